/*
 * Runs the game's GPGManager against the platform's games services in a headless scene. Start
 * writes a settings file that decides how sign-in and reports turn out, builds the scene and lets
 * a second pass. The tests then call the manager, step the runner so that delayed answers can
 * arrive, and read the results from the log, the stored records and the screens. A few tests leave
 * the manager out and check the status text or the parsing of records alone.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Platform;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.Storage;
using HuntingStand.Engine.Testing;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Services;
using HuntingStand.Game.State;
using HuntingStand.Platform.GamesServices;
using HuntingStand.Scenes.Services;

namespace HuntingStand.Game.Tests.Services;

/// <summary>
/// The manager's instance, the shown screen and the platform setting are static, so these tests
/// share one xUnit collection and do not run at the same time as each other.
/// </summary>
[Collection("Runtime")]
public sealed class GamesServicesTests
{
    /// <summary>A start scene with the game's games-services object, the service set up by <paramref name="settings"/>.</summary>
    private static (HeadlessRunner Runner, GPGManager Manager) Start(string settings, bool twoCopies = false)
    {
        // Filled in while the scene is built. With two copies it holds the first one, which is the
        // copy expected to survive.
        GPGManager? manager = null;
        var runner = new HeadlessRunner(new SceneBuildList().Add(new SceneName("Start"), _ =>
        {
            manager = ServicesContent.AddGamesServices();
            if (twoCopies)
            {
                ServicesContent.AddGamesServices();
            }
        }), prepareData: data => File.WriteAllText(Path.Combine(data, GamesServicesSettings.FileName), settings));
        // One second is enough for sign-in to finish under the default settings, while a delay of
        // 30 is still pending afterwards. The caller owns the runner and must dispose it.
        runner.StepSeconds(1f);
        return (runner, manager!);
    }

    private static void CallEverything(GPGManager manager)
    {
        manager.postScore(120);
        manager.ShowLeaderboard();
        manager.ShowAchievement();
        // Finds the unlock methods by name prefix, so a newly added one is covered without
        // changing this test. The prefix must match the methods' spelling exactly, and they must
        // take no arguments, since null is passed for the argument list.
        foreach (var unlock in typeof(GPGManager).GetMethods().Where(m => m.Name.StartsWith("UnlockAchievment", StringComparison.Ordinal)))
        {
            unlock.Invoke(manager, null);
        }
    }

    [Theory]
    [InlineData("sign_in = fail\n")]
    [InlineData("sign_in = cancel\n")]
    [InlineData("sign_in_delay = 30\n")] // still signing in
    public void Signed_out_every_service_call_does_nothing_and_says_nothing(string settings)
    {
        var (runner, manager) = Start(settings);
        using var _ = runner;
        // Counted after start-up, so that whatever sign-in itself logged is not held against the
        // calls below.
        var before = runner.LogSink.Entries.Count;

        CallEverything(manager);
        runner.StepSeconds(1f);

        Assert.False(GamesPlatform.IsAuthenticated);
        Assert.Equal(before, runner.LogSink.Entries.Count);
        Assert.Null(GamesServicesScreens.Shown);
        // Flushed first, so that a write still waiting in the queue cannot make the missing file
        // look like a pass.
        SaveWriter.Flush();
        Assert.False(File.Exists(Path.Combine(runner.DataPath, GamesServicesRecords.FileName)));
    }

    [Theory]
    [InlineData("", "3rd achievement Success", true)]
    [InlineData("reports = fail\n", "3rd achievement Failed", false)]
    public void Signed_in_an_achievement_is_reported_complete_and_its_completion_logged(string settings, string line, bool stored)
    {
        var (runner, manager) = Start(settings);
        using var _ = runner;
        Assert.True(GamesPlatform.IsAuthenticated);

        manager.UnlockAchievment03();
        Assert.False(runner.LogSink.Contains(line)); // the service answers later
        runner.StepSeconds(0.5f);

        // Exactly one line: a completion reported twice would fail here.
        Assert.Equal(1, runner.LogSink.Count(line));
        var records = GamesServicesRecords.Load();
        // Method 03 maps to index 2 of the id list. The neighbouring id is checked as well, so
        // that an index off by one shows up.
        Assert.Equal(stored, records.IsUnlocked(manager.AchievementIDs[2]));
        Assert.False(records.IsUnlocked(manager.AchievementIDs[1]));
    }

    [Fact]
    public void An_unlock_is_announced_once_for_a_few_seconds_and_a_repeated_report_stays_quiet()
    {
        var (runner, manager) = Start("");
        using var _ = runner;
        manager.UnlockAchievment01();
        runner.StepSeconds(0.5f);

        var note = GameObject.Find(AchievementToast.Name);
        Assert.NotNull(note);
        Assert.Equal("First steps", note.Transform.FindDeep("Title")!.GameObject.GetComponent<UiText>()!.Text);
        // Half a second has already passed since the unlock, so this runs beyond the end of the
        // announcement.
        runner.StepSeconds(AchievementToast.ShownSeconds);
        Assert.Null(GameObject.Find(AchievementToast.Name));

        // The kill count stays at a threshold for a while and the game asks again about once a second.
        manager.UnlockAchievment01();
        runner.StepSeconds(0.5f);
        Assert.Null(GameObject.Find(AchievementToast.Name));
    }

    /// <summary>
    /// Numbers 1, 12, 22 and 23 cover different ordinal endings in the logged line, including 12th,
    /// which does not follow the 22nd pattern.
    /// </summary>
    [Theory]
    [InlineData(1, "1st achievement Success")]
    [InlineData(12, "12th achievement Success")]
    [InlineData(22, "22nd achievement Success")]
    [InlineData(23, "23rd achievement Success")]
    public void Every_achievement_reports_its_own_entry(int number, string line)
    {
        var (runner, manager) = Start("");
        using var _ = runner;
        // The number is padded to two digits to form the method name, so 1 calls
        // UnlockAchievment01, while the id list counts from 0 and is read at number - 1.
        typeof(GPGManager).GetMethod($"UnlockAchievment{number:00}")!.Invoke(manager, null);
        runner.StepSeconds(0.5f);
        Assert.True(runner.LogSink.Contains(line));
        Assert.True(GamesServicesRecords.Load().IsUnlocked(manager.AchievementIDs[number - 1]));
    }

    [Fact]
    public void Scores_are_posted_kept_best_first_and_shown_on_the_leaderboard_screen()
    {
        var (runner, manager) = Start("");
        using var _ = runner;
        foreach (var score in new[] { 40, 300, 120 })
        {
            manager.postScore(score);
        }
        runner.StepSeconds(0.5f);
        Assert.Equal(3, runner.LogSink.Count("Score post Success"));
        // Posted as 40, 300, 120 and read back in descending order; none of the three is dropped.
        Assert.Equal([300L, 120L, 40L], GamesServicesRecords.Load().Scores(manager.LeaderboardID));

        manager.ShowLeaderboard();
        // The text is matched as the game logs it, so the spelling here has to follow the log
        // line.
        Assert.True(runner.LogSink.Contains("learderboard"));
        Assert.Equal(GamesServicesScreens.LeaderboardScreen, GamesServicesScreens.Shown!.Name);
        // Opened while the leaderboard is still up: the new screen takes its place as the one
        // shown.
        manager.ShowAchievement();
        Assert.True(runner.LogSink.Contains("Achievements"));
        Assert.Equal(GamesServicesScreens.AchievementsScreen, GamesServicesScreens.Shown!.Name);
        runner.Step();
        runner.Runtime.Ui.FindButton(GamesServicesScreens.CloseButton)!.Click();
        runner.Step();
        Assert.Null(GamesServicesScreens.Shown);
    }

    [Fact]
    public void The_achievements_screen_counts_kills_towards_each_goal_and_says_which_are_unlocked()
    {
        var (runner, manager) = Start("");
        using var _ = runner;
        // Twelve kills is below the goal of every row still counting, so each of those rows shows
        // 12 against its own goal.
        DataCentre.BirdHunted = 12;
        manager.UnlockAchievment01();
        manager.UnlockAchievment02();
        manager.UnlockAchievment08();
        runner.StepSeconds(0.5f);

        manager.ShowAchievement();

        var screen = GamesServicesScreens.Shown!.Transform;
        string status(int row) => screen.FindDeep($"Achievement {row}")!.FindDeep("Status")!.GameObject.GetComponent<UiText>()!.Text;
        Assert.Equal("3 of 10 unlocked", screen.FindDeep("Subtitle")!.GameObject.GetComponent<UiText>()!.Text);
        // Rows 1, 2 and 8 were unlocked above, which gives the 3 in the subtitle. Rows 3 to 7 are
        // still counting, and rows 9 and 10 have no count to show, so they read only "Locked".
        Assert.Equal(["Unlocked", "Unlocked", "12 / 25", "12 / 50", "12 / 100", "12 / 500", "12 / 1,000", "Unlocked", "Locked", "Locked"],
            Enumerable.Range(1, 10).Select(status));
        Assert.Null(screen.FindDeep("Achievement 11")); // ids without an award are not listed
        float width(Transform row, string part) => row.FindDeep(part)!.GameObject.GetComponent<UiRect>()!.ReferenceRect.Width;
        var tracker = screen.FindDeep("Achievement 3")!;
        // The bar is filled in proportion to the count: 12 / 25 = 0.48 of its width, compared to
        // three decimals.
        Assert.Equal(12f / 25f, width(tracker, "ProgressFill") / width(tracker, "Progress"), 3);
        // An unlocked row has no progress bar.
        Assert.Null(screen.FindDeep("Achievement 1")!.FindDeep("Progress"));
    }

    /// <summary>
    /// The count is held between 0 and the goal of 5, so 9 reads as 5 and -3 as 0. Being unlocked
    /// takes precedence over the count, as the last row shows with 4 of 5.
    /// </summary>
    [Theory]
    [InlineData(0, false, "0 / 5")]
    [InlineData(4, false, "4 / 5")]
    [InlineData(9, false, "5 / 5")] // a threshold passed while signed out stays locked: the count never shows past the goal
    [InlineData(-3, false, "0 / 5")]
    [InlineData(4, true, "Unlocked")]
    public void A_counted_achievement_reads_its_count_against_its_goal(int counted, bool unlocked, string status) =>
        Assert.Equal(status, AchievementRow.Status(new CatalogueEntry("a", "First steps", "Hunt 5 animals.", 5), unlocked, counted));

    [Fact]
    public void The_leaderboard_marks_the_players_own_row_with_his_best_score()
    {
        var (runner, manager) = Start("");
        using var _ = runner;
        manager.ShowLeaderboard();
        // Nothing has been posted yet, so the board shows its empty notice instead of a row.
        var empty = GamesServicesScreens.Shown!.Transform;
        Assert.NotNull(empty.FindDeep("Empty"));
        Assert.Null(empty.FindDeep("Row 1"));

        manager.postScore(7);
        manager.postScore(30);
        runner.StepSeconds(0.5f);
        // Asked for again after the scores have arrived, since the board fetched above was built
        // without them.
        manager.ShowLeaderboard();

        var board = GamesServicesScreens.Shown!.Transform;
        string text(string name) => board.FindDeep(name)!.GameObject.GetComponent<UiText>()!.Text;
        // Two scores were posted but the player gets a single row, which carries the higher one,
        // 30.
        Assert.Equal(("You", "30"), (text("Player"), text("Score")));
        Assert.NotNull(board.FindDeep("YourRow"));
        Assert.Null(board.FindDeep("Row 2"));
    }

    [Fact]
    public void A_second_copy_removes_itself_and_the_first_stays_the_instance()
    {
        var (runner, manager) = Start("", twoCopies: true);
        using var _ = runner;
        Assert.Same(manager, GPGManager.Instance);
        Assert.Single(GameObject.FindObjectsOfType<GPGManager>());
        // The default of -1 tells a stored 0 apart from a key that was never written.
        Assert.Equal(0, KeyValueStore.GetInt(GPGManager.LoggedInKey, -1));
        Assert.True(KeyValueStore.HasKey(GPGManager.LoggedInKey));
    }

    [Fact]
    public void A_short_achievement_list_is_logged_instead_of_breaking_the_caller()
    {
        var (runner, manager) = Start("");
        using var _ = runner;
        manager.AchievementIDs = ["only-one"];
        // Method 05 needs index 4, which a list of one does not have. The call must log an error
        // and return, because an exception here would reach the game code that made the call.
        manager.UnlockAchievment05();
        Assert.True(runner.LogSink.Contains("No achievement id for UnlockAchievment05", LogLevel.Error));
    }

    [Fact]
    public void Damaged_records_keep_every_good_entry()
    {
        using var runner = new HeadlessRunner();
        File.WriteAllText(Path.Combine(runner.DataPath, GamesServicesRecords.FileName),
            "achievement.a = 100\nachievement.b = lots\nleaderboard.best = 5, x, 9\nnonsense\nweird.key = 1\n");
        var records = GamesServicesRecords.Load();
        Assert.True(records.IsUnlocked("a"));
        Assert.False(records.IsUnlocked("b"));
        // The unreadable x is skipped without losing its neighbours, and 5 and 9 come back best
        // first.
        Assert.Equal([9L, 5L], records.Scores("best"));
        // One warning for each bad piece: the value "lots", the score "x", the line without an
        // equals sign, and the unknown key.
        Assert.Equal(4, runner.LogSink.Entries.Count(e => e.Level == LogLevel.Warning));
    }

    [Theory]
    [InlineData(TargetPlatform.Android, "com.other.game", true, null)]
    [InlineData(TargetPlatform.Android, "com.missing.game", false, null)]
    [InlineData(TargetPlatform.Desktop, "com.other.game", false, "exceptionThe Android bridge is only available on Android.")]
    public void Installed_apps_are_found_by_their_launch_intent(TargetPlatform platform, string package, bool installed, string? error)
    {
        var (runner, manager) = Start("");
        using var _ = runner;
        File.WriteAllText(Path.Combine(runner.DataPath, "android-packages.cfg"), "com.other.game = installed\n");
        Application.Platform = platform;
        // Cleared so that the comparison below sees only what the lookup itself logs.
        runner.LogSink.Clear();

        // The file names one installed package. On Desktop the same package still counts as not
        // installed: the bridge's error is logged and the answer is false.
        Assert.Equal(installed, manager.IsAppInstalled(package));
        Assert.Equal(error is null ? [" ********LaunchOtherApp "] : [error], runner.LogSink.Entries.Select(e => e.Message));
    }
}
