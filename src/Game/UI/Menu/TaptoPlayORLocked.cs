/*
 * Polls the unlock flags of the environment in DataCentre.EnvID every frame, so a newly unlocked
 * level or a change of environment reaches the caption and its animator without any notification.
 */
using HuntingStand.Engine.Animation;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Level;

namespace HuntingStand.Game.UI.Menu;

/// <summary>The caption of a level item: "Click to play" with its animation when the level is unlocked, "Locked" otherwise.</summary>
public sealed class TaptoPlayORLocked : Behaviour
{
    public const string PlayCaption = "Click to play";
    public const string LockedCaption = "Locked";

    public LockableCarouselItem? _mybutton;

    private UiText? label;
    private ParameterAnimator? animator;

    protected override void OnCreate()
    {
        // Either component may be missing; OnUpdate then drives just the other.
        label = GetComponent<UiText>();
        animator = GetComponent<ParameterAnimator>();
    }

    protected override void OnUpdate()
    {
        // Looked up anew each frame because EnvID can change; without flags or a linked item,
        // caption and animator keep their last state.
        var levels = LevelArrays.For(DataCentre.EnvID);
        if (levels is null || _mybutton is null)
        {
            return;
        }
        // buttonId is used unshifted as a zero-based index, so id 0 reads the first flag; it must
        // lie within the environment's flags.
        var unlocked = levels[_mybutton.buttonId];
        if (label is not null)
        {
            label.Text = unlocked ? PlayCaption : LockedCaption;
        }
        if (animator is not null)
        {
            animator.Enabled = unlocked;
        }
    }
}
