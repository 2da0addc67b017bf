/*
 * Steps one bar and its label through FillBar on each update, and puts the bar back to StartFill
 * on enable and disable.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;

namespace HuntingStand.Game.UI.Menu;

/// <summary>A stand-alone loading bar that always starts a fifth of the way full.</summary>
public sealed class Loading_Garage : Behaviour
{
    public const float StartFill = 0.22f;

    public UiImage? slider;
    public UiText? ProgressText;

    protected override void OnEnable()
    {
        if (slider is not null)
        {
            slider.FillAmount = StartFill;
        }
    }

    protected override void OnUpdate() => FillBar.Step(slider, ProgressText);

    protected override void OnDisable()
    {
        // OnEnable resets only the bar, so the text must be cleared here or the last percentage
        // would still stand at the next showing.
        if (ProgressText is not null)
        {
            ProgressText.Text = string.Empty;
        }
        if (slider is not null)
        {
            slider.FillAmount = StartFill;
        }
    }
}
