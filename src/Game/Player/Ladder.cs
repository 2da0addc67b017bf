using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Physics;
using HuntingStand.Game.Contracts;

namespace HuntingStand.Game.Player;

/// <summary>
/// A trigger volume along a ladder. While the player is inside it tells the player controller where on the
/// ladder to hold on (the point of the ladder line at the player's height), which way to climb and face.
/// </summary>
public sealed class Ladder : Behaviour
{
    public bool test;
    public Transform? ladderTop;
    public Transform? ladderBottom;

    private Quaternion volumeRotation = Quaternion.Identity;
    private Vector3 direction;

    protected override void OnStart()
    {
        volumeRotation = Transform.Rotation;
        direction = Vector3.Zero;
        if (ladderTop is not null && ladderBottom is not null)
        {
            var span = ladderTop.Position - ladderBottom.Position;
            direction = span.LengthSquared() > 0f ? Vector3.Normalize(span) : Vector3.Zero;
        }
    }

    /// <summary>The point of the line from bottom to top at height <paramref name="y"/>.</summary>
    public static Vector3 HoldPoint(Vector3 bottom, Vector3 top, float y)
    {
        var horizontal = new Vector2(top.X - bottom.X, top.Z - bottom.Z).Length();
        if (horizontal == 0f || top.Y == bottom.Y)
        {
            return new Vector3(bottom.X, y, bottom.Z);
        }
        var f = (y - bottom.Y) / (top.Y - bottom.Y);
        return new Vector3(bottom.X + (top.X - bottom.X) * f, y, bottom.Z + (top.Z - bottom.Z) * f);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player))
        {
            test = false;
            return;
        }
        var player = other.GameObject.GetComponent<playercontroller>();
        if (player is null || ladderTop is null || ladderBottom is null)
        {
            return;
        }
        player.climbdirection = direction;
        player.climbladder = true;
        player.ladderposition = HoldPoint(ladderBottom.Position, ladderTop.Position, other.Transform.Position.Y);
        player.ladderforward = -Transform.Forward;
        player.ladderRotation = volumeRotation;
        test = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player))
        {
            return;
        }
        var player = other.GameObject.GetComponent<playercontroller>();
        if (player is not null)
        {
            player.climbladder = false;
        }
        test = false;
    }
}
