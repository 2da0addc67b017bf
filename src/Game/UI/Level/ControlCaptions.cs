using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;
using HuntingStand.Platform.Controls;

namespace HuntingStand.Game.UI.Level;

/// <summary>
/// Writes on each on-screen control the key or button that works it ("Right click", "R", "Esc"), from the
/// player's own bindings, and again whenever they change.
/// </summary>
public sealed class ControlCaptions : Behaviour
{
    /// <summary>Each caption with the control it names.</summary>
    public (UiText Label, Control Control)[] captions = [];

    private int shownVersion = -1;
    private ControlBindings? shownBindings;

    protected override void OnEnable() => shownVersion = -1;

    protected override void OnUpdate()
    {
        var bindings = TouchControls.Settings.Bindings;
        if (bindings == shownBindings && bindings.Version == shownVersion)
        {
            return;
        }
        shownBindings = bindings;
        shownVersion = bindings.Version;
        foreach (var (label, control) in captions)
        {
            label.Text = BindingText.KeyboardAndMouse(bindings, control);
        }
    }
}
