using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Navigation;
using HuntingStand.Scenes.Environments.Actors;
using HuntingStand.Scenes.Environments.Stands;
using HuntingStand.Scenes.Environments;

namespace HuntingStand.Scenes.Hunting;

/// <summary>
/// Puts a level's cast into the scene: the flock circling over the hunting ground, innocents and soldiers on the
/// animals' loop, creepers lurking between the loop and the stand, fuel drums where soldiers patrol, and the
/// stand's lantern where the light is dim.
/// </summary>
public static class ActorPlacement
{
    /// <summary>How high over the hunting ground the flock circles, metres.</summary>
    public const float FlockHeight = 18f;

    public static void Place(EnvironmentLayout layout, LevelObjects level, LevelCast cast, NavGrid grid)
    {
        var root = new GameObject("LevelCast");
        var stand = layout.Stands[level.Stand];
        var loop = level.WayPoints;
        if (cast.Birds > 0)
        {
            Flock(layout, level, cast.Birds, root.Transform);
        }
        var walkers = 0;
        for (var i = 0; i < cast.Hikers; i++)
        {
            Put(ActorTemplates.Innocent(HumanKind.Hiker), OnLoop(loop, walkers++), root.Transform);
        }
        for (var i = 0; i < cast.Herders; i++)
        {
            Put(ActorTemplates.Innocent(HumanKind.Herder), OnLoop(loop, walkers++), root.Transform);
        }
        var soldier = ActorTemplates.Soldier();
        for (var i = 0; i < cast.Soldiers; i++)
        {
            Put(soldier, OnLoop(loop, walkers++), root.Transform);
        }
        if (cast.Soldiers > 0)
        {
            Drums(layout, loop, root.Transform);
        }
        if (cast.Creepers > 0)
        {
            var top = Perch(stand, root.Transform);
            var beast = ActorTemplates.Creeper(stand.LadderBottom, top);
            for (var i = 0; i < cast.Creepers; i++)
            {
                var lair = Lair(grid, level, stand, i);
                beast.Create(lair, FacingAway(lair, stand.PlayerPosition.Position), root.Transform);
            }
        }
        if (cast.Lamp)
        {
            StandLamp.Hang(stand, root.Transform);
        }
    }

    private static void Flock(EnvironmentLayout layout, LevelObjects level, int count, Transform parent)
    {
        // The one "Pos" object of the scene moves over this level's ground, so the flock circles where the stand looks.
        var centre = level.WayPointContainer.Position;
        layout.BirdTarget.Transform.Position = new Vector3(centre.X, layout.HeightAt(centre.X, centre.Z) + FlockHeight, centre.Z);
        var bird = ActorTemplates.Bird(layout.Style.Bird);
        var starts = layout.BirdStarts(count);
        for (var i = 0; i < count; i++)
        {
            var towards = layout.BirdTarget.Transform.Position - starts[i];
            // Released across the circle rather than straight at it, so they wheel instead of bunching.
            var heading = Vector3.Transform(towards, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.2f));
            bird.Create(starts[i], MathEx.LookRotation(heading, Vector3.UnitY), parent);
        }
    }

    private static void Put(Template template, Vector3 at, Transform parent) => template.Create(at, Quaternion.Identity, parent);

    /// <summary>People start spread along the loop, one waypoint apart from each other.</summary>
    private static Vector3 OnLoop(Transform[] loop, int index) => loop.Length == 0 ? Vector3.Zero : loop[(index * 2 + 1) % loop.Length].Position;

    /// <summary>
    /// A creeper waits off the line from the stand to the loop, about a third of the way out, on ground from which
    /// the stand's ladder can be reached (it moves in toward the stand until it is).
    /// </summary>
    private static Vector3 Lair(NavGrid grid, LevelObjects level, HuntingStandObjects stand, int index)
    {
        var from = stand.LadderBottom.Position;
        var to = level.WayPointContainer.Position;
        var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, to - from));
        var side = index % 2 == 0 ? 1f : -1f;
        var corners = new List<Vector3>();
        for (var along = 0.45f + 0.1f * index; along > 0.1f; along -= 0.08f)
        {
            var p = Vector3.Lerp(from, to, along) + across * side * (6f + 3f * index);
            if (grid.SamplePosition(p, 10f, out var walkable) && grid.FindPath(walkable, from, corners))
            {
                return walkable;
            }
        }
        return grid.SamplePosition(from, 10f, out var foot) ? foot : from;
    }

    /// <summary>
    /// A creeper starts with its back to the stand, watching the hunting ground: facing the hunter it would charge on
    /// the hunt's first frame, before he has found his gun. It turns to him only as it wanders.
    /// </summary>
    private static Quaternion FacingAway(Vector3 lair, Vector3 hunter)
    {
        var away = (lair - hunter) with { Y = 0f };
        return away.LengthSquared() > 1e-6f ? MathEx.LookRotation(away, Vector3.UnitY) : Quaternion.Identity;
    }

    /// <summary>
    /// Where a climbing creeper clings at the top of the ladder: just outside the platform's edge, a little below its
    /// floor, close enough to bite a hunter who stays in the middle without its body shoving him about.
    /// </summary>
    private static Transform Perch(HuntingStandObjects stand, Transform parent)
    {
        var perch = new GameObject("CreeperPerch", parent).Transform;
        var outside = stand.Root.Transform.TransformPoint(new Vector3(0f, 0f, -StandModel.PlatformSize / 2f - 0.45f));
        perch.Position = new Vector3(outside.X, stand.PlayerPosition.Position.Y - 0.15f, outside.Z);
        return perch;
    }

    private static void Drums(EnvironmentLayout layout, Transform[] loop, Transform parent)
    {
        for (var i = 0; i < Math.Min(2, loop.Length); i++)
        {
            var p = loop[(i * 3) % loop.Length].Position + new Vector3(2.5f, 0f, 1.5f - 3f * i);
            ExplosiveDrum.Template.Create(new Vector3(p.X, layout.HeightAt(p.X, p.Z), p.Z), Quaternion.Identity, parent);
        }
    }
}
