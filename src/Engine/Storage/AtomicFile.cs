using System.Text;

namespace HuntingStand.Engine.Storage;

/// <summary>
/// Replaces a file so that a reader (or the next run after a kill) sees either the old content or the new,
/// never a truncated mix: write a temporary file beside it, flush it to disk, then rename it over the old one.
/// </summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string text)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(directory);
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            var bytes = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(text);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Keeps a damaged file for a later look instead of deleting it; returns where it went.</summary>
    public static string SetAside(string path, string reason)
    {
        var aside = $"{path}.{reason}-{DateTime.UtcNow:yyyyMMddHHmmss}";
        File.Copy(path, aside, overwrite: true);
        return aside;
    }
}
