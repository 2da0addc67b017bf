using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.Timing;

namespace HuntingStand.Engine.UI;

/// <summary>
/// A picture (a texture by name, or a plain colour) that can fade its alpha over time, for overlays such as
/// the red pain flash. A fade may ignore the time scale, so it still runs while the game is frozen.
/// </summary>
public sealed class UiRawImage : Behaviour
{
    private float fadeFrom;
    private float fadeTo;
    private float fadeDuration;
    private float fadeElapsed;
    private bool fadeIgnoresTimeScale;
    private bool fading;

    public Color Color { get; set; } = Color.White;

    /// <summary>The picture the host draws (a level picture, an ad image); null draws <see cref="Color"/>.</summary>
    public Picture? Texture { get; set; }

    /// <summary>Alpha multiplied into <see cref="Color"/>; driven by fades.</summary>
    public float Alpha { get; set; } = 1f;

    public bool BlocksPointer { get; set; }

    /// <summary>Fades <see cref="Alpha"/> from its current value to <paramref name="target"/> over <paramref name="seconds"/>.</summary>
    public void CrossFadeAlpha(float target, float seconds, bool ignoreTimeScale)
    {
        fadeFrom = Alpha;
        fadeTo = target;
        fadeDuration = Math.Max(0f, seconds);
        fadeElapsed = 0f;
        fadeIgnoresTimeScale = ignoreTimeScale;
        fading = fadeDuration > 0f;
        if (!fading)
        {
            Alpha = target;
        }
    }

    protected override void OnUpdate()
    {
        if (!fading)
        {
            return;
        }
        fadeElapsed += fadeIgnoresTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        var t = MathEx.Clamp01(fadeElapsed / fadeDuration);
        Alpha = fadeFrom + (fadeTo - fadeFrom) * t;
        fading = t < 1f;
    }
}
