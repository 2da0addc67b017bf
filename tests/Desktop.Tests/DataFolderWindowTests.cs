using System.Globalization;
using Xunit.Abstractions;

namespace HuntingStand.Desktop.Tests;

/// <summary>
/// A data folder that cannot be used: the game says so once on the console and in a card across the top of the
/// window, runs on from a temporary folder (or, when the disk fills up later, from memory), and never shows a
/// stack trace. A saved game that cannot be read gets the same card.
/// </summary>
public sealed class DataFolderWindowTests(ITestOutputHelper output)
{
    // The card's orange accent strip, in the 1280x720 window.
    private static readonly (int X, int Y) NoticeAccent = (158, 78);

    [HostileFolderFact(HostileKind.FileInTheWay)]
    public void A_file_in_the_way() => RunsOnAndSaysWhy(HostileKind.FileInTheWay, "is a file, not a folder");

    [HostileFolderFact(HostileKind.Device)]
    public void A_device() => RunsOnAndSaysWhy(HostileKind.Device, "it is a file, not a folder");

    [HostileFolderFact(HostileKind.ReadOnly)]
    public void A_read_only_folder() => RunsOnAndSaysWhy(HostileKind.ReadOnly, Environment.IsPrivilegedProcess ? "Read-only file system" : "permission denied");

    [HostileFolderFact(HostileKind.Full)]
    public void A_full_disk() => RunsOnAndSaysWhy(HostileKind.Full, "No space left on device");

    // The disk is filled once the menu is up (the first screenshot tells the test), the music is set while it is
    // full, room is made once the notice is up (the second screenshot), and the sound's save then writes both.
    private const string SaveWhileFull = """
        90 click ConsentAccept
        300 screenshot {0}
        500 click SettingsButton
        590 mouse move 648 221
        591 mouse down Left
        593 mouse up Left
        650 screenshot {1}
        850 click SoundSlider
        900 quit
        """;

    [HostileFolderFact(HostileKind.FillsLater)]
    public async Task A_disk_that_fills_up_while_playing_is_told_once_and_loses_nothing()
    {
        using var hostile = new HostileFolder(HostileKind.FillsLater);
        File.WriteAllText(Path.Combine(hostile.Path, "ads.cfg"), "fill = false\n");
        var shots = GameProcess.NewDataFolder();
        var (menu, notice) = (Path.Combine(shots, "menu.png"), Path.Combine(shots, "notice.png"));
        var script = Path.Combine(shots, "script.txt");
        File.WriteAllText(script, string.Format(CultureInfo.InvariantCulture, SaveWhileFull, menu, notice));
        var disk = Task.Run(async () =>
        {
            await UntilExists(menu);
            hostile.FillUp();
            await UntilExists(notice);
            hostile.MakeRoom();
        });

        var (code, log) = GameProcess.Run("--script", script, "--fixed-dt", "0.0166667", "--seed", "5", "--data-dir", hostile.Path);
        output.WriteLine(log);
        await disk;

        Assert.Equal(0, code);
        var line = Assert.Single(log.Split('\n'), l => l.Contains("Saving has stopped: ", StringComparison.Ordinal));
        Assert.Contains($"{hostile.Path}/", line);
        Assert.Contains("(No space left on device)", line);
        Assert.DoesNotContain("Unhandled exception", log);
        Assert.DoesNotContain("   at ", log);
        AssertCardShown(notice);
        // The music set while the disk was full was kept in memory and reached the disk with the next save.
        var music = float.Parse(SavedGame.Value(Path.Combine(hostile.Path, "a.bin"), "MUSIC", "System.Single"), CultureInfo.InvariantCulture);
        Assert.InRange(music, 0.22f, 0.28f);
        Directory.Delete(shots, recursive: true);
    }

    // The card is up over the consent form at the first screenshot; the music's save then keeps the damaged file aside.
    private const string SaveOverDamage = """
        60 screenshot {0}
        90 click ConsentAccept
        500 click SettingsButton
        590 mouse move 648 221
        591 mouse down Left
        593 mouse up Left
        650 quit
        """;

    [WindowFact]
    public void A_saved_game_that_cannot_be_read_is_told_in_the_window_and_kept_aside()
    {
        var data = GameProcess.NewDataFolder();
        var save = Path.Combine(data, "a.bin");
        const string damaged = "Coins = 987654, hand-edited in a format the game never wrote";
        File.WriteAllText(save, damaged);
        var shot = Path.Combine(data, "notice.png");
        var script = Path.Combine(data, "script.txt");
        File.WriteAllText(script, string.Format(CultureInfo.InvariantCulture, SaveOverDamage, shot));

        var (code, log) = GameProcess.Run("--script", script, "--fixed-dt", "0.0166667", "--seed", "5", "--data-dir", data);
        output.WriteLine(log);

        Assert.Equal(0, code);
        Assert.Contains($"{save} is damaged (it holds nothing the game can use", log);
        AssertCardShown(shot);
        var aside = Assert.Single(Directory.GetFiles(data, "a.bin.damaged-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Contains($"Kept the damaged {save} as {aside}", log);
        Directory.Delete(data, recursive: true);
    }

    private static void AssertCardShown(string screenshot)
    {
        var accent = Png.Read(screenshot)[NoticeAccent.X, NoticeAccent.Y];
        Assert.True(accent.R > 180 && accent.G is > 70 and < 150 && accent.B < 80, $"no notice card in the window: {accent} at {NoticeAccent}");
    }

    private static async Task UntilExists(string path)
    {
        for (var waited = 0; !File.Exists(path); waited += 20)
        {
            if (waited > 120_000)
            {
                throw new TimeoutException($"{path} never appeared");
            }
            await Task.Delay(20);
        }
    }

    private void RunsOnAndSaysWhy(HostileKind kind, string reason)
    {
        using var hostile = new HostileFolder(kind);
        var shots = GameProcess.NewDataFolder();
        var shot = Path.Combine(shots, "notice.png");

        var (code, log) = GameProcess.Run("--frames", "60", "--fixed-dt", "0.0166667", "--screenshot", shot, "--data-dir", hostile.Path);
        output.WriteLine(log);

        Assert.Equal(0, code);
        var line = Assert.Single(log.Split('\n'), l => l.StartsWith($"The data folder {hostile.Path} cannot be used (", StringComparison.Ordinal));
        Assert.Contains(reason, line);
        Assert.Contains("Progress is kept in the temporary folder", line);
        Assert.DoesNotContain("Unhandled exception", log);
        Assert.DoesNotContain("   at ", log);
        AssertCardShown(shot);
        var temporary = line[(line.IndexOf("temporary folder ", StringComparison.Ordinal) + "temporary folder ".Length)..].Split(' ')[0];
        Assert.True(File.Exists(Path.Combine(temporary, "log.txt")), "the run keeps its log in the temporary folder");
        Directory.Delete(temporary, recursive: true);
        Directory.Delete(shots, recursive: true);
    }
}
