using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.Physics;

/// <summary>
/// Layers 0..31 (<see cref="GameObject.Layer"/>) and masks of them: bit n set means layer n is included.
/// Layer names are a process-wide table (scene code names its layers once); the built-in ones are preset.
/// </summary>
public static class LayerMask
{
    /// <summary>Every layer.</summary>
    public const int All = ~0;

    public const int Default = 0;
    public const int IgnoreRaycast = 2;

    private static readonly string?[] Names = new string?[32];

    static LayerMask()
    {
        ResetNames();
        GameRuntime.RegisterProcessReset(ResetNames);
    }

    /// <summary>Gives layer <paramref name="layer"/> a name.</summary>
    public static void SetName(int layer, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(layer, 31);
        Names[layer] = name;
    }

    /// <summary>The layer with that name, or -1.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(Names, name);

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] ?? "" : "";

    /// <summary>The mask of the named layers; unknown names are ignored.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            var layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }
        return mask;
    }

    /// <summary>The mask of one layer.</summary>
    public static int Of(int layer) => 1 << layer;

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;

    private static void ResetNames()
    {
        Array.Clear(Names);
        Names[Default] = "Default";
        Names[1] = "TransparentFX";
        Names[IgnoreRaycast] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
    }
}
