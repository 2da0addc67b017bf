using System.Diagnostics;
using HuntingStand.Desktop.Automation;

namespace HuntingStand.Desktop.Tests.Unit;

/// <summary>Script files come from the command line: pipes are welcome, endless or huge inputs are refused.</summary>
public sealed class ScriptFileTests
{
    [Fact]
    public async Task A_pipe_is_read_to_its_end()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var fifo = Path.Combine(Path.GetTempPath(), $"hs-script-{Guid.NewGuid():N}.fifo");
        using (var mkfifo = Process.Start("mkfifo", fifo))
        {
            mkfifo.WaitForExit();
        }
        try
        {
            // What `--script <(...)` hands the game: a pipe with no length, fed while it is read.
            var writer = Task.Run(() => File.AppendAllText(fifo, "0 key down W\r\n5 key up W\r\n9 quit\r\n"));
            var script = InputScript.Load(fifo);
            await writer;

            Assert.False(script.Finished);
        }
        finally
        {
            File.Delete(fifo);
        }
    }

    [Fact]
    public void An_endless_input_is_refused_at_the_cap()
    {
        if (!File.Exists("/dev/zero"))
        {
            return;
        }
        var error = Assert.Throws<FormatException>(() => InputScript.Load("/dev/zero"));
        Assert.Contains($"more than {InputScript.MaxBytes >> 20} MB", error.Message);
    }
}
