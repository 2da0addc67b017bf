using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using Raylib_cs;
using static HuntingStand.Desktop.Rendering.Convert;

namespace HuntingStand.Desktop.Rendering;

/// <summary>Draws the 3D part of a frame: the sky, then every enabled camera from the lowest depth up.</summary>
public sealed class SceneRenderer : IDisposable
{
    private static readonly Raylib_cs.Color Black = new(0, 0, 0, 255);
    private readonly LitShader shader;
    private readonly MeshCache meshes = new();
    private readonly StaticBatches? scenery;
    private readonly ParticleRenderer particles = new();
    private readonly SkyBackdrop sky = new();
    private SceneLook look = new();
    private readonly List<Camera> cameras = new();
    private readonly PointLights pointLights = new();
    private Material material;

    /// <param name="shader">Our lighting unless another is given.</param>
    /// <param name="mergeScenery">False draws static scenery one mesh at a time, as a comparison program does.</param>
    public SceneRenderer(LitShader? shader = null, bool mergeScenery = true)
    {
        this.shader = shader ?? new LitShader();
        scenery = mergeScenery ? new StaticBatches() : null;
        material = Raylib.LoadMaterialDefault();
        material.Shader = this.shader.Shader;
    }

    /// <summary>Draw calls made and meshes (or merged areas) skipped by culling in the last frame, for the frame-time report.</summary>
    public int Drawn => drawn;

    public int Culled => culled;

    private int drawn;
    private int culled;

    public void Draw(GameRuntime runtime)
    {
        drawn = 0;
        culled = 0;
        scenery?.Refresh(runtime.Rendering);
        look = runtime.ActiveScene.Look;
        // Through a scope only its window shows the world: the rest stays the clear's black, never shaded.
        var scope = ScopeRenderer.Shown(runtime.Rendering);
        Raylib.ClearBackground(scope is null ? ToRaylib(look.SkyHorizon) : Black);
        if (scope is not null)
        {
            var (x, y, width, height) = ScopeRenderer.Opening(scope);
            Raylib.BeginScissorMode(x, y, width, height);
        }

        SetLights(runtime.Rendering, look);
        cameras.Clear();
        foreach (var camera in runtime.Rendering.Cameras)
        {
            if (camera.IsActiveAndEnabled)
            {
                cameras.Add(camera);
            }
        }
        cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        // A first camera that clears to the sky draws it behind its world; otherwise it goes under everything now.
        if (cameras.Count == 0 || !cameras[0].ClearToSky)
        {
            sky.Draw(look);
        }
        for (var i = 0; i < cameras.Count; i++)
        {
            if (i > 0)
            {
                // Later cameras draw over the earlier picture: keep the colour, start a fresh depth buffer.
                Rlgl.DrawRenderBatchActive();
                DepthBuffer.Clear();
            }
            DrawCamera(runtime.Rendering, cameras[i], drawsSky: i == 0 && cameras[i].ClearToSky);
        }
        if (scope is not null)
        {
            Raylib.EndScissorMode();
        }
    }

    private void DrawCamera(RenderRegistry registry, Camera camera, bool drawsSky)
    {
        var transform = camera.Transform;
        var position = transform.Position;
        var view = new Camera3D
        {
            Position = ToGpu(position),
            Target = ToGpu(position + transform.Forward),
            Up = ToGpu(transform.Up),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        shader.SetView(position);
        Raylib.BeginMode3D(view);
        Rlgl.MultMatrixf(MirrorZ);
        var culling = new Culling(camera, Raylib.GetScreenWidth() / (float)Math.Max(1, Raylib.GetScreenHeight()));
        if (scenery is null)
        {
            DrawOneByOne(registry.StaticRenderers, camera, culling);
        }
        else
        {
            scenery.Draw(camera, culling, shader, pointLights, material, ref drawn, ref culled);
        }
        if (drawsSky)
        {
            sky.Draw(look);
        }
        DrawOneByOne(registry.Renderers, camera, culling);
        // Mirroring twice undoes it: the particles are drawn in the GPU's own space, facing its camera.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MultMatrixf(MirrorZ);
        particles.Draw(registry, camera, view);
        Raylib.EndMode3D();
    }

    private void DrawOneByOne(List<MeshRenderer> renderers, Camera camera, in Culling culling)
    {
        foreach (var renderer in renderers)
        {
            if (!renderer.Enabled || renderer.Mesh is null || !renderer.GameObject.ActiveInHierarchy || !camera.DrawsLayer(renderer.GameObject.Layer))
            {
                continue;
            }
            if (!culling.IsVisible(renderer.Mesh, renderer.Transform))
            {
                culled++;
                continue;
            }
            drawn++;
            shader.SetUnlit(renderer.Unlit);
            unsafe
            {
                material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(renderer.Color);
            }
            Raylib.DrawMesh(meshes.Get(renderer.Mesh), material, ToRaylib(renderer.Transform.LocalToWorld));
        }
    }

    private void SetLights(RenderRegistry registry, SceneLook look)
    {
        var sunDirection = Vector3.Normalize(new Vector3(-0.3f, -1f, 0.4f));
        var sunColor = Vector3.Zero;
        pointLights.Clear();
        foreach (var light in registry.Lights)
        {
            if (!light.Enabled || !light.GameObject.ActiveInHierarchy)
            {
                continue;
            }
            if (light.Kind == LightKind.Directional && sunColor == Vector3.Zero)
            {
                sunDirection = light.Transform.Forward;
                sunColor = ToVector(light.Color) * light.Intensity;
            }
            else if (light.Kind == LightKind.Point)
            {
                pointLights.TryAdd(light.Transform.Position, ToVector(light.Color) * light.Intensity, light.Range);
            }
        }
        shader.SetScene(sunDirection, sunColor, ToVector(look.Ambient), ToVector(look.FogColor), new Vector2(look.FogStart, look.FogEnd));
        pointLights.Use(shader, pointLights.All);
    }

    public void Dispose()
    {
        particles.Dispose();
        sky.Dispose();
        scenery?.Dispose();
        meshes.Dispose();
        shader.Dispose();
    }
}
