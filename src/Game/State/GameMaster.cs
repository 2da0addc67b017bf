using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Routines;
using HuntingStand.Engine.Timing;
using HuntingStand.Game.Ads;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Game.Player;
using HuntingStand.Game.UI.Level;

namespace HuntingStand.Game.State;

/// <summary>
/// Runs one level of a hunting scene: places the player at the level's stand, spawns its animals, counts the time
/// down and the animals left, decides the outcome once and hands it to the HUD. It also holds the on-screen
/// fire, zoom and reload flags that the weapons read.
/// </summary>
public sealed partial class GameMaster : Behaviour
{
    public Transform[] spawnPoints = [];
    public Transform[] wayPoints = [];
    public int[] LevelAnimals = [4, 6, 5, 8, 6, 7, 6, 10, 7, 10];
    public int[] GameTimeArray = [60, 60, 60, 240, 120, 120, 120, 300, 150, 180, 360, 180, 180, 180, 240, 420, 240, 480, 600, 600, 660, 660, 660, 720];
    public int currentAnimalIndex;
    public Template[] animals = [];
    public int totalAnimals;
    public int currentAnimals;
    public float totalGameTime;
    public float currentGameTime;
    public int mints;
    public int sec;
    public HUDMenuController? hudmenuController;
    public playercontroller? _playercontroller;
    public int watchVideoAb;
    public int levelcompleteAb;
    public int levelfailAb;
    public Transform[] playerPositions = [];
    public Transform? player;
    private int ab = 1;
    private bool levelSetUp;
    public bool isGAmeOver;

    /// <summary>A level the scene fixes (the classic hunts keep their own level numbers); -1 hunts the chosen level.</summary>
    public int fixedLevel = -1;

    private int Level => fixedLevel >= 0 ? fixedLevel : DataCentre.CurrentLevel;

    public static bool isFiring;
    public static bool isZooming;
    public static bool isReloading;

    // The extra-time reward restarts the clock from this many seconds.
    private const int RewardManagerExtraTime = 20;

    static GameMaster() => GameRuntime.RegisterProcessReset(() =>
    {
        isFiring = false;
        isZooming = false;
        isReloading = false;
    });

    protected override void OnCreate()
    {
        var level = Level;
        if (player is not null && level >= 0 && level < playerPositions.Length)
        {
            player.SetPositionAndRotation(playerPositions[level].Position, playerPositions[level].Rotation);
        }
    }

    protected override void OnStart()
    {
        _playercontroller ??= GameObject.FindObjectOfType<playercontroller>();
        SetUpLevel();
        countedKills = DataCentre.BirdHunted;
        hudmenuController ??= GameObject.FindObjectOfType<HUDMenuController>();
        Time.TimeScale = 1f;
        isFiring = false;
        isZooming = false;
        isReloading = false;
        watchVideoAb = 1;
        levelcompleteAb = 1;
        levelfailAb = 1;
        hudmenuController ??= GameObject.FindObjectOfType<HUDMenuController>();
        var menus = MenuManager.Instance;
        if (menus is not null)
        {
            menus.SwitchMenuDelay = 2f;
        }
        AdManager.Instance?.ShowBanner();
        StartRoutine(BannerRoutine());
    }

    /// <summary>Animals that join the level after it was set up (a crowd brought in) count in its total.</summary>
    public void Joined(int animals)
    {
        if (levelSetUp)
        {
            totalAnimals += animals;
        }
    }

    private void SetUpLevel()
    {
        DataCentre.Load();
        var env = DataCentre.EnvID;
        if (env is < 1 or > 3)
        {
            return;
        }
        var level = Level;
        if (env == 1)
        {
            Log.Info("currrrrrr " + level);
        }
        levelSetUp = true;
        // Targets the scene placed itself (birds, soldiers, creepers) count with the spawned animals.
        totalAnimals = LevelAnimals[level] + GameObject.CountWithTag(Tags.Animal);
        totalGameTime = GameTimeArray[level];
        currentGameTime = totalGameTime;
        TimeLabelTexts.Prepare(Math.Max(GameTimeArray[level], RewardManagerExtraTime));
        for (var j = 0; j < LevelAnimals[level]; j++)
        {
            currentAnimalIndex = GameRandom.Range(0, animals.Length);
            animals[currentAnimalIndex].Create(spawnPoints[j].Position, spawnPoints[j].Rotation);
        }
    }

    private System.Collections.IEnumerator BannerRoutine()
    {
        yield return Wait.RealSeconds(4f);
        if (AdManager.Instance?.ShowAdsForTimeCheck() ?? false)
        {
            AdManager.Instance?.ShowBanner02();
        }
        Log.Info("Banner Shown");
    }

    public void FirePressed() => isFiring = true;

    public void FireReleased() => isFiring = false;

    /// <summary>
    /// Each press flips the zoom, unlike fire and reload, which are set by a press and cleared by a
    /// release.
    /// </summary>
    public void ZoomPressed() => isZooming = !isZooming;

    public void ZoomUnpressed() => isZooming = false;

    public void ReloadingPRessed() => isReloading = true;

    public void ReloadingUnpressed() => isReloading = false;

    /// <summary>
    /// Called by name through CallLater one second after an unlock.
    /// </summary>
    private void ResetAB() => ab = 1;
}
