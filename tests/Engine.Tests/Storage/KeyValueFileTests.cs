/*
 * Checks the key-value store, both as a KeyValueFile used directly and as the KeyValueStore that a
 * runtime loads and saves. Values are set in memory first; Save, or the end of a runtime's frame,
 * hands them to a background writer. A test that looks at the file itself therefore flushes
 * SaveWriter first. All tests use settings.kv in a temporary folder of their own.
 */
using HuntingStand.Engine.Testing;
using HuntingStand.Engine.Storage;

namespace HuntingStand.Engine.Tests.Storage;

public sealed class KeyValueFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "hs-kv-" + Guid.NewGuid().ToString("N"));

    private string FilePath => Path.Combine(folder, "settings.kv");

    public KeyValueFileTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Values_survive_a_restart_including_awkward_text()
    {
        var store = new KeyValueFile(FilePath);
        store.SetInt("Gun1Bullet", 30);
        store.SetFloat("MUSIC", 0.25f);
        // Tabs part the fields and line breaks part the entries in the file, so such text comes
        // back whole only if it is escaped.
        store.SetString("name\twith\ttabs", "line one\nline two \\ end");
        store.Save();

        // Reading waits for the background write.
        var reread = new KeyValueFile(FilePath);
        Assert.Equal(30, reread.GetInt("Gun1Bullet"));
        Assert.Equal(0.25f, reread.GetFloat("MUSIC"));
        Assert.Equal("line one\nline two \\ end", reread.GetString("name\twith\ttabs"));
        // No temporary file may be left beside the finished one.
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void Missing_keys_and_keys_of_another_kind_read_as_the_default()
    {
        var store = new KeyValueFile(FilePath);
        store.SetString("CurrentWeapon", "1");
        // The string "1" is not converted to a number; the kind must match too.
        Assert.Equal(0, store.GetInt("CurrentWeapon"));
        Assert.Equal(0f, store.GetFloat("absent"));
        Assert.Equal(string.Empty, store.GetString("absent"));
        Assert.Equal(7, store.GetInt("absent", 7));
        Assert.True(store.HasKey("CurrentWeapon"));
        store.DeleteKey("CurrentWeapon");
        Assert.False(store.HasKey("CurrentWeapon"));
    }

    [Fact]
    public void A_damaged_file_keeps_every_good_entry_and_is_kept_aside_when_rewritten()
    {
        // Each entry is a kind letter, a key and a value. The second line has no such form and the
        // third has a bad number, yet the entries after them must still load.
        const string damaged = "i\tCoins\t500\nthis line is junk\nf\tMUSIC\tnot-a-number\ns\tName\tHunter\ni\tLast\t4";
        File.WriteAllText(FilePath, damaged);
        // Started after the damaged file is written, because the runtime reads its store from this
        // folder.
        using var runner = new HeadlessRunner(dataPath: folder);
        var store = new KeyValueFile(FilePath);
        Assert.Equal(500, store.GetInt("Coins"));
        Assert.Equal("Hunter", store.GetString("Name"));
        Assert.Equal(4, store.GetInt("Last"));
        Assert.False(store.HasKey("MUSIC"));
        Assert.True(DamagedFiles.IsMarked(FilePath)); // told in the log when the runtime read its store

        store.SetInt("Coins", 600);
        store.Save();
        // The copy is made along with the background write, so wait for that before looking.
        SaveWriter.Flush();
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "settings.kv.damaged-*"))));
    }

    [Fact]
    public void The_runtime_writes_the_store_at_the_end_of_a_frame_that_changed_it()
    {
        // This runner is disposed before the next one starts, so the second can know the value
        // only from the file.
        using (var runner = new HeadlessRunner(dataPath: folder))
        {
            KeyValueStore.SetInt("GunPurchased2", 1);
            // Setting a value alone writes nothing; the frame's end does.
            Assert.False(File.Exists(FilePath));
            runner.Step();
            SaveWriter.Flush(FilePath);
            Assert.True(File.Exists(FilePath));
        }
        using var restarted = new HeadlessRunner(dataPath: folder);
        Assert.Equal(1, KeyValueStore.GetInt("GunPurchased2"));
    }
}
