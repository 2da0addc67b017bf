/*
 * Drives the light's intensity from Perlin noise sampled along elapsed time, so neighbouring
 * frames get close values.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.Timing;

namespace HuntingStand.Game.Actors;

/// <summary>A light that flickers smoothly, like a flame, between two intensities.</summary>
public sealed class Lightflicker : Behaviour
{
    public float minFlickerIntensity = 0.5f;
    public float maxFlickerIntensity = 2.5f;

    private float randomintensity;
    private Light? mylight;

    protected override void OnStart()
    {
        // A random first noise coordinate per light keeps several lights from flickering in step.
        randomintensity = GameRandom.Range(0f, 6f);
        mylight = GetComponent<Light>();
    }

    protected override void OnUpdate()
    {
        if (mylight is null)
        {
            return;
        }
        var n = Noise.Perlin(randomintensity, Time.TimeSinceStart);
        // Clamping keeps the result between the two limits: with the defaults, n = 0.5 gives 0.5 +
        // 0.5 * 2 = 1.5.
        mylight.Intensity = minFlickerIntensity + MathEx.Clamp01(n) * (maxFlickerIntensity - minFlickerIntensity);
    }
}
