using HuntingStand.Engine.Platform;
using HuntingStand.Platform.Sdk;

namespace HuntingStand.Platform.Android;

/// <summary>
/// The Android bridge's activity and package manager (stand-in). The installed apps are the lines of
/// "android-packages.cfg" in the data folder (<c>com.example.app = installed</c>). Off Android the bridge
/// does not exist and every call throws, as the real bridge does.
/// </summary>
public static class AndroidPackages
{
    public const string FileName = "android-packages.cfg";

    public static PackageManager CurrentActivityPackageManager()
    {
        if (Application.Platform != TargetPlatform.Android)
        {
            throw new PlatformNotSupportedException("The Android bridge is only available on Android.");
        }
        return new PackageManager(StandInFile.Read(FileName));
    }
}

/// <summary>Answers launch-intent queries for installed packages.</summary>
public sealed class PackageManager
{
    private readonly Dictionary<string, string> installed;

    internal PackageManager(Dictionary<string, string> installed) => this.installed = installed;

    /// <summary>The launch intent of an installed package, or null when it is not installed.</summary>
    public LaunchIntent? GetLaunchIntentForPackage(string packageName)
    {
        ArgumentNullException.ThrowIfNull(packageName);
        return installed.TryGetValue(packageName, out var state) && state.Equals("installed", StringComparison.OrdinalIgnoreCase)
            ? new LaunchIntent(packageName)
            : null;
    }
}

public sealed record LaunchIntent(string PackageName);
