using Xunit.Abstractions;

namespace HuntingStand.Desktop.Tests;

/// <summary>
/// A data folder that cannot be used: the game says so once on the console and in a card across the top of the
/// window, runs on from a temporary folder, and never shows a stack trace.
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
        var accent = Png.Read(shot)[NoticeAccent.X, NoticeAccent.Y];
        Assert.True(accent.R > 180 && accent.G is > 70 and < 150 && accent.B < 80, $"no notice card in the window: {accent} at {NoticeAccent}");
        var temporary = line[(line.IndexOf("temporary folder ", StringComparison.Ordinal) + "temporary folder ".Length)..].Split(' ')[0];
        Assert.True(File.Exists(Path.Combine(temporary, "log.txt")), "the run keeps its log in the temporary folder");
        Directory.Delete(temporary, recursive: true);
        Directory.Delete(shots, recursive: true);
    }
}
