using System.Numerics;
using HuntingStand.Scenes.Environments.Props;
using HuntingStand.Scenes.Environments.Terrain;

namespace HuntingStand.Scenes.Environments.Layout;

/// <summary>
/// Scatters an environment's trees and cover by seeded random: thick on the hills so the rim reads as a wall of
/// silhouettes, thin on the valley floor; never on a stand, a trail or in the water, never a tall prop in a
/// stand's view of its animals, and nothing at all in the open areas of the teaching levels.
/// </summary>
public sealed class PropScatter
{
    private readonly EnvironmentStyle style;
    private readonly TerrainGrid field;
    private readonly GroundChecks ground;
    private readonly StandPlan[] stands;
    private readonly LevelPlan[] levels;
    private readonly Random random;
    private readonly List<PropPlacement> placed = new();

    /// <summary>Beyond this the corners of the world lie in the fog from every stand: nothing is planted there.</summary>
    private const float OuterRadius = 118f;

    public PropScatter(EnvironmentStyle style, TerrainGrid field, StandPlan[] stands, LevelPlan[] levels, int seed)
    {
        this.style = style;
        this.field = field;
        ground = new GroundChecks(field);
        this.stands = stands;
        this.levels = levels;
        random = new Random(seed * 13 + 5);
    }

    public List<PropPlacement> Scatter()
    {
        foreach (var level in levels)
        {
            foreach (var spot in level.Cover)
            {
                var kind = style.Cover[random.Next(style.Cover.Length)];
                if (InTeachingArea(new Vector2(spot.X, spot.Z)) || OnAFlightLine(new Vector2(spot.X, spot.Z), PropLibrary.FootprintOf(kind)))
                {
                    continue;
                }
                Add(kind, spot, 1f + (float)random.NextDouble() * 0.3f);
            }
        }
        Place(style.Trees, style.TreeCount, tall: true);
        Place(style.Cover, style.CoverCount, tall: false);
        return placed;
    }

    private void Place(PropKind[] kinds, int count, bool tall)
    {
        var made = 0;
        for (var attempt = 0; attempt < count * 12 && made < count; attempt++)
        {
            var p = new Vector2(((float)random.NextDouble() - 0.5f) * 250f, ((float)random.NextDouble() - 0.5f) * 250f);
            var r = p.Length();
            if (r > OuterRadius)
            {
                continue;
            }
            // Mostly on the hills: keep a valley point with a small chance only.
            var keep = r > TerrainShape.FloorRadius ? 1f : tall ? style.FloorTreeChance : 0.6f;
            if ((float)random.NextDouble() > keep)
            {
                continue;
            }
            var kind = kinds[random.Next(kinds.Length)];
            if (!Allowed(p, kind))
            {
                continue;
            }
            // Sunk a little, so a prop on a slope does not float on its downhill side.
            Add(kind, ground.OnGround(p, -0.25f), 0.8f + (float)random.NextDouble() * 0.5f);
            made++;
        }
    }

    private void Add(PropKind kind, Vector3 position, float scale) =>
        placed.Add(new PropPlacement(kind, random.Next(PropLibrary.Variants), position, (float)random.NextDouble() * 360f, scale));

    private bool Allowed(Vector2 p, PropKind kind)
    {
        var footprint = PropLibrary.FootprintOf(kind);
        if (!ground.Walkable(p, style.Mesas ? 0.6f : 0.5f) || field.HeightAt(p.X, p.Y) < field.Shape.WaterLevel + 1f)
        {
            return false;
        }
        foreach (var other in placed)
        {
            var min = footprint + PropLibrary.FootprintOf(other.Kind);
            if (Vector2.DistanceSquared(p, new Vector2(other.Position.X, other.Position.Z)) < min * min)
            {
                return false;
            }
        }
        foreach (var stand in stands)
        {
            if (Vector2.Distance(p, Flat(stand.Base)) < 9f + footprint)
            {
                return false;
            }
        }
        if (InTeachingArea(p) || OnAFlightLine(p, footprint))
        {
            return false;
        }
        foreach (var level in levels)
        {
            var loop = level.Loop;
            for (var i = 0; i < loop.Length; i++)
            {
                if (SegmentDistance(p, Flat(loop[i]), Flat(loop[(i + 1) % loop.Length])) < 3f + footprint)
                {
                    return false;
                }
                // Scattered props never stand in a stand's view of its loop (the low cover beside it is placed on purpose).
                if (SegmentDistance(p, Flat(stands[level.Stand].Base), Flat(loop[i])) < 2.5f + footprint)
                {
                    return false;
                }
            }
        }
        return true;
    }

    /// <summary>
    /// True near the way from a level's area to one of its run points or the stand's view of it: those stay clear,
    /// so a fleeing animal gets there and is still seen.
    /// </summary>
    private bool OnAFlightLine(Vector2 p, float footprint)
    {
        foreach (var level in levels)
        {
            foreach (var run in level.RunPoints)
            {
                if (SegmentDistance(p, Flat(level.AreaCenter), Flat(run)) < 2.5f + footprint
                    || SegmentDistance(p, Flat(stands[level.Stand].Base), Flat(run)) < 2f + footprint)
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>The first three levels are hunted over open ground: nothing grows near their loops.</summary>
    private bool InTeachingArea(Vector2 p)
    {
        for (var i = 0; i < 3 && i < levels.Length; i++)
        {
            if (Vector2.Distance(p, Flat(levels[i].AreaCenter)) < BandRadius(levels[i]) + 8f)
            {
                return true;
            }
        }
        return false;
    }

    private static float BandRadius(LevelPlan level) => LevelPlanner.BandOf(level.Level).Radius * 1.1f;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    public static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-4f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
