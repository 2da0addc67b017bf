using System.Diagnostics;

namespace HuntingStand.Desktop.Tests;

public enum HostileKind
{
    /// <summary>The data folder's path runs through a file.</summary>
    FileInTheWay,

    /// <summary>The data folder is a device (/dev/null).</summary>
    Device,

    ReadOnly,

    /// <summary>A folder on a filesystem with no space left.</summary>
    Full,

    /// <summary>A folder on a small filesystem with room at the start, which the test fills while the game runs.</summary>
    FillsLater,
}

/// <summary>
/// A data folder the game cannot use. A read-only or full folder is a small filesystem of its own (a tmpfs mount)
/// when the tests run as root, whom permissions do not stop; otherwise read-only is a folder without write
/// permission, and a full one cannot be made.
/// </summary>
public sealed class HostileFolder : IDisposable
{
    private static readonly Lazy<bool> Mountable = new(TryMount);
    private readonly string root = GameProcess.NewDataFolder();
    private readonly string? mount;

    public HostileFolder(HostileKind kind)
    {
        switch (kind)
        {
            case HostileKind.FileInTheWay:
                File.WriteAllText(System.IO.Path.Combine(root, "notes.txt"), "not a folder");
                Path = System.IO.Path.Combine(root, "notes.txt", "HuntingStand");
                break;
            case HostileKind.Device:
                Path = "/dev/null";
                break;
            case HostileKind.ReadOnly when !Environment.IsPrivilegedProcess && !OperatingSystem.IsWindows():
                Path = System.IO.Path.Combine(root, "locked");
                Directory.CreateDirectory(Path);
                File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                break;
            default:
                mount = Path = System.IO.Path.Combine(root, kind.ToString().ToLowerInvariant());
                Directory.CreateDirectory(Path);
                var options = kind switch { HostileKind.ReadOnly => "ro,size=64k", HostileKind.FillsLater => "size=4m", _ => "size=64k" };
                Run("mount", "-t", "tmpfs", "-o", options, "tmpfs", Path);
                if (kind == HostileKind.Full)
                {
                    FillUp();
                }
                break;
        }
    }

    public string Path { get; }

    /// <summary>True when this machine lets the tests make a folder of this kind.</summary>
    public static bool CanMake(HostileKind kind, out string reason)
    {
        reason = string.Empty;
        if (!OperatingSystem.IsLinux())
        {
            reason = "hostile data folders are made with Linux tools";
            return false;
        }
        var needsMount = kind is HostileKind.Full or HostileKind.FillsLater || (kind == HostileKind.ReadOnly && Environment.IsPrivilegedProcess);
        if (needsMount && !Mountable.Value)
        {
            reason = "a full or (for root) read-only folder needs a tmpfs mount, which this machine does not allow";
            return false;
        }
        return true;
    }

    public void Dispose()
    {
        if (mount is not null)
        {
            Run("umount", mount);
        }
        else if (!OperatingSystem.IsWindows() && Directory.Exists(Path) && Path.StartsWith(root, StringComparison.Ordinal))
        {
            File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        Directory.Delete(root, recursive: true);
    }

    /// <summary>Takes every free byte of the folder's filesystem.</summary>
    public void FillUp()
    {
        try
        {
            using var filler = File.Create(System.IO.Path.Combine(Path, "filler"));
            var block = new byte[4096];
            while (true)
            {
                filler.Write(block);
                filler.Flush(flushToDisk: true);
            }
        }
        catch (IOException)
        {
            // full
        }
    }

    /// <summary>Gives back what <see cref="FillUp"/> took.</summary>
    public void MakeRoom() => File.Delete(System.IO.Path.Combine(Path, "filler"));

    private static bool TryMount()
    {
        if (!Environment.IsPrivilegedProcess)
        {
            return false;
        }
        var probe = Directory.CreateTempSubdirectory("hunting-mount-probe-").FullName;
        try
        {
            return Run("mount", "-t", "tmpfs", "-o", "size=16k", "tmpfs", probe) && Run("umount", probe);
        }
        finally
        {
            Directory.Delete(probe);
        }
    }

    private static bool Run(string tool, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(tool, arguments) { UseShellExecute = false, RedirectStandardError = true });
            process!.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}

/// <summary>A window test on a hostile data folder, skipped with the reason where this machine cannot make one.</summary>
public sealed class HostileFolderFactAttribute : FactAttribute
{
    public HostileFolderFactAttribute(HostileKind kind)
    {
        if (!GameProcess.CanOpenWindows(out var reason) || !HostileFolder.CanMake(kind, out reason))
        {
            Skip = reason;
        }
    }
}
