using HuntingStand.Engine.Animation;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Physics;

namespace HuntingStand.Game.Actors;

/// <summary>The dead form of a shot bird: falls, looping its fall clip, and is removed on its first contact or after a while.</summary>
public sealed class BirdDeadScript : Behaviour
{
    public const string FallClip = "inAirDeathGoToFall";

    public float waitTime = 5f;

    private ClipAnimation? clips;

    protected override void OnCreate()
    {
        clips = GetComponent<ClipAnimation>();
        if (clips is not null && !clips.IsPlaying(FallClip))
        {
            clips.CrossFade(FallClip);
        }
        GameObject.Destroy(GameObject, waitTime);
    }

    protected override void OnUpdate()
    {
        if (clips is not null && !clips.IsPlaying(FallClip))
        {
            clips.CrossFade(FallClip);
        }
    }

    protected override void OnCollisionEnter(Collision collision) => GameObject.Destroy(GameObject);
}
