using System.Diagnostics;
using System.Text;

namespace HuntingStand.Desktop.Tests;

/// <summary>Runs the built game executable (under Xvfb when no display is set) and collects what it printed.</summary>
public static class GameProcess
{
    private const string VirtualScreen = "-screen 0 1920x1080x24";

    public static bool CanOpenWindows(out string reason)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || FindOnPath("xvfb-run") is not null)
        {
            reason = string.Empty;
            return true;
        }
        reason = "needs a display or xvfb-run (Debian package xvfb); neither is here";
        return false;
    }

    /// <summary>The game's main assembly, built beside this test project by its project reference.</summary>
    public static string GameAssembly()
    {
        // tests/Desktop.Tests/bin/<configuration>/<framework>/ -> src/Desktop/bin/<configuration>/<framework>/
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = here.Name;
        var configuration = here.Parent!.Name;
        var root = here;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "HuntingStand.sln")))
        {
            root = root.Parent;
        }
        if (root is null)
        {
            throw new InvalidOperationException($"No HuntingStand.sln above {AppContext.BaseDirectory}.");
        }
        var game = Path.Combine(root.FullName, "src", "Desktop", "bin", configuration, framework, "HuntingStand.dll");
        return File.Exists(game) ? game : throw new FileNotFoundException("Build the solution first: the game is missing.", game);
    }

    /// <summary>Runs the game with <paramref name="arguments"/> and returns its exit code and output; fails after two minutes.</summary>
    public static (int ExitCode, string Output) Run(params string[] arguments)
    {
        var useXvfb = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var info = StartInfo(useXvfb ? "xvfb-run" : "dotnet");
        if (useXvfb)
        {
            foreach (var a in (string[])["-a", "-s", VirtualScreen, "dotnet"])
            {
                info.ArgumentList.Add(a);
            }
        }
        return Run(info, arguments);
    }

    /// <summary>Runs the game as a session without any display would start it.</summary>
    public static (int ExitCode, string Output) RunWithoutDisplay(params string[] arguments)
    {
        var info = StartInfo("dotnet");
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        return Run(info, arguments);
    }

    private static ProcessStartInfo StartInfo(string program) =>
        new(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };

    private static (int ExitCode, string Output) Run(ProcessStartInfo info, string[] arguments)
    {
        info.ArgumentList.Add(GameAssembly());
        foreach (var a in arguments)
        {
            info.ArgumentList.Add(a);
        }
        var output = new StringBuilder();
        using var process = new Process { StartInfo = info };
        process.OutputDataReceived += (_, e) => Append(output, e.Data);
        process.ErrorDataReceived += (_, e) => Append(output, e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not finish in two minutes. Output:\n{output}");
        }
        process.WaitForExit();
        return (process.ExitCode, output.ToString());
    }

    /// <summary>
    /// A fresh data folder. Unless <paramref name="withAds"/>, the stand-in ad networks fill nothing there, so the
    /// scripts of tests about other things are not interrupted by ad screens.
    /// </summary>
    public static string NewDataFolder(bool withAds = false)
    {
        var path = Path.Combine(Path.GetTempPath(), "hunting-stand-window-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        if (!withAds)
        {
            File.WriteAllText(Path.Combine(path, "ads.cfg"), "fill = false\n");
        }
        return path;
    }

    private static void Append(StringBuilder output, string? line)
    {
        if (line is not null)
        {
            lock (output)
            {
                output.AppendLine(line);
            }
        }
    }

    private static string? FindOnPath(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(folder, name);
            if (folder.Length > 0 && File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }
}
