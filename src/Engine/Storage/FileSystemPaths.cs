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

    /// <summary>Why a file cannot be written at <paramref name="path"/>, or null when nothing in the way is known.</summary>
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
        return FileInTheWay(path) is { } file ? $"{file} is a file, not a folder" : null;
    }
}
