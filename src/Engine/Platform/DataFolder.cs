using HuntingStand.Engine.Storage;

namespace HuntingStand.Engine.Platform;

/// <summary>Where the game keeps its files: the HUNTING_DATA_DIR variable, else --data-dir, else the per-user data folder.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "HUNTING_DATA_DIR";
    public const string FolderName = "HuntingStand";

    /// <summary>Picks the folder from the environment and the command-line choice; does not create it.</summary>
    public static string Resolve(string? commandLineChoice, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return Path.GetFullPath(fromEnvironment);
        }
        if (!string.IsNullOrWhiteSpace(commandLineChoice))
        {
            return Path.GetFullPath(commandLineChoice);
        }
        return Path.Combine(PerUserDataHome(environment), FolderName);
    }

    private static string PerUserDataHome(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create);
        }
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return xdg;
        }
        var home = environment("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share");
    }

    /// <summary>
    /// Makes sure the game can keep files in <paramref name="wanted"/> (it can be created, written and flushed to
    /// disk). When it cannot (read-only, full, a file in the way, a device), a fresh temporary folder takes its place
    /// for this run; when not even that works, the run keeps everything in memory (<see cref="UsableFolder.Path"/>
    /// is null). <see cref="UsableFolder.Problem"/> is then the line to tell the player.
    /// </summary>
    public static UsableFolder Prepare(string wanted)
    {
        if (TryUse(wanted, out var problem))
        {
            return new UsableFolder(wanted, wanted, null);
        }
        string? temporary = null;
        try
        {
            temporary = Directory.CreateTempSubdirectory("hunting-stand-").FullName;
        }
        catch (Exception e) when (IsFileSystemFault(e))
        {
        }
        return new UsableFolder(temporary is not null && TryUse(temporary, out _) ? temporary : null, wanted, problem);
    }

    private static bool TryUse(string folder, out string problem)
    {
        try
        {
            Directory.CreateDirectory(folder);
            // A few kilobytes flushed to disk: a full disk accepts an empty file but not its data.
            FileSystemPaths.ProbeWrite(folder, 16 * 1024);
            problem = string.Empty;
            return true;
        }
        catch (Exception e) when (IsFileSystemFault(e))
        {
            problem = Reason(folder, e);
            return false;
        }
    }

    // The system's words, without the paths it quotes ("No space left on device : '/data/.write-test-1'"); a file
    // in the way is named, since the system only says that part of the path is missing.
    private static string Reason(string folder, Exception e)
    {
        if (FileSystemPaths.FileInTheWay(folder) is { } file)
        {
            return $"{file} is a file, not a folder";
        }
        if (File.Exists(folder))
        {
            return "it is a file, not a folder";
        }
        return FileSystemPaths.Reason(e);
    }

    private static bool IsFileSystemFault(Exception e) => e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException;
}

/// <summary>The folder a run keeps its files in (null: in memory only), and why it is not the one asked for.</summary>
public readonly record struct UsableFolder(string? Path, string Wanted, string? Reason)
{
    /// <summary>What the run does instead of saving in the folder asked for, in a few words.</summary>
    public string Consequence => Path is null
        ? "Progress is not saved in this run."
        : $"Progress is kept in the temporary folder {Path} for this run only.";

    /// <summary>The whole story in one line (console and log), or null when the folder asked for is in use.</summary>
    public string? Problem => Reason is null ? null : $"The data folder {Wanted} cannot be used ({Reason}). {Consequence}";
}
