using HuntingStand.Engine.Rendering;
using Raylib_cs;
using static HuntingStand.Desktop.Rendering.Convert;

namespace HuntingStand.Desktop.Rendering;

/// <summary>
/// Draws live particles as soft round puffs facing the camera, after the meshes of a camera's pass. They test
/// depth but do not write it, so overlapping puffs blend instead of cutting squares out of each other.
/// </summary>
public sealed class ParticleRenderer : IDisposable
{
    private readonly Texture2D puff;

    public ParticleRenderer()
    {
        var image = Raylib.GenImageGradientRadial(64, 64, 0f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        puff = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(puff, TextureFilter.Bilinear);
    }

    /// <summary>Call inside the camera's 3D mode, with the GPU-side view (positions are converted here).</summary>
    public void Draw(RenderRegistry registry, Camera camera, Camera3D view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var emitter in registry.Emitters)
        {
            if (emitter.Count == 0 || !camera.DrawsLayer(emitter.GameObject.Layer))
            {
                continue;
            }
            for (var i = 0; i < emitter.Count; i++)
            {
                var particle = emitter[i];
                var (size, colour) = emitter.Look(particle);
                if (colour.A > 0.01f && size > 0f)
                {
                    Raylib.DrawBillboard(view, puff, ToGpu(particle.Position), size * 1.6f, ToRaylib(colour));
                }
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => Raylib.UnloadTexture(puff);
}
