using System.Numerics;

namespace HuntingStand.Engine.Core;

/// <summary>What of a slot's world pose and matrix is out of date.</summary>
[Flags]
internal enum PoseStale : byte
{
    None = 0,
    Pose = 1,
    Matrix = 2,
    All = Pose | Matrix,
}

/// <summary>One transform's pose in a <see cref="TransformStore"/>: its local pose and the world pose kept from the last read.</summary>
internal struct TransformNode
{
    public Vector3 LocalPosition;
    public Quaternion LocalRotation;
    public Vector3 LocalScale;
    public Vector3 WorldPosition;
    public Quaternion WorldRotation;
    public Vector3 WorldScale;

    /// <summary>Counts the transforms that have had the slot, so a slot number kept past its transform's removal is seen to be stale.</summary>
    public int Generation;

    public static TransformNode Rest(int generation) => new()
    {
        LocalRotation = Quaternion.Identity,
        LocalScale = Vector3.One,
        WorldRotation = Quaternion.Identity,
        WorldScale = Vector3.One,
        Generation = generation,
    };
}

/// <summary>
/// One slot's place in the tree and what of it is stale, apart from its pose: marking a moved subtree reads these
/// alone, a few bytes a slot instead of the whole pose, and the one watcher to tell when there is just one.
/// </summary>
internal struct TransformLinks
{
    public int Parent;
    public int FirstChild;
    public int LastChild;
    public int NextSibling;
    public int PreviousSibling;
    public PoseStale Stale;

    /// <summary>Its transform has watchers to tell when it goes stale.</summary>
    public bool Watched;

    /// <summary>
    /// The watcher when there is exactly one (the physics world's list of colliders), and the number it watches with:
    /// marking tells it without going through the transform or the collider.
    /// </summary>
    public ITransformWatcher? SoleWatcher;
    public int SoleToken;

    public static readonly TransformLinks Root = new()
    {
        Parent = TransformStore.None,
        FirstChild = TransformStore.None,
        LastChild = TransformStore.None,
        NextSibling = TransformStore.None,
        PreviousSibling = TransformStore.None,
        Stale = PoseStale.All,
    };
}
