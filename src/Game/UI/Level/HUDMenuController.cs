using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Platform;
using HuntingStand.Engine.Timing;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Ads;
using HuntingStand.Game.Player;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Platform.Controls;

namespace HuntingStand.Game.UI.Level;

/// <summary>
/// The panel shown while the player hunts: the on-screen fire, zoom, reload and pause buttons, the health bar and
/// the labels the level runtime writes. The level runtime announces the outcome through it, and it switches to the
/// level-complete, level-failed or extra-time panel.
/// </summary>
public sealed class HUDMenuController : IMenuController
{
    public GameMaster? _gameMaster;
    public playercontroller? _playercontroller;
    public float _PlayerHealth;
    public UiImage? healthbar;
    public UiRawImage? painflashtexture;
    public UiText? grenadeText;
    public GrenadeThrower? grenadeThrower;
    public TimedNote? emptyGrenadeNote;

    /// <summary>Says that a number key's place holds no gun: without it, the key seemed dead.</summary>
    public TimedNote? emptyPlaceNote;
    public UiText? emptyPlaceText;
    public UiText? ammoText;

    /// <summary>Over the ammunition card while the gun in hand has no round left, magazine and reserve.</summary>
    public GameObject? outOfAmmoNote;
    public GameObject? AIM;
    public UiText? TimeLabel;
    public UiText? BeastsLabel;
    public IMenuController? LevelComplete;
    public IMenuController? LevelFailed;
    public IMenuController? FreeTimeWatchAd;
    public LoadingScript? loading;
    public GameObject? TapOnZoomButton;
    public playerrotate? player_rotate;
    public camerarotate? camera_rotate;

    /// <summary>The fire, zoom and reload buttons together; hidden when the player's desktop settings say so.</summary>
    public GameObject? onScreenControls;

    protected override void OnEnable()
    {
        Time.TimeScale = 1f;
        // Look answers from the first frame the HUD is back: the cursor is captured before the next frame reads the mouse.
        SetLook(true);
        TouchControls.MouseLook = true;
        onScreenControls?.SetActive(TouchControls.Settings.ShowOnScreenControls);
        RefreshHealth();
        AdManager.Instance?.ShowBanner02();
        AdManager.Instance?.RequestInterstitial();
        Application.SleepTimeout = Application.NeverSleep;
    }

    protected override void OnStart()
    {
        Time.TimeScale = 1f;
        _gameMaster ??= GameObject.FindObjectOfType<GameMaster>();
    }

    protected override void OnUpdate()
    {
        RefreshHealth();
        GrenadeCountText.Show(grenadeText, GrenadeStock.Count);
        if (!_gameMaster.IsAlive())
        {
            _gameMaster = GameObject.FindObjectOfType<GameMaster>();
        }
        player_rotate ??= GameObject.FindObjectOfType<playerrotate>(includeInactive: true);
        camera_rotate ??= GameObject.FindObjectOfType<camerarotate>(includeInactive: true);
    }

    private void RefreshHealth()
    {
        if (!_playercontroller.IsAlive())
        {
            _playercontroller = GameObject.FindObjectOfType<playercontroller>();
        }
        if (_playercontroller is null)
        {
            return;
        }
        _PlayerHealth = _playercontroller.hitpoints / playercontroller.FullHitpoints;
        if (healthbar is not null)
        {
            healthbar.FillAmount = _PlayerHealth;
        }
    }

    public void FirePressed()
    {
        if (_gameMaster is not null)
        {
            GameMaster.isFiring = true;
        }
    }

    public void FireReleased()
    {
        if (_gameMaster is not null)
        {
            GameMaster.isFiring = false;
        }
    }

    public void ZoomPressed()
    {
        if (_gameMaster is not null)
        {
            GameMaster.isZooming = !GameMaster.isZooming;
        }
    }

    /// <summary>The grenade button: held, it shows the throw's arc; let go, it throws (if any grenade is left).</summary>
    public void GrenadePressed()
    {
        if (GrenadeStock.Count == 0)
        {
            emptyGrenadeNote?.Show();
        }
        Thrower()?.BeginAim();
    }

    /// <summary>The number key <paramref name="key"/> was pressed for a place that holds no gun.</summary>
    public void ShowEmptyPlace(int key)
    {
        if (emptyPlaceText is not null)
        {
            emptyPlaceText.Text = TimedNote.EmptyPlaceText(key);
        }
        emptyPlaceNote?.Show();
    }

    public void GrenadeReleased() => Thrower()?.Release();

    private GrenadeThrower? Thrower()
    {
        if (!grenadeThrower.IsAlive())
        {
            grenadeThrower = GameObject.FindObjectOfType<GrenadeThrower>();
        }
        return grenadeThrower;
    }

    public void ReloadingPRessed()
    {
        if (_gameMaster is not null)
        {
            GameMaster.isReloading = true;
        }
    }

    public void ReloadingUnpressed()
    {
        if (_gameMaster is not null)
        {
            GameMaster.isReloading = false;
        }
    }

    /// <summary>False once the level's outcome is decided: its panel follows and must not be paused away.</summary>
    public bool CanPause => _gameMaster is null || !_gameMaster.OutcomeDecided;

    /// <summary>The view stops following the controls while the pause panel is up.</summary>
    public void Pause()
    {
        LoadingScript.Loading_Index = 2;
        SetLook(false);
    }

    /// <summary>
    /// The time scale and the look come back when this panel is enabled again, so the hunt does not run on unseen
    /// behind the loading panel and the view answers the mouse at once. The resume button also runs the pause
    /// panel's resume, which asks for the interstitial: one resume, one request.
    /// </summary>
    public void Resume() => LoadingScript.Loading_Index = 0;

    public override void OnLevelComplete()
    {
        base.OnLevelComplete();
        LoadingScript.Loading_Index = 1;
        CallLater(nameof(ActiveComplete), 2f);
    }

    public override void OnLevelFailed()
    {
        base.OnLevelFailed();
        LoadingScript.Loading_Index = 3;
        Log.Info("level fail");
        CallLater(nameof(ActiveFail), 0.3f);
    }

    public override void OnFreeTimeWatchVideo()
    {
        base.OnFreeTimeWatchVideo();
        LoadingScript.Loading_Index = LoadingScript.TimeUpVariant;
        Log.Info("watch video");
        CallLater(nameof(ActiveWatchVideo), 0f);
    }

    private void ActiveComplete() => SwitchTo(LevelComplete);

    private void ActiveFail() => SwitchTo(LevelFailed);

    private void ActiveWatchVideo() => SwitchTo(FreeTimeWatchAd);

    private void SwitchTo(IMenuController? panel)
    {
        if (panel is not null)
        {
            SwitchNextMenu(panel);
        }
    }

    private void SetLook(bool enabled)
    {
        player_rotate ??= GameObject.FindObjectOfType<playerrotate>(includeInactive: true);
        camera_rotate ??= GameObject.FindObjectOfType<camerarotate>(includeInactive: true);
        if (player_rotate is not null)
        {
            player_rotate.Enabled = enabled;
        }
        if (camera_rotate is not null)
        {
            camera_rotate.Enabled = enabled;
        }
    }
}
