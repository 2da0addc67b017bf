using Raylib_cs;

namespace HuntingStand.Desktop.Rendering;

/// <summary>
/// Switches colour blending for the meshes drawn next. Blending reads back every pixel a mesh covers, which the
/// software rasteriser pays for on each of them: opaque scenery goes without. The window library keeps it on.
/// </summary>
public static class Blending
{
    private static bool off;

    public static void Set(bool on)
    {
        if (on == !off)
        {
            return;
        }
        // Geometry batched so far was meant for the old state.
        Rlgl.DrawRenderBatchActive();
        if (on)
        {
            Rlgl.EnableColorBlend();
        }
        else
        {
            Rlgl.DisableColorBlend();
        }
        off = !on;
    }
}
