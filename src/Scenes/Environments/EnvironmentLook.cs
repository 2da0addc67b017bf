/*
 * Copies a style's sky, ambient and fog values onto the scene's look and makes a directional light
 * from its sun values, returning that light so the builder can keep it in the layout.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.Scenes;

namespace HuntingStand.Scenes.Environments;

/// <summary>Sky, fog, ambient and the sun of an environment.</summary>
public static class EnvironmentLook
{
    public static Light Apply(Scene scene, EnvironmentStyle style)
    {
        var look = scene.Look;
        look.SkyTop = style.SkyTop;
        look.SkyHorizon = style.SkyHorizon;
        look.Ambient = style.Ambient;
        look.FogColor = style.FogColor;
        look.FogStart = style.FogStart;
        look.FogEnd = style.FogEnd;
        var sun = new GameObject("Sun");
        // X is pitch and Y is yaw, so the forest's (28, 60) gives a low sun; roll stays 0.
        sun.Transform.Rotation = MathEx.FromEulerDegrees(style.SunAngles.X, style.SunAngles.Y, 0);
        return sun.AddComponent(new Light { Kind = LightKind.Directional, Color = style.SunColor, Intensity = style.SunIntensity });
    }
}
