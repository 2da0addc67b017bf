/*
 * Plants a damaged or odd save file in a temporary folder, starts a headless runner on it, loads
 * through DataCentre and checks the values, the log and what is left on disk. The order matters:
 * the file has to be in place before the load, and the damaged copy appears only with the next
 * save. Checks on written files follow SaveWriter.Flush, which finishes the queued write.
 * DataCentre and the log are shared by the whole run, so the class sits in the "Runtime"
 * collection.
 */
using System.Globalization;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Storage;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.State;

namespace HuntingStand.Game.Tests.State;

/// <summary>A damaged "a.bin" is reported, every good value in it is used, and the original is kept aside before the next save replaces it.</summary>
[Collection("Runtime")]
public sealed class DamagedSaveTests
{
    /// <summary>
    /// These names select a case in Damage; "garbage" is handled by its default branch.
    /// </summary>
    public static TheoryData<string> UnusableSaves => new() { "garbage", "empty", "folder", "oversized" };

    [Theory]
    [MemberData(nameof(UnusableSaves))]
    public void An_unusable_save_is_reported_as_damaged_and_kept_aside_once_at_the_next_save(string damage)
    {
        using var folder = new TempFolder();
        var file = StoreFile.PathIn(folder.Path);
        Directory.CreateDirectory(folder.Path);
        // Keeps the bytes for the later comparison. Null means that the save path holds a folder,
        // which has no bytes of its own.
        var original = Damage(file, damage);
        using var runner = new HeadlessRunner(dataPath: folder.Path);

        DataCentre.Load();
        // 1,000 is the balance without a save. The folder and oversized cases contain a readable
        // 987654, so picking up any part of them would show here.
        Assert.Equal(1000, DataCentre.Coins);
        Assert.True(runner.LogSink.Contains($"{file} is damaged", LogLevel.Error));
        // The notice is handed out once: the first call takes it and the second finds nothing.
        Assert.True(SettingsFileStore.TryTakeLostSave(out _), "the player is to be told his save was lost");
        Assert.False(SettingsFileStore.TryTakeLostSave(out _), "and told once");

        // Saved twice on purpose. The second save finds a good file, so it must not set another
        // copy aside.
        DataCentre.Save();
        DataCentre.Save();
        SaveWriter.Flush();

        // A wildcard stands for the rest of the name, and Single fails if there is no copy or more
        // than one.
        var aside = Assert.Single(Directory.GetFileSystemEntries(folder.Path, SettingsFileStore.FileName + ".damaged-*"));
        if (original is null)
        {
            Assert.True(Directory.Exists(aside));
        }
        else
        {
            Assert.Equal(original, File.ReadAllBytes(aside));
        }
        Assert.True(runner.LogSink.Contains($"Kept the damaged {file} as {aside}", LogLevel.Warning));
        Assert.Equal(("1000", "System.Int32"), StoreFile.Entries(folder.Path)["Coins"]);
    }

    [Fact]
    public void Dropped_pieces_are_logged_with_their_position_and_the_good_ones_kept()
    {
        using var folder = new TempFolder();
        // The last piece is cut short in its kind, as a save cut off mid-write would be.
        StoreFile.Write(folder.Path, "Coins : 987654 : System.Int32 ; junk ; BirdHunted : 3 : System.Int32 ; CurrentLevel : 3 : Sys\r\n");
        using var runner = new HeadlessRunner(dataPath: folder.Path);

        DataCentre.Load();

        // Both good pieces survive, although one stands between two bad ones.
        Assert.Equal(987654, DataCentre.Coins);
        Assert.Equal(3, DataCentre.BirdHunted);
        Assert.False(SettingsFileStore.TryTakeLostSave(out _), "a save with good values in it is no lost save");
        // Pieces count from 1 but characters from 0. The first piece is 29 characters long and the
        // separator " ; " takes 3, so "junk" starts at 32; the fourth piece starts at 71 by the
        // same count.
        Assert.True(runner.LogSink.Contains("piece 2 (character 32) is not 'key : value : kind' and was dropped: 'junk'", LogLevel.Warning));
        Assert.True(runner.LogSink.Contains("piece 4 (character 71): key 'CurrentLevel' is of the unknown kind 'Sys'", LogLevel.Warning));
        DataCentre.Save();
        SaveWriter.Flush();
        // A save that is only partly damaged is also kept aside, even though the player is not
        // told of a loss.
        Assert.Single(Directory.GetFiles(folder.Path, SettingsFileStore.FileName + ".damaged-*"));
    }

    /// <summary>
    /// The break directly follows the last kind, so without trimming the kind would be unknown and
    /// the Coins piece would be dropped.
    /// </summary>
    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    public void A_trailing_line_break_loses_nothing_and_is_no_damage(string lineBreak)
    {
        using var folder = new TempFolder();
        StoreFile.Write(folder.Path, "BirdHunted : 4 : System.Int32 ; Coins : 1500 : System.Int32" + lineBreak);
        using var runner = new HeadlessRunner(dataPath: folder.Path);

        DataCentre.Load();
        DataCentre.Save();
        SaveWriter.Flush();

        Assert.Equal(1500, DataCentre.Coins);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
        Assert.Empty(runner.LogSink.Errors);
    }

    [Fact]
    public void The_log_summarises_a_loaded_save_instead_of_copying_it()
    {
        using var folder = new TempFolder();
        // Long enough to stand out, so that a log line copying the value is caught by the search
        // below.
        var secret = new string('x', 5000);
        StoreFile.Write(folder.Path, $"Coins : 1500 : System.Int32 ; LastDateAd1 : {secret} : System.String");
        using var runner = new HeadlessRunner(dataPath: folder.Path);

        DataCentre.Load();

        // The count covers the whole file: 27 characters for Coins, 3 for the separator, and 5,030
        // for the second piece with its 5,000-character value make 5,060.
        Assert.True(runner.LogSink.Contains($"SettingsStore: loaded 2 keys (5,060 characters) from {StoreFile.PathIn(folder.Path)}.", LogLevel.Info));
        Assert.DoesNotContain(runner.LogSink.Entries, e => e.Message.Contains(secret, StringComparison.Ordinal));
    }

    [Fact]
    public void Out_of_range_values_load_as_the_nearest_usable_one_and_cash_saturates()
    {
        using var folder = new TempFolder();
        StoreFile.Write(folder.Path, "Coins : 99999999999 : System.Int32 ; CurrentLevel : 42 : System.Int32");
        using var runner = new HeadlessRunner(dataPath: folder.Path);

        DataCentre.Load();

        // 99999999999 does not fit an int and becomes the largest one instead of falling back to
        // the default.
        Assert.Equal(int.MaxValue, DataCentre.Coins);
        Assert.Equal(9, DataCentre.CurrentLevel);
        Assert.True(runner.LogSink.Contains("Coins = 99999999999 is past the integer limits", LogLevel.Warning));
        Assert.True(runner.LogSink.Contains("saved CurrentLevel 42 is outside 0 to 9; using 9", LogLevel.Warning));
        DataCentre.AddCoins(250);
        // Adding to a full balance must not wrap round to a negative one.
        Assert.Equal(int.MaxValue, DataCentre.Coins);
        DataCentre.Coins = 100;
        DataCentre.AddCoins(-500);
        // 100 - 500 stops at 0: the balance does not go below nothing.
        Assert.Equal(0, DataCentre.Coins);
    }

    /// <summary>
    /// Volumes are held between 0 and 1 and counters at 0 or above. NaN has no nearest limit and
    /// loads as 1.
    /// </summary>
    [Theory]
    [InlineData("MUSIC", "4.5", "System.Single", "1")]
    [InlineData("SOUND", "-0.25", "System.Single", "0")]
    [InlineData("SOUND", "NaN", "System.Single", "1")]
    [InlineData("BirdHunted", "-3", "System.Int32", "0")]
    [InlineData("AdsIncrement5000", "-7", "System.Int32", "0")]
    public void Other_saved_values_out_of_range_are_clamped_once_with_a_warning(string key, string saved, string kind, string expected)
    {
        using var folder = new TempFolder();
        StoreFile.Write(folder.Path, $"Coins : 1500 : System.Int32 ; {key} : {saved} : {kind}");
        using var runner = new HeadlessRunner(dataPath: folder.Path);

        DataCentre.Load();
        // The second load would repeat the warning if it were not given only once.
        DataCentre.Load();

        var loaded = key switch
        {
            "MUSIC" => DataCentre.MUSIC.ToString(CultureInfo.InvariantCulture),
            "SOUND" => DataCentre.SOUND.ToString(CultureInfo.InvariantCulture),
            "BirdHunted" => DataCentre.BirdHunted.ToString(CultureInfo.InvariantCulture),
            _ => DataCentre.AdsIncrement5000.ToString(CultureInfo.InvariantCulture),
        };
        // Compared as invariant text, so that one string serves both the volumes and the counters
        // whatever the machine's culture.
        Assert.Equal(expected, loaded);
        Assert.Equal(1500, DataCentre.Coins);
        Assert.Single(runner.LogSink.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith($"DataCentre: saved {key} ", StringComparison.Ordinal));
        DataCentre.Save();
        SaveWriter.Flush();
        // The corrected value is what gets written back, so the file no longer holds the one out
        // of range.
        Assert.Equal(expected, StoreFile.Entries(folder.Path)[key].Item1);
    }

    /// <summary>Puts a damaged save in place; returns its bytes, or null when it is not a file.</summary>
    private static byte[]? Damage(string file, string damage)
    {
        switch (damage)
        {
            case "folder":
                Directory.CreateDirectory(file);
                File.WriteAllText(Path.Combine(file, "inside"), "Coins : 987654 : System.Int32");
                return null;
            case "oversized":
                // Starts with a valid Coins piece, then pads past the size limit, so the file is
                // refused for its size and not for its content.
                File.WriteAllText(file, "Coins : 987654 : System.Int32 ; pad : " + new string('x', SettingsFileStore.MaxFileBytes) + " : System.String");
                break;
            case "empty":
                File.WriteAllBytes(file, []);
                break;
            default:
                var bytes = new byte[4096];
                // The fixed seed gives the same bytes on repeated runs, so a failure can be
                // reproduced.
                new Random(3).NextBytes(bytes);
                File.WriteAllBytes(file, bytes);
                break;
        }
        return File.ReadAllBytes(file);
    }
}
