using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Timing;

namespace HuntingStand.Engine.Storage;

/// <summary>
/// Files found damaged when read. The game goes on with every good value it could read, and the next rewrite of
/// such a file first moves the damaged original aside (once per damage), so a player's real state is never
/// overwritten by a fresh one without a copy.
/// </summary>
public static class DamagedFiles
{
    private static readonly Dictionary<string, string> Marked = new(StringComparer.Ordinal);

    static DamagedFiles() => GameRuntime.RegisterProcessReset(() =>
    {
        lock (Marked)
        {
            Marked.Clear();
        }
    });

    /// <summary>
    /// Notes that <paramref name="path"/> is damaged, saying why in the log once: later faults found in the same file
    /// before it is rewritten have their own warnings already.
    /// </summary>
    public static void Mark(string path, string problem)
    {
        lock (Marked)
        {
            if (!Marked.TryAdd(Path.GetFullPath(path), problem))
            {
                return;
            }
        }
        Log.Error($"{path} is damaged ({problem}); the game goes on with what could be read and keeps the damaged file aside before it is next written.");
    }

    public static bool IsMarked(string path)
    {
        lock (Marked)
        {
            return Marked.ContainsKey(Path.GetFullPath(path));
        }
    }

    /// <summary>
    /// Called by the writer just before a new version replaces <paramref name="path"/>: a damaged original is renamed
    /// (not copied: it may be a pipe, a device or far too large) to a name beside it, and the mark is cleared.
    /// </summary>
    public static void KeepAsideBeforeRewrite(string path)
    {
        // Held through the rename, so whoever sees the mark gone finds the original already aside.
        lock (Marked)
        {
            if (Marked.Remove(Path.GetFullPath(path)))
            {
                MoveAside(path);
            }
        }
    }

    private static void MoveAside(string path)
    {
        var aside = FreeName($"{path}.damaged-{DeviceClock.Now:yyyyMMdd-HHmmss}");
        try
        {
            if (Directory.Exists(path))
            {
                Directory.Move(path, aside);
            }
            else if (File.Exists(path) || new FileInfo(path).LinkTarget is not null)
            {
#pragma warning disable RS0030 // a step of the atomic writer, just before its rename
                File.Move(path, aside);
#pragma warning restore RS0030
            }
            else
            {
                return;
            }
            Log.Warning($"Kept the damaged {path} as {aside}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The damaged {path} could not be kept aside as {aside} ({e.Message}); it is being replaced.");
        }
    }

    private static string FreeName(string wanted)
    {
        var name = wanted;
        for (var i = 2; File.Exists(name) || Directory.Exists(name); i++)
        {
            name = $"{wanted}-{i}";
        }
        return name;
    }
}
