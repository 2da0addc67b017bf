using System.Numerics;
using HuntingStand.Engine.Mathematics;

namespace HuntingStand.Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent.
/// Axes: +X right, +Y up, +Z forward (left-handed); positive yaw turns right, positive pitch looks down.
/// The world pose and matrix are kept from the last read until this transform or one above it changes.
/// </summary>
public sealed partial class Transform : Component
{
    private readonly List<Transform> children = new();

    internal Transform(TransformStore store)
    {
        Store = store;
        Slot = store.Add(this);
    }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public Transform Root => Parent is null ? this : Parent.Root;

    public Vector3 LocalPosition
    {
        get => Store[Slot].LocalPosition;
        set => Store.SetLocalPosition(Slot, value);
    }

    public Quaternion LocalRotation
    {
        get => Store[Slot].LocalRotation;
        set => Store.SetLocalRotation(Slot, value);
    }

    public Vector3 LocalScale
    {
        get => Store[Slot].LocalScale;
        set => Store.SetLocalScale(Slot, value);
    }

    /// <summary>Local rotation as Euler angles in degrees (pitch X, yaw Y, roll Z).</summary>
    public Vector3 LocalEulerAngles { get => MathEx.ToEulerDegrees(LocalRotation); set => LocalRotation = MathEx.FromEulerDegrees(value); }

    public Vector3 Position
    {
        get => Store.WorldPosition(Slot);
        set
        {
            if (ParentInStore)
            {
                Store.SetWorldPosition(Slot, value);
            }
            else
            {
                LocalPosition = Parent!.InverseTransformPoint(value);
            }
        }
    }

    public Quaternion Rotation
    {
        get => Store.WorldRotation(Slot);
        set
        {
            if (ParentInStore)
            {
                Store.SetWorldRotation(Slot, value);
            }
            else
            {
                LocalRotation = Quaternion.Inverse(Parent!.Rotation) * value;
            }
        }
    }

    /// <summary>
    /// This transform's pose in the store, to keep: a behaviour that moves its own object every frame reads and
    /// writes it there, one array entry in the order the objects were made, without reading the transform itself.
    /// Only for the object's own behaviours: the slot goes to another transform once this one is removed.
    /// </summary>
    public PoseSlot Pose => new(Store, Slot);

    // A removed parent keeps its pose in a store of its own, and the store's links do not reach it.
    private bool ParentInStore => Parent is null || Parent.Store == Store;

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles { get => MathEx.ToEulerDegrees(Rotation); set => Rotation = MathEx.FromEulerDegrees(value); }

    /// <summary>Scale of the whole chain, ignoring rotation (enough for our uniform scales).</summary>
    public Vector3 LossyScale
    {
        get
        {
            Store.RefreshPose(Slot);
            return Store[Slot].WorldScale;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Local space to world space for points.</summary>
    public Vector3 TransformPoint(Vector3 local) => Store.TransformPoint(Slot, local);

    /// <summary>World space to local space for points.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) => Store.InverseTransformPoint(Slot, world);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Local-to-world matrix (scale, then rotation, then translation, up the parent chain).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            Store.RefreshMatrix(Slot);
            return Store.Matrix(Slot);
        }
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Rotates by Euler degrees in local space (or world space when <paramref name="worldSpace"/> is set).</summary>
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var delta = MathEx.FromEulerDegrees(eulerDegrees);
        if (worldSpace)
        {
            Rotation = delta * Rotation;
        }
        else
        {
            LocalRotation = LocalRotation * delta;
        }
    }

    public void Translate(Vector3 delta, bool worldSpace = false) => Position += worldSpace ? delta : TransformDirection(delta);

    /// <summary>Turns the forward axis toward a world point, keeping world up.</summary>
    public void LookAt(Vector3 target) => Rotation = MathEx.LookRotation(target - Position, Vector3.UnitY);

    /// <summary>Changes the parent; by default the world position and rotation are kept.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == this || parent == Parent)
        {
            return;
        }
        var worldPosition = Position;
        var worldRotation = Rotation;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        // A removed parent keeps its pose in a store of its own: below it, this one stands on its own.
        Store.SetParent(Slot, parent is not null && parent.Store == Store ? parent.Slot : TransformStore.None);
        Store.MarkStale(Slot);
        if (keepWorldPose)
        {
            Position = worldPosition;
            Rotation = worldRotation;
        }
        GameObject.OnParentChanged();
    }

    /// <summary>Position among the parent's children (0 first); user interface draws later siblings on top.</summary>
    public int GetSiblingIndex() => Parent is null ? 0 : Parent.children.IndexOf(this);

    /// <summary>Moves this transform to <paramref name="index"/> among its siblings (clamped to the valid range).</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            return;
        }
        var siblings = Parent.children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        Store.Reorder(Parent.Slot, siblings);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by name, or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
            {
                if (child.GameObject.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            current = next;
        }
        return current;
    }

    /// <summary>Depth-first search of every descendant for a name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in children)
        {
            if (child.GameObject.Name == name)
            {
                return child;
            }
            var found = child.FindDeep(name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Leaves the parent's children and gives up the slot, keeping the last pose for whoever still reads it.</summary>
    internal void DetachFromParentForRemoval()
    {
        Parent?.children.Remove(this);
        Store = Store.Retire(Slot);
        Slot = 0;
    }
}
