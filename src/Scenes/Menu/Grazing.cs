using System.Numerics;
using HuntingStand.Engine;

namespace HuntingStand.Scenes.Menu;

/// <summary>
/// Poses the backdrop doe: it lowers its head to graze, lifts it to look around, and flicks its tail, on a
/// loop of <see cref="CycleSeconds"/> in game time.
/// </summary>
public sealed class Grazing : Behaviour
{
    public const float CycleSeconds = 9f;

    public Transform? neck;
    public Transform? tail;

    /// <summary>Neck pitch (degrees, positive tips it forward) with the head up and down at the grass.</summary>
    public float HeadUpPitch = 15f;
    public float GrazePitch = 112f;

    private float clock;

    protected override void OnUpdate()
    {
        clock = (clock + Time.DeltaTime) % CycleSeconds;
        if (neck is not null)
        {
            // Down for most of the cycle, up for a look round in the middle of it.
            var up = Smooth(clock, 3.2f, 4.0f) - Smooth(clock, 6.2f, 7.0f);
            var nibble = (1f - up) * 4f * MathF.Sin(clock * 9f);
            var turn = up * 25f * MathF.Sin((clock - 4f) * 1.2f);
            neck.LocalRotation = MathEx.FromEulerDegrees(MathEx.Lerp(GrazePitch, HeadUpPitch, up) + nibble, turn, 0f);
        }
        if (tail is not null)
        {
            tail.LocalRotation = MathEx.FromEulerDegrees(0f, 0f, 25f * MathF.Sin(clock * 5f) * (clock % 3f < 0.8f ? 1f : 0.1f));
        }
    }

    private static float Smooth(float t, float from, float to)
    {
        var x = MathEx.InverseLerp(from, to, t);
        return x * x * (3f - 2f * x);
    }
}
