using System.Numerics;
using HuntingStand.Engine.Rendering;

namespace HuntingStand.Desktop.Rendering;

/// <summary>Every conversion between the engine's types and the window library's, in one place.</summary>
public static class Convert
{
    /// <summary>The engine is left-handed (+Z forward), the GPU side right-handed: positions mirror Z.</summary>
    public static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 ToGpu(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    public static Raylib_cs.Color ToRaylib(Color c) =>
        new((byte)Math.Clamp(c.R * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.G * 255f + 0.5f, 0, 255),
            (byte)Math.Clamp(c.B * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.A * 255f + 0.5f, 0, 255));

    public static Vector3 ToVector(Color c) => new(c.R, c.G, c.B);

    /// <summary>The engine's matrices are row-vector; raylib wants them transposed.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 engine) => Matrix4x4.Transpose(engine);
}
