/*
 * Turns a stand plan into a tower with colliders, a climbable ladder and a spot for the player.
 * Build places the root at the plan's base and yaw first, because the ladder markers are later
 * converted to world space through that transform. The rest is laid out in the root's own space,
 * where -Z is the ladder side. The returned record hands the caller the root, the ladder and the
 * marker transforms.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Game.Contracts;
using HuntingStand.Scenes.Environments.Layout;
using HuntingStand.Scenes.Environments.Meshes;

namespace HuntingStand.Scenes.Environments.Stands;

/// <summary>The scene objects of one stand: tower, ladder with its trigger volume, and the player's place.</summary>
public sealed record HuntingStandObjects(GameObject Root, Transform PlayerPosition, GameObject Ladder, Transform LadderTop, Transform LadderBottom);

public static class StandBuilder
{
    public const string LadderName = "Ladder";

    public static HuntingStandObjects Build(StandPlan plan, Transform parent)
    {
        var height = plan.Height;
        // Numbering starts at one with two digits, so index 0 becomes "Stand01".
        var root = new GameObject($"Stand{plan.Index + 1:00}", parent) { Tag = Tags.Wood };
        root.Transform.Position = plan.Base;
        root.Transform.Rotation = MathEx.FromEulerDegrees(0, plan.Yaw, 0);
        root.AddComponent(new MeshRenderer { Mesh = StandModel.Tower(height), Static = true });
        AddColliders(root, height);

        var model = new GameObject("LadderModel", root.Transform) { Tag = Tags.Wood };
        model.AddComponent(new MeshRenderer { Mesh = StandModel.Ladder(height), Static = true });

        // The trigger faces away from the tower, so its reversed forward is the facing of a climber.
        var top = StandModel.LadderTop(height);
        var foot = StandModel.LadderFoot;
        var ladder = new GameObject(LadderName, root.Transform);
        // Centred between the ladder's ends and shifted 0.35 outward; with a depth of 1.6 the
        // trigger reaches 1.15 outside that midpoint and 0.45 inside it.
        ladder.Transform.LocalPosition = (top + foot) / 2f + new Vector3(0, 0, -0.35f);
        ladder.Transform.LocalRotation = MathEx.FromEulerDegrees(0, 180f, 0);
        ladder.AddComponent(ColliderKit.Box(Vector3.Zero, new Vector3(1.1f, top.Y + 0.6f, 1.6f), trigger: true));
        var ladderTop = new GameObject("ladderTop", ladder.Transform);
        // Set in world space through the root, since a local position would be mirrored by the
        // ladder's half turn.
        ladderTop.Transform.Position = root.Transform.TransformPoint(new Vector3(0, height + 1.1f, -PlatformEdgeInside));
        var ladderBottom = new GameObject("ladderBottom", ladder.Transform);
        ladderBottom.Transform.Position = root.Transform.TransformPoint(foot + new Vector3(0, 0, -0.45f));

        var player = new GameObject("PlayerPosition", root.Transform);
        // The platform box is centred on height, so half its thickness more is its upper surface.
        player.Transform.LocalPosition = new Vector3(0, height + StandModel.PlatformThickness / 2f, 0.15f);
        return new HuntingStandObjects(root, player.Transform, ladder, ladderTop.Transform, ladderBottom.Transform);
    }

    /// <summary>
    /// Puts the ladder's top marker half a unit in from the platform's -Z edge.
    /// </summary>
    private const float PlatformEdgeInside = StandModel.PlatformSize / 2f - 0.5f;

    /// <summary>
    /// Rails close three sides only; -Z stays open so a climber can step on and off.
    /// </summary>
    private static void AddColliders(GameObject root, float height)
    {
        var size = StandModel.PlatformSize;
        var h = size / 2f - 0.08f;
        var railY = height + StandModel.RailHeight / 2f;
        root.AddComponent(ColliderKit.Box(new Vector3(0, height, 0), new Vector3(size, StandModel.PlatformThickness, size)));
        root.AddComponent(ColliderKit.Box(new Vector3(0, railY, h), new Vector3(size, StandModel.RailHeight, 0.1f)));
        root.AddComponent(ColliderKit.Box(new Vector3(h, railY, 0), new Vector3(0.1f, StandModel.RailHeight, size)));
        root.AddComponent(ColliderKit.Box(new Vector3(-h, railY, 0), new Vector3(0.1f, StandModel.RailHeight, size)));
        root.AddComponent(ColliderKit.Box(new Vector3(0, height + StandModel.RoofHeight + 0.1f, 0), new Vector3(size + 0.7f, 0.15f, size + 0.9f)));
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (1, 1), (-1, 1)])
        {
            // Centred at half height, each corner post spans from the root's origin level up to
            // the platform.
            root.AddComponent(ColliderKit.Box(new Vector3(x * h, height / 2f, z * h), new Vector3(0.2f, height, 0.2f)));
        }
    }
}
