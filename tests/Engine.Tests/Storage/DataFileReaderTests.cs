/*
 * Puts different things at one path, from a plain file to a pipe, and checks the state, problem
 * and text that DataFileReader gives for each. Each case builds its own kind in a fresh temporary
 * folder, then makes the same read with a limit of 1,024 bytes.
 */
using System.Diagnostics;
using HuntingStand.Engine.Storage;

namespace HuntingStand.Engine.Tests.Storage;

/// <summary>Whatever sits where a data file should be, reading it neither blocks, nor runs on, nor throws.</summary>
public sealed class DataFileReaderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each has its own folder, and Dispose removes
    /// it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("hunting-reader-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("plain", DataFileState.Read, "", "entries")]
    [InlineData("missing", DataFileState.Missing, "", "")]
    [InlineData("folder", DataFileState.Refused, "it is a folder", "")]
    [InlineData("oversized", DataFileState.Refused, "more than such a file ever needs (1,024 at most)", "")]
    [InlineData("link to /dev/zero", DataFileState.Refused, "it is a device, not a plain file", "")]
    [InlineData("link to a plain file", DataFileState.Read, "", "entries of a linked file")]
    [InlineData("pipe", DataFileState.Refused, "it is a pipe, not a plain file", "")]
    public void Each_kind_of_file_gives_its_answer(string kind, DataFileState state, string problem, string text)
    {
        // Nothing is created here for "missing", which has no case in the switch.
        var path = Path.Combine(folder, "data");
        switch (kind)
        {
            case "plain":
                File.WriteAllText(path, "entries");
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "oversized":
                // One byte over the limit, since each x takes one byte in UTF-8.
                File.WriteAllText(path, new string('x', 1025));
                break;
            case "link to /dev/zero":
                // This device never reaches an end, so a reader that went on until one would not
                // return.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "link to a plain file":
                File.WriteAllText(path + ".real", "entries of a linked file");
                File.CreateSymbolicLink(path, path + ".real");
                break;
            // Opening a pipe for reading normally waits for a writer, and none comes here, so it
            // has to be recognised first.
            case "pipe":
                if (!MakePipe(path))
                {
                    return; // no mkfifo on this machine
                }
                break;
        }

        var read = DataFileReader.Read(path, maxBytes: 1024);

        Assert.Equal(state, read.State);
        Assert.Contains(problem, read.Problem);
        Assert.Equal(text, read.Text);
    }

    /// <summary>
    /// Runs the system's mkfifo and tells whether it worked. A program that cannot be started shows
    /// as a Win32Exception and gives false, as does a non-zero exit code.
    /// </summary>
    private static bool MakePipe(string path)
    {
        try
        {
            using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false });
            mkfifo!.WaitForExit();
            return mkfifo.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
