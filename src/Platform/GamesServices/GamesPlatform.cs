using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Platform.Sdk;

namespace HuntingStand.Platform.GamesServices;

/// <summary>
/// The games-services SDK (stand-in): a local sign-in, achievements and leaderboards kept in the data folder,
/// reports that answer through completion callbacks on a later frame, and the platform's two screens drawn
/// in the game's window. The titles shown on the screens come from the service's catalogue
/// (<see cref="DefineAchievement"/>, <see cref="DefineLeaderboard"/>), as the service's console would hold them.
/// </summary>
public static class GamesPlatform
{
    private const float ReportSeconds = 0.2f;

    private static readonly List<CatalogueEntry> AchievementCatalogue = new();
    private static readonly Dictionary<string, string> LeaderboardTitles = new(StringComparer.Ordinal);
    private static bool signedIn;
    private static bool signingIn;

    static GamesPlatform() => GameRuntime.RegisterProcessReset(() =>
    {
        IsActive = false;
        signedIn = false;
        signingIn = false;
        AchievementCatalogue.Clear();
        LeaderboardTitles.Clear();
    });

    /// <summary>True once the service has been made the game's social platform.</summary>
    public static bool IsActive { get; private set; }

    /// <summary>The local player's signed-in flag; read fresh by every operation.</summary>
    public static bool IsAuthenticated => signedIn;

    /// <summary>True from a sign-in's start until its answer.</summary>
    public static bool IsSigningIn => signingIn;

    public static void Activate() => IsActive = true;

    /// <summary>Adds an achievement to the catalogue; a counted one names the <paramref name="goal"/> its screen row counts towards.</summary>
    public static void DefineAchievement(string id, string title, string description, int goal = 0)
    {
        AchievementCatalogue.RemoveAll(e => e.Id == id);
        AchievementCatalogue.Add(new CatalogueEntry(id, title, description, goal));
    }

    public static void DefineLeaderboard(string id, string title) => LeaderboardTitles[id] = title;

    public static string LeaderboardTitle(string id) => LeaderboardTitles.TryGetValue(id, out var title) ? title : "Leaderboard";

    /// <summary>Signs the local player in; the result arrives after the configured delay.</summary>
    public static void Authenticate(Action<SignInStatus> onComplete)
    {
        if (!IsActive)
        {
            SdkDispatcher.Post(0f, () => onComplete(SignInStatus.InternalError));
            return;
        }
        var settings = GamesServicesSettings.Load();
        signingIn = true;
        SdkDispatcher.Post(settings.SignInDelay, () =>
        {
            signingIn = false;
            signedIn = settings.SignInResult == SignInStatus.Success;
            Log.Info(signedIn ? "Games services: signed in." : $"Games services: sign-in ended with {settings.SignInResult}.");
            onComplete(settings.SignInResult);
        });
    }

    /// <summary>Reports achievement progress (100 unlocks it); the callback receives whether the service stored it.</summary>
    public static void ReportProgress(string achievementId, double progress, Action<bool> onComplete) =>
        Report(achievementId, onComplete, records =>
        {
            var wasUnlocked = records.IsUnlocked(achievementId);
            records.SetProgress(achievementId, progress);
            // The service announces an unlock once, the first time it stores it; repeated reports stay quiet.
            if (!wasUnlocked && records.IsUnlocked(achievementId) && AchievementCatalogue.Find(e => e.Id == achievementId) is { } entry)
            {
                AchievementToast.Show(entry.Title);
            }
        });

    /// <summary>Posts a score to a leaderboard; the callback receives whether the service stored it.</summary>
    public static void ReportScore(long score, string leaderboardId, Action<bool> onComplete) =>
        Report(leaderboardId, onComplete, records => records.AddScore(leaderboardId, score));

    public static void ShowLeaderboardUI(string leaderboardId)
    {
        if (signedIn)
        {
            GamesServicesScreens.ShowLeaderboard(leaderboardId, LeaderboardTitle(leaderboardId), GamesServicesRecords.Load());
        }
    }

    /// <summary>Opens the achievements screen; <paramref name="counted"/> is the game's count that the counted achievements show against their goals.</summary>
    public static void ShowAchievementsUI(int counted)
    {
        if (signedIn)
        {
            GamesServicesScreens.ShowAchievements(AchievementCatalogue, GamesServicesRecords.Load(), counted);
        }
    }

    private static void Report(string id, Action<bool> onComplete, Action<GamesServicesRecords> apply)
    {
        var accepted = signedIn && id is not null && StandInFile.IsStorable(id, isName: true) && GamesServicesSettings.Load().ReportsSucceed;
        SdkDispatcher.Post(ReportSeconds, () =>
        {
            if (accepted)
            {
                var records = GamesServicesRecords.Load();
                apply(records);
                records.Save();
            }
            onComplete(accepted);
        });
    }
}

/// <summary>An achievement as the service's console describes it; <paramref name="Goal"/> is 0 for one that is done in one go.</summary>
public sealed record CatalogueEntry(string Id, string Title, string Description, int Goal = 0);
