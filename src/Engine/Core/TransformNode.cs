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

/// <summary>One transform's slot in a <see cref="TransformStore"/>: its local pose, the world pose kept from the last read, and its links.</summary>
internal struct TransformNode
{
    public Vector3 LocalPosition;
    public Quaternion LocalRotation;
    public Vector3 LocalScale;
    public Vector3 WorldPosition;
    public Quaternion WorldRotation;
    public Vector3 WorldScale;
    public int Parent;
    public int FirstChild;
    public int LastChild;
    public int NextSibling;
    public int PreviousSibling;

    /// <summary>Counts the transforms that have had the slot, so a slot number kept past its transform's removal is seen to be stale.</summary>
    public int Generation;
    public PoseStale Stale;

    /// <summary>Its transform has watchers to tell when it goes stale.</summary>
    public bool Watched;

    public static TransformNode Rest(int generation) => new()
    {
        LocalRotation = Quaternion.Identity,
        LocalScale = Vector3.One,
        WorldRotation = Quaternion.Identity,
        WorldScale = Vector3.One,
        Parent = TransformStore.None,
        FirstChild = TransformStore.None,
        LastChild = TransformStore.None,
        NextSibling = TransformStore.None,
        PreviousSibling = TransformStore.None,
        Generation = generation,
        Stale = PoseStale.All,
    };
}
