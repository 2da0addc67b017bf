using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Timing;
using Raylib_cs;

namespace HuntingStand.Desktop.Host;

/// <summary>Writes PNGs of the back buffer: on F12 into the data folder, or to a path given on the command line.</summary>
public sealed class Screenshots(string dataPath)
{
    /// <summary>Captures what has been drawn so far this frame (call before the buffers swap); the file written, or null.</summary>
    public string? Capture(string? path)
    {
        path ??= Path.Combine(dataPath, "screenshots", $"shot-{DeviceClock.Now:yyyyMMdd-HHmmss-fff}.png");
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot could not be written to {path}: {e.Message}");
            return null;
        }
        // Draws are batched: flush them so the picture holds everything drawn this frame.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (Raylib.ExportImage(image, path))
            {
                Log.Info($"Screenshot written to {path}");
                return path;
            }
            Log.Error($"Screenshot could not be written to {path}");
            return null;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
