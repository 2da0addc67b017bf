using System.Collections.Concurrent;
using System.Diagnostics;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Platform;

namespace HuntingStand.Desktop.Host;

/// <summary>
/// Hands a checked link to the desktop's own opener, as a single argument and never through a shell. An opener
/// that starts and then gives up (no browser, no handler for a store link) is only known when it exits, on
/// another thread: such links wait in <see cref="TryTakeFailed"/> for the frame loop.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    private readonly ConcurrentQueue<string> failed = new();

    /// <summary>A link whose opener exited with an error since the last call, if any.</summary>
    public bool TryTakeFailed(out string url) => failed.TryDequeue(out url!);

    public void Open(string url)
    {
        ProcessStartInfo start;
        if (OperatingSystem.IsWindows())
        {
            // The shell's file association opens the link; the text is not parsed as a command line.
            start = new ProcessStartInfo(url) { UseShellExecute = true };
        }
        else
        {
            start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(url);
        }
        var process = Process.Start(start);
        Log.Info($"Opened link {url}");
        if (process is null)
        {
            return; // handed to an opener that was already running
        }
        process.Exited += (_, _) =>
        {
            if (process.ExitCode != 0)
            {
                failed.Enqueue(url);
            }
            process.Dispose();
        };
        process.EnableRaisingEvents = true;
    }
}
