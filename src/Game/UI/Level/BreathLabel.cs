using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Player;
using HuntingStand.Platform.Controls;

namespace HuntingStand.Game.UI.Level;

/// <summary>
/// Under the scope's centre, what the breath is doing: how to hold it, the seconds of steadiness left while it is
/// held, and when the shooter must catch his breath.
/// </summary>
public sealed class BreathLabel : Behaviour
{
    public const string OutOfBreath = "Out of breath";
    public const string CatchingBreath = "Catching breath";

    public UiText? text;

    private ScopeSway? sway;
    private int shownVersion = -1;
    private string holdHint = string.Empty;
    private static readonly string[] SteadyTexts = ["Steady 1", "Steady 2", "Steady 3", "Steady 4"];

    protected override void OnUpdate()
    {
        if (text is null)
        {
            return;
        }
        if (!sway.IsAlive())
        {
            sway = GameObject.FindObjectOfType<ScopeSway>();
        }
        var bindings = TouchControls.Settings.Bindings;
        if (bindings.Version != shownVersion)
        {
            shownVersion = bindings.Version;
            var key = BindingText.KeyboardAndMouse(bindings, ControlNames.HoldBreath);
            holdHint = key.Length > 0 ? $"Hold {key} to steady" : string.Empty;
        }
        text.Text = sway is not { Scoped: true } ? string.Empty : sway.Breath.State switch
        {
            BreathState.Held => SteadyTexts[Math.Clamp((int)MathF.Ceiling(sway.Breath.SteadyLeft), 1, SteadyTexts.Length) - 1],
            BreathState.Strained => OutOfBreath,
            BreathState.Recovering => CatchingBreath,
            _ => holdHint,
        };
    }
}
