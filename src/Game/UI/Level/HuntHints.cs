using HuntingStand.Engine.Core;
using HuntingStand.Engine.Storage;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Player;
using HuntingStand.Game.State;
using HuntingStand.Platform.Controls;

namespace HuntingStand.Game.UI.Level;

/// <summary>
/// The first hunt's strip of hints along the bottom of the view: how to scope, fire, reload, hold breath, pause
/// and free the cursor, in the player's own bindings and for the gun in hand (a scope, or open sights to aim
/// over). It leaves once the player has fired with the scope up, and stays away in later hunts; the pause panel's
/// "Controls" button brings it back.
/// </summary>
public sealed class HuntHints : Behaviour
{
    /// <summary>Set once the player has fired through the scope: later hunts start without the strip.</summary>
    public const string SeenKey = "HuntHintsSeen";

    public GameObject? strip;
    public UiText? text;
    public UiText? secondLine;

    private int shownVersion = -1;
    private int shownWeapon = -1;
    private weaponselector? inventory;
    private readonly Action onFired;

    public HuntHints() => onFired = OnFired;

    public bool Showing => strip is not null && strip.ActiveSelf;

    protected override void OnCreate() => strip?.SetActive(KeyValueStore.GetInt(SeenKey) == 0);

    protected override void OnStart() => inventory = GameObject.FindObjectOfType<weaponselector>();

    protected override void OnEnable() => ShotFeedback.Fired += onFired;

    protected override void OnDisable() => ShotFeedback.Fired -= onFired;

    /// <summary>Brings the strip back (the pause panel's button); it leaves again after the next scoped shot.</summary>
    public void Recall()
    {
        strip?.SetActive(true);
        shownVersion = -1;
    }

    protected override void OnUpdate()
    {
        var bindings = TouchControls.Settings.Bindings;
        // The gun's scope is looked up only when the gun in hand changes: it searches the gun's parts.
        var weapon = inventory.IsAlive() ? inventory.currentWeapon : 0;
        if (!Showing || text is null || (bindings.Version == shownVersion && weapon == shownWeapon))
        {
            return;
        }
        (shownVersion, shownWeapon) = (bindings.Version, weapon);
        (text.Text, var second) = Describe(bindings, GunInHandZooms());
        if (secondLine is not null)
        {
            secondLine.Text = second;
        }
    }

    /// <summary>The strip's lines for the gun in hand.</summary>
    public (string First, string Second) Current => Describe(TouchControls.Settings.Bindings, GunInHandZooms());

    /// <summary>The strip's two lines: the shot, then breath, pause and the cursor.</summary>
    public static (string First, string Second) Describe(ControlBindings bindings, bool scoped = true) => (
        $"{Key(bindings, ControlNames.Aim)}: {(scoped ? "scope" : "aim")}   |   {Key(bindings, ControlNames.Fire)}: fire   |   {Key(bindings, ControlNames.Reload)}: reload",
        $"Hold {Key(bindings, ControlNames.HoldBreath)} while scoped: hold breath   |   {Key(bindings, ControlNames.Pause)}: pause   |   Hold Alt: free the cursor");

    /// <summary>A control's keyboard-and-mouse binding as the player reads it, else its gamepad one.</summary>
    public static string Key(ControlBindings bindings, Control control)
    {
        var text = BindingText.KeyboardAndMouse(bindings, control);
        return text.Length > 0 ? text : BindingText.Gamepad(bindings, control);
    }

    // Without an inventory (a range, a test rig) the gun is the scoped rifle.
    private bool GunInHandZooms() => !inventory.IsAlive() || TapOnZoomButton.CanZoom(inventory, inventory.currentWeapon);

    private void OnFired()
    {
        if (!Showing || !GameMaster.isZooming)
        {
            return;
        }
        strip!.SetActive(false);
        KeyValueStore.SetInt(SeenKey, 1);
    }
}
