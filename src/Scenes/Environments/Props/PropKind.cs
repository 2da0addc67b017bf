namespace HuntingStand.Scenes.Environments.Props;

public enum PropKind
{
    Pine,
    Oak,
    BroadLeaf,
    Palm,
    Bush,
    Fern,
    Rock,
    Log,
    Cactus,
    DeadTree,
    Boulder,
    DryShrub,
}

/// <summary>One placed prop: its kind, which of the kind's shared meshes, where, how turned and how large.</summary>
public readonly record struct PropPlacement(PropKind Kind, int Variant, System.Numerics.Vector3 Position, float Yaw, float Scale);
