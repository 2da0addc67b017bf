using System.Numerics;
using HuntingStand.Scenes.Environments.Terrain;

namespace HuntingStand.Scenes.Environments.Layout;

/// <summary>Questions the planners ask of the ground: is a point dry and walkable, can the stand see it.</summary>
public sealed class GroundChecks
{
    private const float Margin = 110f;

    private readonly TerrainGrid field;

    public GroundChecks(TerrainGrid field) => this.field = field;

    public Vector3 OnGround(Vector2 p, float lift = 0f) => new(p.X, field.HeightAt(p.X, p.Y) + lift, p.Y);

    /// <summary>Inside the playable area, above the water's edge and not steeper than <paramref name="maxSlope"/>.</summary>
    public bool Walkable(Vector2 p, float maxSlope = 0.3f)
    {
        if (MathF.Abs(p.X) > Margin || MathF.Abs(p.Y) > Margin)
        {
            return false;
        }
        if (field.HeightAt(p.X, p.Y) < field.Shape.WaterLevel + 0.6f)
        {
            return false;
        }
        return 1f - field.NormalAt(p.X, p.Y).Y <= maxSlope;
    }

    /// <summary>True when no ground rises above the straight line from the eye to a point <paramref name="lift"/> above the target.</summary>
    public bool Visible(Vector3 eye, Vector2 target, float lift = 0.7f)
    {
        var end = OnGround(target, lift);
        var distance = Vector3.Distance(eye, end);
        var steps = (int)(distance / 1.5f);
        for (var s = 1; s < steps; s++)
        {
            var p = Vector3.Lerp(eye, end, s / (float)steps);
            if (field.HeightAt(p.X, p.Z) > p.Y - 0.15f)
            {
                return false;
            }
        }
        return true;
    }
}
