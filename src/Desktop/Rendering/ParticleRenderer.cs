using HuntingStand.Engine;
using Raylib_cs;
using static HuntingStand.Desktop.Rendering.Convert;
using Camera = HuntingStand.Engine.Camera;

namespace HuntingStand.Desktop.Rendering;

/// <summary>Draws live particles as small unlit cubes (batched by the library), inside the camera's 3D pass.</summary>
public static class ParticleRenderer
{
    public static void Draw(RenderRegistry registry, Camera camera)
    {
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
                    Raylib.DrawCubeV(particle.Position, new System.Numerics.Vector3(size), ToRaylib(colour));
                }
            }
        }
    }
}
