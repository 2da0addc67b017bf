using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.Scenes;

namespace HuntingStand.Scenes.Classic;

/// <summary>The classic night: a dark blue sky, close fog and a cold moon in place of the sun, dark enough to need the lantern yet readable through the scope.</summary>
public static class NightLook
{
    public static void Apply(Scene scene, Light sun)
    {
        var look = scene.Look;
        look.SkyTop = Color.FromHex("#070B1C");
        look.SkyHorizon = Color.FromHex("#1E2A45");
        look.FogColor = Color.FromHex("#18213A");
        look.FogStart = 35f;
        look.FogEnd = 240f;
        look.Ambient = new Color(0.16f, 0.18f, 0.26f);
        sun.Color = Color.FromHex("#A9BEE8");
        sun.Intensity = 0.45f;
        sun.Transform.Rotation = MathEx.FromEulerDegrees(55f, 150f, 0f);
    }

    /// <summary>A switch between the scene's own look (false) and the night (true), for a screen that shows both.</summary>
    public static Action<bool> Switch(Scene scene, Light sun)
    {
        var look = scene.Look;
        var day = new SceneLook
        {
            SkyTop = look.SkyTop, SkyHorizon = look.SkyHorizon, FogColor = look.FogColor, FogStart = look.FogStart, FogEnd = look.FogEnd,
            Ambient = look.Ambient,
        };
        var (colour, intensity, rotation) = (sun.Color, sun.Intensity, sun.Transform.Rotation);
        return night =>
        {
            if (night)
            {
                Apply(scene, sun);
                return;
            }
            (look.SkyTop, look.SkyHorizon, look.FogColor, look.FogStart, look.FogEnd, look.Ambient) =
                (day.SkyTop, day.SkyHorizon, day.FogColor, day.FogStart, day.FogEnd, day.Ambient);
            (sun.Color, sun.Intensity) = (colour, intensity);
            sun.Transform.Rotation = rotation;
        };
    }
}
