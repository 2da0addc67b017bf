using System.Numerics;

namespace HuntingStand.Engine.Animation;

/// <summary>
/// What the playing clips add up for each posed property during one player's frame. The animation pass hands the
/// same sums to every player in turn, so they stay in the cache instead of travelling with each model's bindings.
/// </summary>
internal sealed class PoseSums
{
    private Sum[] sums = new Sum[16];

    /// <summary>The first <paramref name="count"/> sums, cleared.</summary>
    public Span<Sum> Begin(int count)
    {
        if (count > sums.Length)
        {
            sums = new Sum[Math.Max(count, sums.Length * 2)];
        }
        var used = sums.AsSpan(0, count);
        used.Clear();
        return used;
    }

    /// <summary>One property's weighted samples: positions and scales summed, rotations blended as they come.</summary>
    internal struct Sum
    {
        public float Weight;
        public Vector3 Vector;
        public Quaternion Rotation;
    }
}
