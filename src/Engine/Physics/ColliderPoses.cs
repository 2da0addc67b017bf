using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Unmanaged;
using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.Physics;

/// <summary>
/// The colliders with a body of their own, side by side: each entry holds the body, the slot of the transform's pose
/// and the pose the body was last given, and a flag for each entry that moved since physics last looked. Bringing a
/// step's moved colliders to their transforms is one pass over these arrays in entry order, without visiting the
/// colliders. It watches each entry's transform itself, by the entry's number: a move flags the entry without
/// visiting the collider.
/// </summary>
/// <remarks>
/// Entries are made in the order colliders join, so an animal's trunk and head sit side by side, and animals in the
/// order they spawned, as do their bodies, the bodies' data and their transforms' poses: a pass in entry order reads
/// each of those arrays forwards and each body twice in a row, where the order the transforms moved in (the order
/// behaviours ran) jumped about all of them.
/// </remarks>
internal sealed class ColliderPoses : ITransformWatcher
{
    private Entry[] entries = new Entry[64];

    // PERF: which entries moved, a bit each apart from the entries: a transform that moves flags its entry, and in a
    // crowd the entries' own lines are seldom in cache when it does.
    private ulong[] queued = new ulong[1];
    private int queuedCount;
    private int used;
    private int[] free = new int[16];
    private int freeCount;

    /// <summary>Entries moved since the last step or query.</summary>
    public int MovedCount => queuedCount;

    public int Add(RigidBody body, Transform transform, bool glides) => Add(transform, new Entry
    {
        Body = body,
        Handle = body.Handle,
        Pose = transform.Store,
        Slot = transform.Slot,
        HostSlot = -1,
        LastPosition = transform.Position,
        LastRotation = transform.Rotation,
        Glides = glides,
    });

    /// <summary>A guest's shape on its host's body, placed at <paramref name="position"/> and <paramref name="turn"/> from <see cref="PoseOnHost"/>.</summary>
    public int AddGuest(Collider guest, RigidBody body, Transform host, GuestShape shape, Vector3 offset, Vector3 position, Quaternion turn) => Add(guest.Transform, new Entry
    {
        Guest = guest,
        Body = body,
        Handle = body.Handle,
        Pose = guest.Transform.Store,
        Slot = guest.Transform.Slot,
        HostSlot = host.Slot,
        Shape = shape,
        Offset = offset,
        LastPosition = position,
        LastRotation = turn,
    });

    /// <summary>Where a guest's shape sits in its host's body: its transform's pose seen from the host's, plus its centre.</summary>
    public static (Vector3 Position, Quaternion Turn) PoseOnHost(Transform host, Transform guest, Vector3 offset) =>
        Relative(host.Position, host.Rotation, guest.Position, guest.Rotation, offset);

    private static (Vector3 Position, Quaternion Turn) Relative(Vector3 hostPosition, Quaternion hostRotation, Vector3 position, Quaternion rotation, Vector3 offset)
    {
        var inverse = Quaternion.Inverse(hostRotation);
        var turn = Quaternion.Normalize(inverse * rotation);
        return (Vector3.Transform(position - hostPosition, inverse) + Vector3.Transform(offset, turn), turn);
    }

    private int Add(Transform transform, in Entry entry)
    {
        int index;
        if (freeCount > 0)
        {
            index = free[--freeCount];
        }
        else
        {
            if (used == entries.Length)
            {
                Array.Resize(ref entries, used * 2);
                Array.Resize(ref queued, (used * 2 + 63) >> 6);
            }
            index = used++;
        }
        entries[index] = entry;
        transform.Watch(this, index);
        return index;
    }

    /// <summary>Drops an entry; one still flagged as moved is freed when the next pass comes to it, so it is never flagged twice.</summary>
    public void Remove(int index, Transform transform)
    {
        transform.Unwatch(this, index);
        entries[index] = default;
        if (!IsQueued(index))
        {
            Free(index);
        }
    }

    void ITransformWatcher.OnTransformMoved(int token) => OnMoved(token);

    public void OnMoved(int index)
    {
        if (!IsQueued(index))
        {
            queued[index >> 6] |= 1UL << index;
            queuedCount++;
        }
    }

    /// <summary>
    /// Brings moved colliders to their transforms for a step. One still gliding after it stays flagged for the next
    /// step, which stops it if its transform stands still by then (the pass has gone past it, so it comes once).
    /// </summary>
    public void SyncForStep(float fixedDeltaTime) => SyncFlagged(fixedDeltaTime);

    /// <summary>Gives queries what moved since the last step or query: each takes its transform's pose at once.</summary>
    public void SyncForQuery() => SyncFlagged(0f);

    private void SyncFlagged(float deltaTime)
    {
        if (queuedCount == 0)
        {
            return;
        }
        var words = (used + 63) >> 6;
        for (var word = 0; word < words; word++)
        {
            // A copy: an entry flagged again by its own sync waits for the next pass.
            var bits = queued[word];
            while (bits != 0)
            {
                var index = (word << 6) + BitOperations.TrailingZeroCount(bits);
                bits &= bits - 1;
                var ahead = index + FetchAhead;
                if (ahead < used && IsQueued(ahead))
                {
                    Fetch(ahead);
                }
                if (Take(index) && entries[index].Sync(deltaTime))
                {
                    OnMoved(index);
                }
            }
        }
    }

    private const int FetchAhead = 6;

    private bool IsQueued(int index) => (queued[index >> 6] & (1UL << index)) != 0;

    /// <summary>
    /// Starts fetching what a later entry's sync reads: its body's object and data and its transform's pose, and for a
    /// guest its shape and its host's pose. In a crowd each lies somewhere else in memory, and waiting for each in
    /// turn was most of the pass.
    /// </summary>
    private void Fetch(int index)
    {
        ref var entry = ref entries[index];
        if (entry.Body is not { } body)
        {
            return;
        }
        MemoryHint.Prefetch(body, 128);
        MemoryHint.Prefetch(ref entry.Handle.Data, 128);
        entry.Pose.Prefetch(entry.Slot, 1);
        if (entry.Shape is { } shape)
        {
            MemoryHint.Prefetch(shape, 128);
            entry.Pose.Prefetch(entry.HostSlot, 1);
        }
    }

    /// <summary>Puts an entry's body at a pose at once (a character's move, a teleport).</summary>
    public void SetBodyPose(int index, Vector3 position, Quaternion rotation) => entries[index].SetBodyPose(position, rotation);

    /// <summary>Clears an entry's moved flag; false when it was dropped meanwhile (and is now free).</summary>
    private bool Take(int index)
    {
        queued[index >> 6] &= ~(1UL << index);
        queuedCount--;
        if (entries[index].Body is null)
        {
            Free(index);
            return false;
        }
        return true;
    }

    private void Free(int index) => Append(ref free, ref freeCount, index);

    private static void Append(ref int[] list, ref int count, int value)
    {
        if (count == list.Length)
        {
            Array.Resize(ref list, count * 2);
        }
        list[count++] = value;
    }

    private struct Entry
    {
        public RigidBody? Body;

        /// <summary>The body's data handle, kept so a fetch ahead need not read the body first.</summary>
        public JHandle<RigidBodyData> Handle;
        public TransformStore Pose;
        public int Slot;

        /// <summary>For a guest, its host's transform (in the same store) and its shape on the host's body; -1 otherwise.</summary>
        public int HostSlot;
        public Collider? Guest;
        public GuestShape? Shape;
        public Vector3 Offset;

        /// <summary>The pose last given to the body, or for a guest the pose last given to its shape on the host.</summary>
        public Vector3 LastPosition;
        public Quaternion LastRotation;

        /// <summary>Scenery (no motion of its own): it glides to its transform by velocity instead of jumping.</summary>
        public bool Glides;

        /// <summary>
        /// Scenery that moves (animals walking) glides to its transform by velocity during the step: the library then
        /// keeps the body's box in the broad phase, grown along its motion, instead of moving it at once every step. A
        /// jump of more than <see cref="Rigidbody.TeleportDistance"/>, and anything a character does, is a teleport.
        /// </summary>
        /// <returns>True while the body glides: the next step must look again, to stop it if the transform stands still.</returns>
        public bool Sync(float deltaTime)
        {
            if (HostSlot >= 0)
            {
                SyncOnHost(deltaTime);
                return false;
            }
            var body = Body!;
            Pose.RefreshPose(Slot);
            var position = Pose[Slot].WorldPosition;
            var rotation = Pose[Slot].WorldRotation;
            var gliding = Glides && body.MotionType == MotionType.Kinematic;
            if (position == LastPosition && rotation == LastRotation)
            {
                if (gliding && body.Velocity != default)
                {
                    body.Velocity = default;
                }
                return false;
            }
            var delta = position - body.Position.ToNumerics();
            if (!Glides || deltaTime <= 0f || delta.Length() > Rigidbody.TeleportDistance)
            {
                if (gliding)
                {
                    body.Velocity = default;
                }
                SetBodyPose(position, rotation);
                return false;
            }
            Glide(body, position, rotation, delta / deltaTime);
            return true;
        }

        private void Glide(RigidBody body, Vector3 position, Quaternion rotation, Vector3 velocity)
        {
            // A body that was still (scenery that never moved, or asleep) wakes only at the next step: this once it
            // is put in place, so it is where its transform is when the step ends.
            if (body.MotionType == MotionType.Static || !body.IsActive)
            {
                body.MotionType = MotionType.Kinematic;
                SetBodyPose(position, rotation);
                body.SetActivationState(true);
                return;
            }
            LastPosition = position;
            if (rotation != LastRotation)
            {
                LastRotation = rotation;
                // Written into the body's data: the step recomputes the body's box with it after moving the body.
                body.Data.Orientation = rotation.ToJitter();
            }
            body.Velocity = velocity.ToJitter();
        }

        /// <summary>
        /// Places a guest's shape on its host's body where its transform now is. An awake host's shape boxes are
        /// brought up to date by the step; a still one's box is put right at once, and a moving head keeps its body
        /// awake as a head with a body of its own would be.
        /// </summary>
        private void SyncOnHost(float deltaTime)
        {
            if (!IsBelowHost())
            {
                // Moved out from under its host: the host's moves would no longer reach it. It is placed this once
                // and gets a body of its own at the next build.
                Guest!.Refresh();
            }
            Pose.RefreshPose(Slot);
            Pose.RefreshPose(HostSlot);
            ref var host = ref Pose[HostSlot];
            ref var own = ref Pose[Slot];
            var (position, turn) = Relative(host.WorldPosition, host.WorldRotation, own.WorldPosition, own.WorldRotation, Offset);
            if (position == LastPosition && turn == LastRotation)
            {
                return;
            }
            var shape = Shape!;
            shape.Place(position, turn);
            LastPosition = position;
            LastRotation = turn;
            var body = Body!;
            if (deltaTime <= 0f || !body.IsActive)
            {
                body.World.DynamicTree.Update(shape);
            }
            if (body.MotionType == MotionType.Kinematic)
            {
                body.SetActivationState(true);
            }
        }

        private readonly bool IsBelowHost()
        {
            for (var slot = Slot; slot != TransformStore.None; slot = Pose.ParentOf(slot))
            {
                if (slot == HostSlot)
                {
                    return true;
                }
            }
            return false;
        }

        public void SetBodyPose(Vector3 position, Quaternion rotation)
        {
            var body = Body!;
            var turned = rotation != LastRotation;
            var moved = position != LastPosition;
            LastPosition = position;
            LastRotation = rotation;
            if (!moved)
            {
                if (turned)
                {
                    body.Orientation = rotation.ToJitter();
                }
                return;
            }
            // Each pose setter moves the body in the broad phase: put the turn in place first and let the one
            // position write carry both (these bodies have no inertia to keep up to date).
            if (turned)
            {
                body.Data.Orientation = rotation.ToJitter();
            }
            body.Position = position.ToJitter();
        }
    }
}
