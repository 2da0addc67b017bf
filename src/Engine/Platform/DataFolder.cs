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
}
