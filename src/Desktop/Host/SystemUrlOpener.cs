using System.Diagnostics;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Platform;

namespace HuntingStand.Desktop.Host;

/// <summary>Hands a checked link to the desktop's own opener, as a single argument and never through a shell.</summary>
public sealed class SystemUrlOpener : IUrlOpener
{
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
        using var process = Process.Start(start);
        Log.Info($"Opened link {url}");
    }
}
