using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Timing;
using HuntingStand.Game.Contracts;

namespace HuntingStand.Game.Actors;

/// <summary>The wander step shared by the running and attacking animals: a random target near the player, a turn, a move.</summary>
internal static class Wandering
{
    /// <summary>A point up to 400 units from the player on each horizontal axis, at height 0.</summary>
    public static Vector3 TargetNearPlayer(Vector3 fallback)
    {
        var player = GameObject.FindWithTag(Tags.Player);
        var centre = player?.Transform.Position ?? fallback;
        return new Vector3(centre.X + GameRandom.Range(-400, 400), 0f, centre.Z + GameRandom.Range(-400, 400));
    }

    /// <summary>Turns toward the target at the animal's own height, then moves toward it without overshooting.</summary>
    public static Vector3 TurnAndMove(Transform t, Vector3 target, float turnRate, float speed)
    {
        target.Y = t.Position.Y;
        var towards = target - t.Position;
        if (towards.LengthSquared() > 0f)
        {
            var facing = MathEx.LookRotation(Vector3.Normalize(towards), Vector3.UnitY);
            t.Rotation = Quaternion.Normalize(Quaternion.Lerp(t.Rotation, facing, MathEx.Clamp01(turnRate * Time.DeltaTime)));
        }
        t.Position = MathEx.MoveTowards(t.Position, target, speed * Time.DeltaTime);
        return target;
    }
}
