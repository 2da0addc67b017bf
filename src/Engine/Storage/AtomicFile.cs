using System.Text;

namespace HuntingStand.Engine.Storage;

/// <summary>
/// Replaces a file so that a reader (or the next run after a kill) sees either the old content or the new,
/// never a truncated mix: write a temporary file beside it, flush it to disk, then rename it over the old one.
/// The one place the game writes its files; saves made while playing go through <see cref="SaveWriter"/>.
/// </summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Writes now, on the calling thread (start-up and tools; the game hands saves to <see cref="SaveWriter"/>).</summary>
    public static void WriteAllText(string path, string text) => Write(path, path + ".tmp", Utf8.GetBytes(text));

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="temporary"/>, syncs it, then renames it over <paramref name="path"/>.</summary>
    public static void Write(string path, string temporary, ReadOnlySpan<byte> bytes)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(directory);
#pragma warning disable RS0030 // the one writer every other file write goes through
        try
        {
            using var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        catch (IOException)
        {
            // A full disk: the half-written copy would only hold on to the space the next try needs.
            TryDelete(temporary);
            throw;
        }
        DamagedFiles.KeepAsideBeforeRewrite(path);
        File.Move(temporary, path, overwrite: true);
#pragma warning restore RS0030
    }

    private static void TryDelete(string temporary)
    {
        try
        {
#pragma warning disable RS0030 // the atomic writer's own temporary file
            File.Delete(temporary);
#pragma warning restore RS0030
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
