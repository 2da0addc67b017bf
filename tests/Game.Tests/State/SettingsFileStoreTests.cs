/*
 * Checks the settings store against the real file on disk. StoreFile prepares or inspects the raw
 * text, while a HeadlessRunner started on the same data folder makes the static SettingsFileStore
 * load it. The text is a list of "key : value : kind" entries joined by " ; ", with the kind given
 * as a .NET type name. A file must therefore be written before its runner starts, and changes
 * reach it through Flush. The tests cover round trips, locale, damaged entries, kind mismatches
 * and a write that fails.
 */
using System.Globalization;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Storage;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.State;

namespace HuntingStand.Game.Tests.State;

[Collection("Runtime")]
public sealed class SettingsFileStoreTests
{
    /// <summary>
    /// Reading is not free of side effects here: GetInt on a missing key puts the default into the
    /// store, which turns an empty store that writes no file into one that does.
    /// </summary>
    [Fact]
    public void A_read_of_a_missing_key_stores_its_default_and_every_later_flush_rewrites_the_file()
    {
        using var runner = new HeadlessRunner();
        var file = StoreFile.PathIn(runner.DataPath);

        SettingsFileStore.Flush();
        SaveWriter.Flush();
        Assert.False(File.Exists(file)); // nothing stored or read yet

        Assert.Equal(0, SettingsFileStore.GetInt("Coins", 0));
        SettingsFileStore.Flush();
        Assert.Equal("Coins : 0 : System.Int32", StoreFile.Read(runner.DataPath));

        // No value changes between the deletion and the flush, so the file only comes back if
        // Flush writes without first looking for changes.
        File.Delete(file);
        SettingsFileStore.Flush();
        SaveWriter.Flush();
        Assert.True(File.Exists(file));
    }

    /// <summary>
    /// The separators of the file format appear inside keys and values. Written raw, "k : v ; w"
    /// would split into two pieces; the last row holds text that already looks escaped and must not
    /// lose its backslashes.
    /// </summary>
    [Theory]
    [InlineData("plain", "text")]
    [InlineData("colon:key", "a:b")]
    [InlineData("semi;key", "x;y")]
    [InlineData("both", "k : v ; w")]
    [InlineData("escaped-looking", "\\; and \\:")]
    public void Texts_with_separators_survive_a_flush_and_a_fresh_load(string key, string value)
    {
        using var folder = new TempFolder();
        var dataPath = folder.Path;
        using (new HeadlessRunner(dataPath: dataPath))
        {
            SettingsFileStore.SetString(key, value);
            // A second entry shows that the separators in the first do not spoil the reading of
            // its neighbour.
            SettingsFileStore.SetInt("after", 7);
            SettingsFileStore.Flush();
        }
        // The first runner is disposed by now, so this one has to take the values from disk. The
        // default "missing" would give away a lost key.
        using var fresh = new HeadlessRunner(dataPath: dataPath);
        Assert.Equal(value, SettingsFileStore.GetString(key, "missing"));
        Assert.Equal(7, SettingsFileStore.GetInt("after", 0));
    }

    [Fact]
    public void Values_of_every_kind_read_back_and_case_of_booleans_does_not_matter()
    {
        using var folder = new TempFolder();
        var dataPath = folder.Path;
        StoreFile.Write(dataPath, "i : -12 : System.Int32 ; f : 0.5 : System.Single ; a : True : System.Boolean ; b : true : System.Boolean ; s : hi : System.String");
        using var runner = new HeadlessRunner(dataPath: dataPath);

        Assert.Equal(-12, SettingsFileStore.GetInt("i", 0));
        Assert.Equal(0.5f, SettingsFileStore.GetFloat("f", 0f));
        Assert.True(SettingsFileStore.GetBool("a", false));
        Assert.True(SettingsFileStore.GetBool("b", false));
        Assert.Equal("hi", SettingsFileStore.GetString("s", ""));
        // The five entries of the file and no more: the reads above found their keys, so no
        // default was added.
        Assert.Equal(5, SettingsFileStore.Count);
    }

    [Fact]
    public void Floats_are_written_with_a_point_under_a_comma_locale_and_a_comma_file_still_loads()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German uses a comma as decimal separator, so a write that followed the current
            // culture would give "0,5".
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            using var folder = new TempFolder();
            var dataPath = folder.Path;
            StoreFile.Write(dataPath, "MUSIC : 0,25 : System.Single");
            using var runner = new HeadlessRunner(dataPath: dataPath);

            // The comma has to be taken as a decimal point. An invariant parse that allows
            // thousands separators would read "0,25" as 25.
            Assert.Equal(0.25f, SettingsFileStore.GetFloat("MUSIC", 1f));
            SettingsFileStore.SetFloat("SOUND", 0.5f);
            SettingsFileStore.Flush();
            var entries = StoreFile.Entries(dataPath);
            Assert.Equal(("0.5", "System.Single"), entries["SOUND"]);
            // MUSIC was only read, yet it is now stored with a point: a flush rewrites the whole
            // store in the invariant form, not just the changed keys.
            Assert.Equal(("0.25", "System.Single"), entries["MUSIC"]);
        }
        finally
        {
            // Restored even when a check fails, so the German culture does not leak into later
            // tests on this thread.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Damaged_pieces_are_skipped_and_reported_while_every_good_entry_loads()
    {
        using var folder = new TempFolder();
        var dataPath = folder.Path;
        // One kind of damage per piece: a value that is no number, too few parts, an empty piece,
        // an unsupported kind and a surplus part. The good entry comes last, so it only loads if
        // the reader carries on past all of them.
        StoreFile.Write(dataPath, string.Join(" ; ",
            "Coins : lots : System.Int32",
            "too : short",
            "",
            "odd : 3 : System.Decimal",
            "extra : 4 : System.Int32 : surplus",
            "BirdHunted : 9 : System.Int32"));
        using var runner = new HeadlessRunner(dataPath: dataPath);

        Assert.Equal(9, SettingsFileStore.GetInt("BirdHunted", 0));
        // A surplus fourth part costs only a warning; the first three parts are still used.
        Assert.Equal(4, SettingsFileStore.GetInt("extra", 0));
        Assert.False(SettingsFileStore.HasKey("too"));
        // Has to come before the GetInt of "Coins" below, because that read stores its default and
        // the key would then exist.
        Assert.False(SettingsFileStore.HasKey("Coins"));
        Assert.True(runner.LogSink.Contains("'Coins'", LogLevel.Warning));
        Assert.True(runner.LogSink.Contains("Unsupported type: System.Decimal", LogLevel.Error));
        Assert.True(runner.LogSink.Contains("SettingsStore:Deserialize() parameterContent has 4 elements", LogLevel.Warning));
        Assert.Equal(1000, SettingsFileStore.GetInt("Coins", 1000));

        // The key of the unknown kind has no value to write back; the save itself goes through.
        SettingsFileStore.Flush();
        var saved = StoreFile.Entries(dataPath);
        Assert.DoesNotContain("odd", saved.Keys);
        Assert.Equal(("9", "System.Int32"), saved["BirdHunted"]);
    }

    /// <summary>
    /// The text "1500" would parse as a number, but kinds are not converted. Unlike a missing key,
    /// a key of another kind does not have the default stored over it.
    /// </summary>
    [Fact]
    public void A_key_read_as_another_kind_gives_the_default_with_a_warning_and_keeps_its_value()
    {
        using var runner = new HeadlessRunner();
        SettingsFileStore.SetString("Coins", "1500");

        Assert.Equal(1000, SettingsFileStore.GetInt("Coins", 1000));
        Assert.True(runner.LogSink.Contains("key 'Coins' holds System.String", LogLevel.Warning));
        Assert.Equal("1500", SettingsFileStore.GetString("Coins", ""));
    }

    [Fact]
    public void A_flush_that_cannot_write_keeps_the_old_file_whole_and_reports_it()
    {
        using var folder = new TempFolder();
        var dataPath = folder.Path;
        StoreFile.Write(dataPath, "Coins : 1500 : System.Int32");
        using var runner = new HeadlessRunner(dataPath: dataPath);
        // The temporary file cannot be created, as when the disk refuses the write.
        Directory.CreateDirectory(StoreFile.PathIn(dataPath) + ".tmp");

        SettingsFileStore.SetInt("Coins", 99);
        SettingsFileStore.Flush();

        Assert.Equal("Coins : 1500 : System.Int32", StoreFile.Read(dataPath));
        Assert.True(runner.LogSink.Contains("SettingsStore:Flush() opening file for writing failed: " + StoreFile.PathIn(dataPath), LogLevel.Warning));
        // The failed write does not roll back memory: the store answers 99 while the file still
        // holds 1500.
        Assert.Equal(99, SettingsFileStore.GetInt("Coins", 0));
    }
}
