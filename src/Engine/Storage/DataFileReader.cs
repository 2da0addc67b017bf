using System.Text;

namespace HuntingStand.Engine.Storage;

/// <summary>What reading one of the game's own files found.</summary>
public enum DataFileState
{
    /// <summary>No file there: a first start, not a fault.</summary>
    Missing,

    /// <summary>The whole file was read into <see cref="DataFileRead.Text"/>.</summary>
    Read,

    /// <summary>The file is there but cannot be used; <see cref="DataFileRead.Problem"/> says why.</summary>
    Refused,
}

public readonly record struct DataFileRead(DataFileState State, string Text, string Problem);

/// <summary>
/// Reads the files the game keeps in its data folder without trusting them: a file larger than a good one can be
/// is refused unread, as is a folder, a pipe or a device in a file's place (a pipe would block the start and
/// /dev/zero would never end), and any failure to read becomes a refusal rather than an exception. Where the system
/// cannot tell a pipe or a device from a file, they report no length and read as empty, still never opened.
/// </summary>
public static class DataFileReader
{
    /// <summary>A megabyte: far beyond any save or settings file the game writes.</summary>
    public const int DefaultLimit = 1 << 20;

    public static DataFileRead Read(string path, int maxBytes = DefaultLimit)
    {
        // A save of this file still on its way to the disk lands first, so a read sees the newest text.
        SaveWriter.Flush(path);
        try
        {
            if (Directory.Exists(path))
            {
                return Refused("it is a folder, not a file");
            }
            FileSystemInfo info = new FileInfo(path);
            if (info.LinkTarget is not null)
            {
                info = info.ResolveLinkTarget(returnFinalTarget: true) ?? info;
            }
            if (!info.Exists || info is not FileInfo file)
            {
                return info.Exists ? Refused("it is a folder, not a file") : new DataFileRead(DataFileState.Missing, string.Empty, string.Empty);
            }
            if (FileKind.Special(path) is { } kind)
            {
                return Refused($"it is {kind}, not a plain file");
            }
            if (file.Length > maxBytes)
            {
                return Refused($"it holds {file.Length:N0} bytes, more than such a file ever needs ({maxBytes:N0} at most)");
            }
            return file.Length == 0 ? new DataFileRead(DataFileState.Read, string.Empty, string.Empty) : ReadBytes(path, (int)file.Length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return Refused($"it could not be read: {FileSystemPaths.Reason(e)}");
        }
    }

    private static DataFileRead ReadBytes(string path, int length)
    {
        // One byte more than the file claims: a file that yields it is not a plain file (or grew while read).
        var bytes = new byte[length + 1];
        var total = 0;
#pragma warning disable RS0030 // opened for reading only
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
#pragma warning restore RS0030
        {
            int read;
            while (total < bytes.Length && (read = stream.Read(bytes, total, bytes.Length - total)) > 0)
            {
                total += read;
            }
        }
        if (total != length)
        {
            return Refused($"it is not a plain file, or changed while being read ({total:N0} bytes read, {length:N0} expected)");
        }
        var text = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetString(bytes, 0, total);
        return new DataFileRead(DataFileState.Read, text.TrimStart('\uFEFF'), string.Empty);
    }

    private static DataFileRead Refused(string problem) => new(DataFileState.Refused, string.Empty, problem);
}
