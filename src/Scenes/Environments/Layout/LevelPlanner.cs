using System.Numerics;
using HuntingStand.Scenes.Environments.Terrain;

namespace HuntingStand.Scenes.Environments.Layout;

/// <summary>
/// Plans the ten levels of a valley: each level's stand faces an area of dry, open ground it can see, and the
/// animals walk a loop there. Early levels are close and open; later ones are farther, with more cover.
/// </summary>
public sealed class LevelPlanner
{
    public const int Levels = 10;
    public const int SpawnsPerLevel = 10;
    public const float MinRange = 30f;
    public const float MaxRange = 90f;

    private readonly GroundChecks ground;
    private readonly Random random;

    public LevelPlanner(TerrainGrid field, int seed)
    {
        ground = new GroundChecks(field);
        random = new Random(seed * 17 + 3);
    }

    /// <summary>Distance of a level's area from its stand, and the loop's radius: both grow with the level.</summary>
    public static (float Distance, float Radius) BandOf(int level) => (37f + level * 3.9f, 7f + level * 0.7f);

    public (StandPlan[] Stands, LevelPlan[] Levels) Plan(IReadOnlyList<Vector2> sites)
    {
        this.sites = sites;
        var stands = new StandPlan[Levels];
        var levels = new LevelPlan[Levels];
        for (var level = 0; level < Levels; level++)
        {
            var site = sites[level];
            var standBase = ground.OnGround(site);
            var height = StandSites.HeightFor(level);
            var eye = new StandPlan(level, standBase, 0f, height).Eye;
            var (centre, loop) = FindArea(level, site, eye);
            var toArea = centre - site;
            var yaw = MathF.Atan2(toArea.X, toArea.Y) * 180f / MathF.PI;
            stands[level] = new StandPlan(level, standBase, yaw, height);
            levels[level] = Finish(level, site, eye, centre, loop);
        }
        return (stands, levels);
    }

    private (Vector2 Centre, Vector2[] Loop) FindArea(int level, Vector2 site, Vector3 eye)
    {
        var (distance, radius) = BandOf(level);
        var inward = Vector2.Normalize(-site);
        var count = 5 + level / 3;
        (Vector2, Vector2[]) best = (site, []);
        var bestScore = -1;
        for (var attempt = 0; attempt < 400; attempt++)
        {
            // Widen the search as attempts fail, so even a rough valley yields an area.
            var spread = 0.35f + attempt * 0.004f;
            var angle = ((float)random.NextDouble() - 0.5f) * 2f * spread;
            var dir = Vector2.Transform(inward, Matrix3x2.CreateRotation(angle));
            var d = distance + ((float)random.NextDouble() - 0.5f) * 6f;
            var centre = site + dir * d;
            var loop = LoopAround(centre, radius, count);
            var score = 0;
            foreach (var p in loop)
            {
                if (Fits(site, eye, p))
                {
                    score++;
                }
            }
            if (score > bestScore)
            {
                bestScore = score;
                best = (centre, loop);
            }
            if (score == count)
            {
                break;
            }
        }
        // A rough valley may leave a point that does not fit; the loop goes on without it.
        return (best.Item1, best.Item2.Where(p => Fits(site, eye, p)).ToArray());
    }

    private Vector2[] LoopAround(Vector2 centre, float radius, int count)
    {
        var loop = new Vector2[count];
        var phase = (float)random.NextDouble() * MathF.Tau;
        for (var i = 0; i < count; i++)
        {
            var a = phase + MathF.Tau * i / count;
            var r = radius * (0.75f + 0.35f * (float)random.NextDouble());
            loop[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a) * 0.8f) * r;
        }
        return loop;
    }

    private bool Fits(Vector2 site, Vector3 eye, Vector2 p)
    {
        var range = Vector2.Distance(site, p);
        return range >= MinRange + 2f && range <= MaxRange - 2f && ground.Walkable(p) && ground.Visible(eye, p);
    }

    private LevelPlan Finish(int level, Vector2 site, Vector3 eye, Vector2 centre, Vector2[] loop)
    {
        var lift = 0.05f;
        var points = loop.Select(p => ground.OnGround(p, lift)).ToArray();
        var spawns = new Vector3[SpawnsPerLevel];
        var yaws = new float[SpawnsPerLevel];
        for (var s = 0; s < SpawnsPerLevel; s++)
        {
            // Alternate waypoints and the middles between them, so animals start spread along the loop.
            var i = s / 2 % loop.Length;
            var next = loop[(i + 1) % loop.Length];
            var middle = (loop[i] + next) / 2f;
            var p = s % 2 == 0 || !Fits(site, eye, middle) ? loop[i] : middle;
            var heading = next - p;
            spawns[s] = ground.OnGround(p, lift);
            yaws[s] = MathF.Atan2(heading.X, heading.Y) * 180f / MathF.PI;
        }
        return new LevelPlan(level, level, ground.OnGround(centre), points, spawns, yaws, RunPoints(site, eye, centre, loop), CoverBeside(level, site, loop));
    }

    /// <summary>How far from the stand a fleeing animal may stop: still a long shot for the scope.</summary>
    public const float MaxRunRange = 120f;

    // What the walking grid takes for walkable (its slope limit is 38 degrees), as a share off an upright normal.
    private const float WalkableSlope = 0.2f;

    private IReadOnlyList<Vector2> sites = [];

    // Fleeing animals make for dry ground they can reach over land and where the stand still sees them, so a wounded
    // animal stops in view for a second shot instead of vanishing or trotting on along its loop.
    private Vector3[] RunPoints(Vector2 site, Vector3 eye, Vector2 centre, Vector2[] loop)
    {
        var away = Vector2.Normalize(centre - site);
        var side = new Vector2(-away.Y, away.X);
        var result = new List<Vector3>();
        foreach (var offset in (ReadOnlySpan<Vector2>)[side * 40f + away * 15f, -side * 40f + away * 15f, away * 45f])
        {
            result.Add(ground.OnGround(RunPoint(site, eye, centre, offset) ?? Farthest(site, loop), 0.05f));
        }
        return result.ToArray();
    }

    private Vector2? RunPoint(Vector2 site, Vector3 eye, Vector2 centre, Vector2 offset)
    {
        for (var shrink = 1f; shrink > 0.25f; shrink -= 0.15f)
        {
            foreach (var turn in (ReadOnlySpan<float>)[0f, 0.3f, -0.3f, 0.6f, -0.6f])
            {
                var p = centre + Vector2.Transform(offset * shrink, Matrix3x2.CreateRotation(turn));
                var range = Vector2.Distance(site, p);
                if (range >= MinRange && range <= MaxRunRange && ground.Walkable(p, WalkableSlope) && ground.Visible(eye, p) && OverLand(centre, p)
                    && !PastAStand(site, p))
                {
                    return p;
                }
            }
        }
        return null;
    }

    /// <summary>True when the straight way from <paramref name="from"/> to <paramref name="to"/> stays on dry, walkable ground.</summary>
    private bool OverLand(Vector2 from, Vector2 to)
    {
        var steps = (int)(Vector2.Distance(from, to) / 2f) + 1;
        for (var s = 1; s <= steps; s++)
        {
            if (!ground.Walkable(Vector2.Lerp(from, to, s / (float)steps), WalkableSlope))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>True when another stand stands in the view from <paramref name="site"/> to <paramref name="p"/>.</summary>
    private bool PastAStand(Vector2 site, Vector2 p)
    {
        foreach (var other in sites)
        {
            if (other != site && PropScatter.SegmentDistance(other, site, p) < 6f)
            {
                return true;
            }
        }
        return false;
    }

    private static Vector2 Farthest(Vector2 site, Vector2[] loop) =>
        loop.Length == 0 ? site : loop.MaxBy(p => Vector2.DistanceSquared(site, p));

    private Vector3[] CoverBeside(int level, Vector2 site, Vector2[] loop)
    {
        // Teaching levels stay open; from level 4 on a low prop sits between the stand and some waypoints.
        var count = level < 3 ? 0 : Math.Min(loop.Length, level - 1);
        var cover = new List<Vector3>();
        for (var i = 0; i < count; i++)
        {
            var p = loop[i];
            var toStand = Vector2.Normalize(site - p);
            var side = new Vector2(-toStand.Y, toStand.X) * (((i & 1) == 0 ? 1f : -1f) * 1.5f);
            var spot = p + toStand * (3.2f + (float)random.NextDouble()) + side;
            if (ground.Walkable(spot, 0.45f))
            {
                cover.Add(ground.OnGround(spot, -0.2f));
            }
        }
        return cover.ToArray();
    }
}
