using System.Numerics;

namespace HuntingStand.Engine.Core;

/// <summary>
/// The poses of one runtime's transforms side by side in arrays, a slot per transform in the order they were made
/// (so an animal's parts sit together), with each slot's parent and children as slot numbers. Moving, marking and
/// reading poses each frame then walks memory in order instead of following transforms spread over the heap. The
/// links and stale marks are an array of their own: marking a moved model reads a few bytes a part, not its poses.
/// A slot freed by a removed transform goes to the next one made, under a new generation, so whoever kept the old
/// slot's number can tell it is no longer theirs.
/// </summary>
internal sealed class TransformStore
{
    public const int None = -1;
    private const int FirstCapacity = 256;

    private TransformNode[] nodes;
    private TransformLinks[] links;
    private Matrix4x4[] matrices;
    private Transform?[] owners;
    // Empty until a slot is freed: a removed transform's one-slot store never frees one.
    private int[] free = [];
    private int freeCount;
    private int used;

    public TransformStore() : this(FirstCapacity)
    {
    }

    private TransformStore(int capacity)
    {
        nodes = new TransformNode[capacity];
        links = new TransformLinks[capacity];
        matrices = new Matrix4x4[capacity];
        owners = new Transform?[capacity];
    }

    /// <summary>Slots handed out and not freed.</summary>
    public int Count => used - freeCount;

    public ref TransformNode this[int slot] => ref nodes[slot];

    public Matrix4x4 Matrix(int slot) => matrices[slot];

    /// <summary>The slot's parent, or <see cref="None"/> for a root.</summary>
    public int ParentOf(int slot) => links[slot].Parent;

    /// <summary>Starts fetching the poses and links of <paramref name="count"/> slots from <paramref name="first"/> (see <see cref="MemoryHint"/>).</summary>
    public void Prefetch(int first, int count)
    {
        MemoryHint.Prefetch(nodes, first, count);
        MemoryHint.Prefetch(links, first, count);
    }

    /// <summary>Starts fetching what moving a slot reads: its pose, and the links and marks of the slots after it (where a model's parts are).</summary>
    public void PrefetchMove(int slot, int linked)
    {
        MemoryHint.Prefetch(nodes, slot, 1);
        MemoryHint.Prefetch(links, slot, linked);
    }

    /// <summary>A slot at the rest pose, with no parent, for <paramref name="owner"/>.</summary>
    public int Add(Transform owner)
    {
        int slot;
        if (freeCount > 0)
        {
            slot = free[--freeCount];
        }
        else
        {
            if (used == nodes.Length)
            {
                Grow();
            }
            slot = used++;
        }
        var generation = nodes[slot].Generation;
        nodes[slot] = TransformNode.Rest(generation);
        links[slot] = TransformLinks.Root;
        matrices[slot] = Matrix4x4.Identity;
        owners[slot] = owner;
        return slot;
    }

    /// <summary>
    /// Frees a slot (its transform is being removed) and returns a store of its own holding the pose the slot had:
    /// a removed transform may still be read, and keeps answering where it was.
    /// </summary>
    public TransformStore Retire(int slot)
    {
        RefreshPose(slot);
        RefreshMatrix(slot);
        Unlink(slot);
        // Children are removed before their parent; any left would hang from a slot handed to someone else.
        while (links[slot].FirstChild != None)
        {
            Unlink(links[slot].FirstChild);
        }
        var kept = new TransformStore(1) { used = 1 };
        kept.nodes[0] = nodes[slot];
        ref var link = ref links[slot];
        kept.links[0] = TransformLinks.Root with { Stale = link.Stale, Watched = link.Watched, SoleWatcher = link.SoleWatcher, SoleToken = link.SoleToken };
        kept.matrices[0] = matrices[slot];
        kept.owners[0] = owners[slot];
        nodes[slot].Generation++;
        link.SoleWatcher = null;
        owners[slot] = null;
        if (freeCount == free.Length)
        {
            Array.Resize(ref free, Math.Max(16, free.Length * 2));
        }
        free[freeCount++] = slot;
        return kept;
    }

    /// <summary>True while <paramref name="slot"/> still belongs to the transform that had it at <paramref name="generation"/>.</summary>
    /// <remarks>A freed slot's generation moves on at once, so the generation alone tells.</remarks>
    public bool Holds(int slot, int generation) => nodes[slot].Generation == generation;

    /// <summary>Makes <paramref name="slot"/> the last child of <paramref name="parent"/> (or a root with <see cref="None"/>).</summary>
    public void SetParent(int slot, int parent)
    {
        Unlink(slot);
        if (parent == None)
        {
            return;
        }
        ref var node = ref links[slot];
        ref var above = ref links[parent];
        node.Parent = parent;
        node.PreviousSibling = above.LastChild;
        if (above.LastChild == None)
        {
            above.FirstChild = slot;
        }
        else
        {
            links[above.LastChild].NextSibling = slot;
        }
        above.LastChild = slot;
    }

    /// <summary>Puts a slot's children in the order of <paramref name="children"/> (after a sibling moved).</summary>
    public void Reorder(int slot, IReadOnlyList<Transform> children)
    {
        for (var i = 0; i < children.Count; i++)
        {
            SetParent(children[i].Slot, slot);
        }
    }

    /// <summary>Records who watches a slot's transform (in the order they are told).</summary>
    public void SetWatchers(int slot, List<(ITransformWatcher Watcher, int Token)> watchers)
    {
        ref var link = ref links[slot];
        link.Watched = watchers.Count > 0;
        (link.SoleWatcher, link.SoleToken) = watchers.Count == 1 ? watchers[0] : (null, 0);
    }

    public void SetLocalPosition(int slot, Vector3 value)
    {
        nodes[slot].LocalPosition = value;
        MarkStale(slot);
    }

    public void SetLocalRotation(int slot, Quaternion value)
    {
        nodes[slot].LocalRotation = Quaternion.Normalize(value);
        MarkStale(slot);
    }

    /// <summary>The slot's world position, brought up to date first.</summary>
    public Vector3 WorldPosition(int slot)
    {
        RefreshPose(slot);
        return nodes[slot].WorldPosition;
    }

    /// <summary>The slot's world rotation, brought up to date first.</summary>
    public Quaternion WorldRotation(int slot)
    {
        RefreshPose(slot);
        return nodes[slot].WorldRotation;
    }

    /// <summary>Moves the slot to a world position, through its parent's pose when it has one.</summary>
    public void SetWorldPosition(int slot, Vector3 value)
    {
        var parent = links[slot].Parent;
        SetLocalPosition(slot, parent == None ? value : InverseTransformPoint(parent, value));
    }

    /// <summary>Turns the slot to a world rotation, through its parent's pose when it has one.</summary>
    public void SetWorldRotation(int slot, Quaternion value)
    {
        var parent = links[slot].Parent;
        SetLocalRotation(slot, parent == None ? value : Quaternion.Inverse(WorldRotation(parent)) * value);
    }

    public void SetLocalScale(int slot, Vector3 value)
    {
        nodes[slot].LocalScale = value;
        MarkStale(slot);
    }

    /// <summary>
    /// Marks a slot and everything below it, and tells their watchers. Whatever is stale here is stale in the whole
    /// subtree (a slot is refreshed only after its parent), so a slot already stale in both has nothing to pass on:
    /// its watchers were told when it went stale.
    /// </summary>
    public void MarkStale(int slot)
    {
        ref var node = ref links[slot];
        if (node.Stale == PoseStale.All)
        {
            return;
        }
        node.Stale = PoseStale.All;
        if (node.Watched)
        {
            if (node.SoleWatcher is { } watcher)
            {
                watcher.OnTransformMoved(node.SoleToken);
            }
            else
            {
                owners[slot]!.TellWatchers();
            }
        }
        for (var child = node.FirstChild; child != None; child = links[child].NextSibling)
        {
            MarkStale(child);
        }
    }

    public void RefreshPose(int slot)
    {
        ref var link = ref links[slot];
        if ((link.Stale & PoseStale.Pose) == 0)
        {
            return;
        }
        ref var node = ref nodes[slot];
        var parent = link.Parent;
        if (parent == None)
        {
            node.WorldPosition = node.LocalPosition;
            node.WorldRotation = node.LocalRotation;
            node.WorldScale = node.LocalScale;
        }
        else
        {
            RefreshPose(parent);
            ref var above = ref nodes[parent];
            node.WorldPosition = TransformPoint(parent, node.LocalPosition);
            node.WorldRotation = Quaternion.Normalize(above.WorldRotation * node.LocalRotation);
            node.WorldScale = above.WorldScale * node.LocalScale;
        }
        link.Stale &= ~PoseStale.Pose;
    }

    public void RefreshMatrix(int slot)
    {
        ref var link = ref links[slot];
        if ((link.Stale & PoseStale.Matrix) == 0)
        {
            return;
        }
        ref var node = ref nodes[slot];
        var local = Matrix4x4.CreateScale(node.LocalScale) * Matrix4x4.CreateFromQuaternion(node.LocalRotation) * Matrix4x4.CreateTranslation(node.LocalPosition);
        if (link.Parent != None)
        {
            RefreshMatrix(link.Parent);
            local *= matrices[link.Parent];
        }
        matrices[slot] = local;
        link.Stale &= ~PoseStale.Matrix;
    }

    /// <summary>Local space of <paramref name="slot"/> to world space, through each local pose up the chain.</summary>
    public Vector3 TransformPoint(int slot, Vector3 point)
    {
        for (var s = slot; s != None; s = links[s].Parent)
        {
            ref var node = ref nodes[s];
            point = Vector3.Transform(point * node.LocalScale, node.LocalRotation) + node.LocalPosition;
        }
        return point;
    }

    /// <summary>World space to the local space of <paramref name="slot"/>.</summary>
    public Vector3 InverseTransformPoint(int slot, Vector3 world)
    {
        ref var node = ref nodes[slot];
        var parent = links[slot].Parent;
        var point = parent == None ? world : InverseTransformPoint(parent, world);
        return Vector3.Transform(point - node.LocalPosition, Quaternion.Inverse(node.LocalRotation)) / node.LocalScale;
    }

    private void Unlink(int slot)
    {
        ref var node = ref links[slot];
        if (node.Parent == None)
        {
            return;
        }
        ref var above = ref links[node.Parent];
        if (node.PreviousSibling == None)
        {
            above.FirstChild = node.NextSibling;
        }
        else
        {
            links[node.PreviousSibling].NextSibling = node.NextSibling;
        }
        if (node.NextSibling == None)
        {
            above.LastChild = node.PreviousSibling;
        }
        else
        {
            links[node.NextSibling].PreviousSibling = node.PreviousSibling;
        }
        node.Parent = None;
        node.PreviousSibling = None;
        node.NextSibling = None;
    }

    private void Grow()
    {
        var capacity = nodes.Length * 2;
        Array.Resize(ref nodes, capacity);
        Array.Resize(ref links, capacity);
        Array.Resize(ref matrices, capacity);
        Array.Resize(ref owners, capacity);
    }
}
