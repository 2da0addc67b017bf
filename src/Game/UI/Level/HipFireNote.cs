using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Player;
using HuntingStand.Game.State;
using HuntingStand.Platform.Controls;

namespace HuntingStand.Game.UI.Level;

/// <summary>
/// After a run of shots from the hip that all missed, tells the player to aim: from the hip the rifle throws wide at
/// a hunt's ranges, and a newcomer who never found the aim button reads his misses as bad luck. Once he has fired
/// aimed, he knows, and the note does not come again in that hunt.
/// </summary>
public sealed class HipFireNote : Behaviour
{
    /// <summary>Shots from the hip in a row that hit nothing before the note shows.</summary>
    public const int MissesBeforeNote = 3;

    public TimedNote? note;
    public UiText? text;

    private int misses;
    private bool shotPending;
    private bool shotFromHip;
    private bool shotHit;
    private bool aimedOnce;
    private readonly Action onFired;
    private readonly Action<ShotResult, Vector3> onResolved;

    public HipFireNote()
    {
        onFired = OnFired;
        onResolved = OnResolved;
    }

    /// <summary>The note's words in the player's own aim binding.</summary>
    public static string Text(ControlBindings bindings) => $"Shots from the hip go wide: aim with {HuntHints.Key(bindings, ControlNames.Aim)}";

    protected override void OnEnable()
    {
        ShotFeedback.Fired += onFired;
        ShotFeedback.Resolved += onResolved;
    }

    protected override void OnDisable()
    {
        ShotFeedback.Fired -= onFired;
        ShotFeedback.Resolved -= onResolved;
    }

    protected override void OnUpdate() => Settle();

    private void OnFired()
    {
        // A shotgun's pellets all land within its own trigger pull: the shot before this one is complete.
        Settle();
        shotPending = true;
        shotFromHip = !GameMaster.isZooming;
        shotHit = false;
    }

    private void OnResolved(ShotResult result, Vector3 point) => shotHit |= result != ShotResult.Miss;

    private void Settle()
    {
        if (!shotPending)
        {
            return;
        }
        shotPending = false;
        aimedOnce |= !shotFromHip;
        misses = shotFromHip && !shotHit ? misses + 1 : 0;
        if (aimedOnce || misses < MissesBeforeNote)
        {
            return;
        }
        misses = 0;
        if (text is not null)
        {
            text.Text = Text(TouchControls.Settings.Bindings);
        }
        note?.Show();
    }
}
