/*
 * Starts the game as a separate process for each check and judges it from outside, by exit code,
 * printed log and the pixels of its screenshots. Most tests go through the private Run, which
 * passes the arguments to GameProcess.Run and copies the log to the test output; the test without
 * a display calls GameProcess directly. Picture tests look up fixed places, scaled to the window
 * size, and classify their colours with the small helpers at the end. The runs expected to succeed
 * exit with 0, a refused script or option with 2, and a missing display with 1.
 */
using Xunit.Abstractions;

namespace HuntingStand.Desktop.Tests;

/// <summary>The real game in a real window: what it draws and how it answers scripted input.</summary>
public sealed class GameWindowTests(ITestOutputHelper output)
{
    /// <summary>
    /// Seconds for each step, about 1/60, kept as text because it is handed over as a command-line
    /// argument.
    /// </summary>
    private const string Step = "0.0166667";

    // Gallery places in reference pixels (1280x720): the "Click me" button's right end and the centre swatch.
    private static readonly (int X, int Y) ButtonFace = (292, 209);
    private static readonly (int X, int Y) CentreSwatch = (532, 466);

    /// <summary>
    /// The second screenshot falls between the click and the drag, so it shows the button's new
    /// colour with the carousel still unmoved. The drag goes from x 640 to 420, 220 pixels left at
    /// a constant height, and the last screenshot waits until well after the release.
    /// </summary>
    private const string ClickAndDrag = """
        # press the gallery button, then drag the carousel one item to the left
        8 screenshot {0}
        10 click GalleryButton
        20 screenshot {1}
        30 mouse move 640 600
        31 mouse down Left
        32 mouse move 600 600
        34 mouse move 540 600
        36 mouse move 480 600
        38 mouse move 420 600
        39 mouse up Left
        80 screenshot {2}
        90 quit
        """;

    [WindowFact]
    public void The_start_scene_opens_and_draws_a_lit_picture()
    {
        var data = GameProcess.NewDataFolder();
        var shot = Path.Combine(data, "start.png");

        // No script here: the frame count ends the run. No window size is given either, so the
        // size check below covers the default.
        var (code, log) = Run("--frames", "120", "--screenshot", shot, "--data-dir", data, "--fixed-dt", Step, "--seed", "7");

        Assert.Equal(0, code);
        var png = Png.Read(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        Assert.True(png.DistinctColours() > 200, $"only {png.DistinctColours()} colours: the frame is (nearly) flat");
        Assert.True(File.Exists(Path.Combine(data, "log.txt")));
        // The ad networks' handlers are not part of the build yet: the facade reports that, and nothing else may fail.
        Assert.DoesNotContain("ERROR", log.Replace("ERROR Admob, Orvane or Chartboost Ad Handler/Manager is missing!", string.Empty));
    }

    [WindowFact]
    public void A_script_clicks_a_gallery_button_and_drags_the_carousel_at_1080p()
    {
        var data = GameProcess.NewDataFolder();
        var shots = new[] { "before.png", "clicked.png", "dragged.png" }.Select(n => Path.Combine(data, n)).ToArray();
        var script = Path.Combine(data, "script.txt");
        File.WriteAllText(script, string.Format(ClickAndDrag, shots[0], shots[1], shots[2]));

        var (code, log) = Run("--scene", "Gallery", "--script", script, "--window", "1920x1080", "--data-dir", data, "--fixed-dt", Step, "--seed", "3");

        Assert.Equal(0, code);
        var (before, clicked, dragged) = (Png.Read(shots[0]), Png.Read(shots[1]), Png.Read(shots[2]));
        Assert.Equal((1920, 1080), (before.Width, before.Height));
        // The window is 1.5 times the reference size in both directions, so (292, 209) becomes
        // (438, 313) and the swatch's (532, 466) becomes (798, 699).
        var face = Scaled(ButtonFace, 1.5f);
        Assert.True(Max(before[face.X, face.Y]) < 90, $"the button starts dark, not {before[face.X, face.Y]}");
        Assert.True(Greenish(clicked[face.X, face.Y]), $"the clicked button turns green, not {clicked[face.X, face.Y]}");
        var swatch = Scaled(CentreSwatch, 1.5f);
        // Checked on the picture before the drag; without this, a carousel that began on the green
        // item would pass the next check.
        Assert.True(Reddish(clicked[swatch.X, swatch.Y]), $"the first item (red) is centred at first, not {clicked[swatch.X, swatch.Y]}");
        Assert.True(Greenish(dragged[swatch.X, swatch.Y]), $"after the drag the second item (green) is centred, not {dragged[swatch.X, swatch.Y]}");
        Assert.DoesNotContain("ERROR", log);
    }

    [WindowFact]
    public void A_recorded_session_replays_to_the_same_picture()
    {
        var data = GameProcess.NewDataFolder();
        var script = Path.Combine(data, "script.txt");
        var recording = Path.Combine(data, "recording.txt");
        var (first, second) = (Path.Combine(data, "first.png"), Path.Combine(data, "second.png"));
        // Only the third picture is compared later; the other two paths just fill the script's
        // remaining placeholders.
        File.WriteAllText(script, string.Format(ClickAndDrag, Path.Combine(data, "a.png"), Path.Combine(data, "b.png"), first));
        // Both runs share scene, step and seed, so the source of the input is the main thing that
        // differs between them.
        string[] common = ["--scene", "Gallery", "--data-dir", data, "--fixed-dt", Step, "--seed", "11"];

        // This run has to finish first, because the recording is written when the session ends and
        // is then extended and replayed.
        Assert.Equal(0, Run([.. common, "--script", script, "--record", recording]).ExitCode);
        // Screenshots are not input, so the recording has none: ask for the same one again.
        File.AppendAllText(recording, $"80 screenshot {second}\n");
        Assert.Equal(0, Run([.. common, "--script", recording]).ExitCode);

        var (a, b) = (Png.Read(first), Png.Read(second));
        var differing = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                // Pixels must match exactly, with no tolerance. Counting them all lets a failure
                // report how many differ instead of stopping at the first.
                differing += a[x, y] == b[x, y] ? 0 : 1;
            }
        }
        Assert.Equal(0, differing);
    }

    // {0} is a file of the data folder: paths under it cannot be written.
    [WindowTheory]
    [InlineData("20 key sideways W", "'key sideways' is not a command")]
    [InlineData("20 key down Count", "'Count' is not a Key")]
    [InlineData("20 key down -1", "'-1' is not a Key")]
    [InlineData("20 mouse down Left,Right", "'Left,Right' is not a MouseButton")]
    [InlineData("20 pad down 99", "'99' is not a GamepadButton")]
    [InlineData("20 mouse delta NaN 0", "'NaN' is not a number")]
    [InlineData("20 mouse delta 1e39 0", "'1e39' is not a number")]
    [InlineData("20 pad axis LeftX 2", "'2' is not an axis value from -1 to 1")]
    [InlineData("20 screenshot {0}/shot.png", "is a file, not a folder")]
    public void A_bad_script_line_stops_the_start_and_names_the_file_and_line(string line, string problem)
    {
        var data = GameProcess.NewDataFolder();
        var script = Path.Combine(data, "bad.txt");
        // The comment line counts too, so the bad line is the third, as the assertion on the line
        // number expects. The script's own path fills {0}, which makes the screenshot path run
        // through a regular file; rows without a placeholder pass through unchanged.
        File.WriteAllLines(script, ["# fine", "10 key down W", string.Format(line, script)]);

        var (code, log) = Run("--script", script, "--data-dir", data);

        Assert.Equal(2, code);
        Assert.Contains($"{script} line 3: ", log);
        Assert.Contains(problem, log);
    }

    /// <summary>
    /// In the values, {0} becomes notes.txt, a regular file that cannot hold other files, and {1}
    /// becomes the data folder itself, which cannot be written as a file.
    /// </summary>
    [WindowTheory]
    [InlineData("--screenshot", "{0}/shot.png", "--screenshot cannot write")]
    [InlineData("--record", "{0}/input.txt", "--record cannot write")]
    [InlineData("--record", "{1}", "it is a folder")]
    [InlineData("--fixed-dt", "Infinity", "--fixed-dt expects a number of seconds above 0")]
    public void A_bad_option_exits_with_a_clear_message(string option, string value, string message)
    {
        var data = GameProcess.NewDataFolder();
        var file = Path.Combine(data, "notes.txt");
        File.WriteAllText(file, "a file, not a folder");

        var (code, log) = Run(option, string.Format(value, file, data), "--data-dir", data);

        Assert.Equal(2, code);
        Assert.Contains(message, log);
        // .NET stack trace lines begin this way, so the message must come without a trace.
        Assert.DoesNotContain("   at ", log);
    }

    // Checked at the start: the recording is written when the session ends, too late to tell the player.
    [HostileFolderFact(HostileKind.ReadOnly)]
    public void A_recording_into_a_folder_that_takes_no_files_is_refused_before_the_run()
    {
        using var hostile = new HostileFolder(HostileKind.ReadOnly);
        // The game gets a usable data folder of its own, so only the recording's path can cause
        // the refusal.
        var data = GameProcess.NewDataFolder();

        var (code, log) = Run("--record", Path.Combine(hostile.Path, "input.txt"), "--data-dir", data);

        Assert.Equal(2, code);
        // The expected text stops at the bracket because the reason after it depends on how the
        // folder was made: a read-only mount for root, missing write permission for others.
        Assert.Contains($"--record cannot write '{hostile.Path}/input.txt': {hostile.Path} takes no new files (", log);
        Directory.Delete(data, recursive: true);
    }

    /// <summary>
    /// A plain Fact, since this test needs no display or xvfb-run and should not be skipped where
    /// both are missing.
    /// </summary>
    [Fact]
    public void Without_a_display_the_start_says_so_instead_of_crashing()
    {
        if (!OperatingSystem.IsLinux())
        {
            return; // only Linux sessions run without a display
        }
        var data = GameProcess.NewDataFolder();

        var (code, log) = GameProcess.RunWithoutDisplay("--frames", "5", "--data-dir", data);
        output.WriteLine(log);

        Assert.Equal(1, code);
        Assert.Contains("The game window cannot be opened: there is no display", log);
        Directory.Delete(data, recursive: true);
    }

    /// <summary>
    /// Copies the log to the test output before the caller asserts anything. On a timeout
    /// GameProcess.Run throws instead, and the exception's message carries the output so far.
    /// </summary>
    private (int ExitCode, string Output) Run(params string[] arguments)
    {
        var result = GameProcess.Run(arguments);
        output.WriteLine(result.Output);
        return result;
    }

    /// <summary>
    /// The casts drop the fraction: 209 * 1.5 = 313.5 becomes 313.
    /// </summary>
    private static (int X, int Y) Scaled((int X, int Y) p, float scale) => ((int)(p.X * scale), (int)(p.Y * scale));

    /// <summary>
    /// Gives the brightest channel, so a result below 90 means that red, green and blue are all
    /// below 90.
    /// </summary>
    private static int Max((byte R, byte G, byte B) c) => Math.Max(c.R, Math.Max(c.G, c.B));

    /// <summary>
    /// Green must lead both other channels by more than 40: (50, 100, 50) passes, while (60, 100,
    /// 50) fails because 100 is not above 60 + 40.
    /// </summary>
    private static bool Greenish((byte R, byte G, byte B) c) => c.G > c.R + 40 && c.G > c.B + 40;

    /// <summary>
    /// Works like Greenish, but red needs a lead of more than 60.
    /// </summary>
    private static bool Reddish((byte R, byte G, byte B) c) => c.R > c.G + 60 && c.R > c.B + 60;
}
