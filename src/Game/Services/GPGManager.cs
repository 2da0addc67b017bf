using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Storage;
using HuntingStand.Game.State;
using HuntingStand.Platform.Android;
using HuntingStand.Platform.GamesServices;

namespace HuntingStand.Game.Services;

/// <summary>
/// The game's link to the games service: signs the player in at start, unlocks achievements, posts the score
/// and opens the service's screens. Every call quietly does nothing while nobody is signed in.
/// </summary>
public sealed partial class GPGManager : KeptInstance<GPGManager>
{
    public const string LoggedInKey = "GPGLoggedIn";

    public string LeaderboardID = string.Empty;

    /// <summary>Entry k belongs to UnlockAchievment number k + 1.</summary>
    public string[] AchievementIDs = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!KeyValueStore.HasKey(LoggedInKey))
        {
            KeyValueStore.SetInt(LoggedInKey, 0);
        }
    }

    protected override void OnStart() => GPGSignIn();

    public void GPGSignIn()
    {
        GamesPlatform.Activate();
        GamesPlatform.Authenticate(ProcessAuthentication);
    }

    /// <summary>Sign-in completion; later calls read the signed-in flag themselves.</summary>
    public void ProcessAuthentication(SignInStatus status)
    {
    }

    public void postScore(int score)
    {
        if (!GamesPlatform.IsAuthenticated)
        {
            return;
        }
        GamesPlatform.ReportScore(score, LeaderboardID, success => Log.Info(success ? "Score post Success" : "Score post Failed"));
    }

    public void ShowLeaderboard()
    {
        if (!GamesPlatform.IsAuthenticated)
        {
            return;
        }
        Log.Info("learderboard");
        GamesPlatform.ShowLeaderboardUI(LeaderboardID);
    }

    public void ShowAchievement()
    {
        if (!GamesPlatform.IsAuthenticated)
        {
            return;
        }
        Log.Info("Achievements");
        GamesPlatform.ShowAchievementsUI(DataCentre.BirdHunted);
    }

    /// <summary>Whether another app is installed, by asking the package manager for its launch intent.</summary>
    public bool IsAppInstalled(string bundleID)
    {
        try
        {
            var packages = AndroidPackages.CurrentActivityPackageManager();
            Log.Info(" ********LaunchOtherApp ");
            return packages.GetLaunchIntentForPackage(bundleID) is not null;
        }
        catch (Exception e)
        {
            Log.Info("exception" + e.Message);
            return false;
        }
    }

    /// <summary>Reports achievement number <paramref name="number"/> (1-based) as complete.</summary>
    private void Unlock(int number)
    {
        if (!GamesPlatform.IsAuthenticated)
        {
            return;
        }
        if (number > AchievementIDs.Length)
        {
            // A short id list is a scene mistake; it must not break the screen that unlocked the achievement.
            Log.Error($"No achievement id for UnlockAchievment{number:00}: the scene sets {AchievementIDs.Length}.");
            return;
        }
        var name = Ordinal(number);
        GamesPlatform.ReportProgress(AchievementIDs[number - 1], 100d,
            success => Log.Info(success ? $"{name} achievement Success" : $"{name} achievement Failed"));
    }

    private static string Ordinal(int n) => (n % 100, n % 10) switch
    {
        (11 or 12 or 13, _) => $"{n}th",
        (_, 1) => $"{n}st",
        (_, 2) => $"{n}nd",
        (_, 3) => $"{n}rd",
        _ => $"{n}th",
    };
}
