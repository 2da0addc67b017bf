using System.Runtime.CompilerServices;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace HuntingStand.Engine.Physics;

/// <summary>
/// The box the library's tree is shown for a shape that glides: while its body moves, the shape's own box padded a
/// little and stretched ahead along the motion, kept as long as the shape stays inside it; while it stands, the
/// shape's own box. The tree gives each box a little room (a few tenths of a metre at walking pace) and re-inserts
/// it, checking it against every box it overlaps, each time it leaves that room: about four times a second for a
/// walking animal. A box that stays put while the animal walks through it changes about twice a second instead.
/// </summary>
/// <remarks>
/// The box only ever grows what the tree considers: ray casts, sweeps and contacts still test the shape itself.
/// </remarks>
internal struct LeadingBox
{
    /// <summary>Seconds of the body's motion the box reaches ahead of the shape.</summary>
    public const float LeadSeconds = 0.5f;

    /// <summary>
    /// Metres of room all round, so a nodding head or a trunk turning on its walk stays inside (at 10,000 animals a
    /// tenth of a metre left a third more re-inserts, three tenths made each overlap check dearer).
    /// </summary>
    public const float Pad = 0.2f;

    /// <summary>
    /// Metres of room all round a shape that also moves on its body (a head nodding, grazing and looking about), held
    /// while the body stands too. At 10,000 animals this left 237 re-inserts a step against 321 with <see cref="Pad"/>
    /// and the head's own box when still; 0.5 and 0.7 m left fewer still but made each overlap check dearer.
    /// </summary>
    public const float GuestPad = 0.35f;

    private JBoundingBox held;
    private bool holding;

    /// <summary>The box to show for a shape whose own box is <paramref name="own"/>, on <paramref name="body"/> (none while it is not on one).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public JBoundingBox Fit(in JBoundingBox own, RigidBody? body, bool movesOnBody = false) =>
        Fit(own, body is null ? JVector.Zero : body.Data.Velocity, movesOnBody);

    /// <summary>
    /// The box to show for a shape whose own box is <paramref name="own"/>, moving at <paramref name="velocity"/>. A
    /// shape that <paramref name="movesOnBody"/> gets <see cref="GuestPad"/> of room and keeps a held box while the
    /// body stands; any other still shape shows its own box.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public JBoundingBox Fit(in JBoundingBox own, in JVector velocity, bool movesOnBody = false)
    {
        var still = velocity.X == 0f && velocity.Y == 0f && velocity.Z == 0f;
        if (still && !movesOnBody)
        {
            holding = false;
            return own;
        }
        if (holding && Inside(own, held))
        {
            return held;
        }
        var lead = still ? JVector.Zero : velocity * LeadSeconds;
        var pad = new JVector(movesOnBody ? GuestPad : Pad);
        var box = own;
        box.Min -= pad;
        box.Max += pad;
        box.Min += JVector.Min(lead, JVector.Zero);
        box.Max += JVector.Max(lead, JVector.Zero);
        held = box;
        holding = true;
        return box;
    }

    private static bool Inside(in JBoundingBox inner, in JBoundingBox outer) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Min.Z >= outer.Min.Z &&
        inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y && inner.Max.Z <= outer.Max.Z;
}
