using System.Text.RegularExpressions;

namespace HuntingStand.Engine.Storage;

/// <summary>Checks on a path before anything is written there, so a bad path is reported instead of failing mid-run.</summary>
public static partial class FileSystemPaths
{
    /// <summary>
    /// The system's words for a failed file operation, without the paths it quotes ("No space left on device :
    /// '/data/a.bin.tmp'" becomes "No space left on device"), for a message that names the file itself.
    /// </summary>
    public static string Reason(Exception e)
    {
        var message = e is UnauthorizedAccessException ? "permission denied" : QuotedPath().Replace(e.Message, string.Empty);
        return message.Trim().TrimEnd('.', ':', ' ');
    }

    [GeneratedRegex(@"\s*:?\s*'[^']*'")]
    private static partial Regex QuotedPath();

    /// <summary>The nearest folder above <paramref name="path"/> that is in fact a file (nothing can be made under it), or null.</summary>
    public static string? FileInTheWay(string path)
    {
        for (var above = Path.GetDirectoryName(Path.GetFullPath(path)); above is not null; above = Path.GetDirectoryName(above))
        {
            if (File.Exists(above))
            {
                return above;
            }
            if (Directory.Exists(above))
            {
                return null;
            }
        }
        return null;
    }

    /// <summary>
    /// Why a file cannot be written at <paramref name="path"/> (a file in the way, a folder that refuses new files), or
    /// null when nothing in the way is known. Checked before a run, so a recording is not lost at its end.
    /// </summary>
    public static string? OutputProblem(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || path.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
        {
            return "it is not a usable path";
        }
        if (Directory.Exists(path))
        {
            return "it is a folder";
        }
        if (FileInTheWay(path) is { } file)
        {
            return $"{file} is a file, not a folder";
        }
        var folder = NearestFolder(path);
        try
        {
            ProbeWrite(folder, 0);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{folder} takes no new files ({Reason(e)})";
        }
    }

    /// <summary>
    /// Creates a file in <paramref name="folder"/>, writes <paramref name="bytes"/> to it flushed to disk, and deletes
    /// it; throws what the system throws.
    /// </summary>
    public static void ProbeWrite(string folder, int bytes)
    {
        var probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
#pragma warning disable RS0030 // a probe of the folder that deletes itself, not a save
        using var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.DeleteOnClose);
#pragma warning restore RS0030
        if (bytes > 0)
        {
            stream.Write(new byte[bytes]);
            stream.Flush(flushToDisk: true);
        }
    }

    // The folder the file would go in, or the nearest one above it that exists (the writer makes the rest).
    private static string NearestFolder(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        while (!Directory.Exists(folder) && Path.GetDirectoryName(folder) is { } above)
        {
            folder = above;
        }
        return folder;
    }
}
