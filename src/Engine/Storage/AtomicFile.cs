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
        DamagedFiles.KeepAsideBeforeRewrite(path);
        File.Move(temporary, path, overwrite: true);
    }
}
