using System.Numerics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Scenes.Environments.Meshes;

namespace HuntingStand.Scenes.Environments.Terrain;

/// <summary>A flat translucent sheet at the water level over every grid cell where the ground dips below it.</summary>
public static class WaterMesher
{
    private const int Step = 1;

    public static Mesh? Build(TerrainGrid field, Color color)
    {
        var level = field.Shape.WaterLevel;
        if (float.IsNegativeInfinity(level))
        {
            return null;
        }
        var kit = new MeshKit();
        var any = false;
        for (var j = 0; j < TerrainGrid.Cells; j += Step)
        {
            for (var i = 0; i < TerrainGrid.Cells; i += Step)
            {
                var low = MathF.Min(MathF.Min(field.Sample(i, j), field.Sample(i + Step, j)), MathF.Min(field.Sample(i, j + Step), field.Sample(i + Step, j + Step)));
                if (low >= level)
                {
                    continue;
                }
                Vector3 P(int a, int b) => new(a * TerrainGrid.Cell - TerrainGrid.Half, level, b * TerrainGrid.Cell - TerrainGrid.Half);
                // A faint checker of two tones gives the flat sheet some sparkle.
                var tint = ((i + j) / Step & 1) == 0 ? color : color * 1.06f;
                kit.Quad(P(i, j), P(i, j + Step), P(i + Step, j + Step), P(i + Step, j), tint);
                any = true;
            }
        }
        return any ? kit.Build("Water") : null;
    }
}
