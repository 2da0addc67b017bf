/*
 * Fades the light on the same object linearly from its starting intensity to zero over Seconds,
 * then disables it once it is almost dark.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.Timing;

namespace HuntingStand.Scenes.Hunting;

/// <summary>A light that dies away after a flash.</summary>
public sealed class FadingLight : Behaviour
{
    public float Seconds { get; set; } = 0.5f;

    private Light? light;
    private float start;
    private float age;

    protected override void OnStart()
    {
        light = GetComponent<Light>();
        start = light?.Intensity ?? 0f;
    }

    protected override void OnUpdate()
    {
        age += Time.DeltaTime;
        if (light is not null)
        {
            // A start of 4 with Seconds at 0.5 gives 2 at age 0.25; past 0.5 the clamp stops it
            // going negative.
            light.Intensity = start * MathF.Max(0f, 1f - age / Seconds);
            light.Enabled = light.Intensity > 0.01f;
        }
    }
}
