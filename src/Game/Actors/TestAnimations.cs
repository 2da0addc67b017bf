/*
 * Restarts the named clip whenever it is found not playing, so a clip that ends is played again,
 * and a changed animName takes effect next frame.
 */
using HuntingStand.Engine.Animation;
using HuntingStand.Engine.Core;

namespace HuntingStand.Game.Actors;

/// <summary>Loops one named clip.</summary>
public sealed class TestAnimations : Behaviour
{
    public string animName = "idle";

    private ClipAnimation? clips;

    protected override void OnStart() => clips = GetComponent<ClipAnimation>();

    protected override void OnUpdate()
    {
        if (clips is not null && !clips.IsPlaying(animName))
        {
            clips.CrossFade(animName, 0.5f);
        }
    }
}
