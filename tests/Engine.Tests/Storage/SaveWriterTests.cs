/*
 * Checks that SaveWriter, a static writer which takes text now and puts it on disk later, leaves
 * the newest text in each file, reports a refused write and does not allocate on repeated saves.
 * Tests hand text to Write, then call Flush before reading the disk, because a file may lag behind
 * until then. Each test works in its own temporary folder.
 */
using System.Text;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Storage;
using HuntingStand.Engine.Testing;

namespace HuntingStand.Engine.Tests.Storage;

[Collection("Runtime")]
public sealed class SaveWriterTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "hs-saves-" + Guid.NewGuid().ToString("N"));

    public SaveWriterTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        // Pending writes must finish first; otherwise one could still be using the folder while it
        // is deleted.
        SaveWriter.Flush();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_newest_text_of_each_file_is_what_a_reader_finds_however_fast_they_come()
    {
        var first = Path.Combine(folder, "first.txt");
        var second = Path.Combine(folder, "second.txt");
        var text = new StringBuilder();
        // The padding is i * 7919 % 5000 characters, so the first lengths are 0, 2919, 838 and
        // 3757.
        for (var i = 0; i < 300; i++)
        {
            // Lengths go up and down, so the file's buffers grow and are reused for shorter texts.
            text.Clear().Append('x', i * 7919 % 5000).Append(" save ").Append(i);
            SaveWriter.Write(first, text);
            SaveWriter.Write(second, $"second {i}");
        }

        // The same file under another spelling of its path.
        SaveWriter.Flush(Path.Combine(folder, ".", "first.txt"));
        Assert.Equal(text.ToString(), File.ReadAllText(first));
        SaveWriter.Flush(second);
        Assert.Equal("second 299", File.ReadAllText(second));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    [Fact]
    public void A_write_the_disk_refuses_is_logged_and_later_saves_still_land()
    {
        using var runner = new HeadlessRunner(dataPath: folder);
        var refused = Path.Combine(folder, "refused.txt");
        File.WriteAllText(refused, "old");
        Directory.CreateDirectory(refused + ".tmp"); // the temporary file cannot be created

        SaveWriter.Write(refused, "new", "refused.txt could not be saved");
        SaveWriter.Write(Path.Combine(folder, "fine.txt"), "fine");
        SaveWriter.Flush();

        Assert.Equal("old", File.ReadAllText(refused));
        Assert.True(runner.LogSink.Contains("refused.txt could not be saved", LogLevel.Warning));
        Assert.Equal("fine", File.ReadAllText(Path.Combine(folder, "fine.txt")));

        // The host tells the player once per run, whatever fails after.
        Assert.True(SaveWriter.TryTakeFirstFailure(out var failure));
        Assert.Equal(refused, failure.Path);
        Assert.DoesNotContain(folder, failure.Reason);
        // The first failure was taken above, so this second refusal must not be offered again;
        // TryTakeFirstFailure has to return false.
        SaveWriter.Write(refused, "newer");
        SaveWriter.Flush();
        Assert.False(SaveWriter.TryTakeFirstFailure(out _));
    }

    [Fact]
    public void Handing_in_a_save_allocates_nothing_once_the_file_is_known()
    {
        var path = Path.Combine(folder, "steady.txt");
        var text = new StringBuilder().Append("Coins : 1500 : System.Int32 ; ").Append('y', 3000);
        // Two rounds of write and flush come before the measurement, so first-use costs for this
        // path stay out of it. The counter covers the calling thread alone: what another thread
        // allocates while writing is not measured.
        SaveWriter.Write(path, text);
        SaveWriter.Flush();
        SaveWriter.Write(path, text);
        SaveWriter.Flush();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            SaveWriter.Write(path, text);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
