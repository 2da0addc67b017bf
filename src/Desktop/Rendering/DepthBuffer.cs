using System.Runtime.InteropServices;

namespace HuntingStand.Desktop.Rendering;

/// <summary>
/// Clears only the depth buffer, so a later camera (the weapon) draws over the world without being hidden by it.
/// The window library offers only a colour-and-depth clear, so this calls the system's OpenGL directly.
/// </summary>
public static unsafe class DepthBuffer
{
    private const uint DepthBufferBit = 0x00000100;
    private static readonly delegate* unmanaged<uint, void> GlClear = Load();

    public static void Clear()
    {
        if (GlClear != null)
        {
            GlClear(DepthBufferBit);
        }
    }

    private static delegate* unmanaged<uint, void> Load()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glClear", out var clear))
            {
                return (delegate* unmanaged<uint, void>)clear;
            }
        }
        HuntingStand.Engine.Diagnostics.Log.Warning("OpenGL's depth clear was not found; the weapon may clip into the world.");
        return null;
    }
}
