/*
 * Turns the argument list into an immutable record of options. Parse starts with an empty record
 * and replaces it with a changed copy for each option, while the small helpers below convert and
 * check the values. An option that was not given stays null or false, which leaves the choice of a
 * default to the reader of the record, as GameHost does for the window size and the crowd. The
 * first bad argument ends the parsing with a FormatException.
 */
using System.Globalization;
using HuntingStand.Engine.Storage;

namespace HuntingStand.Desktop.Host;

/// <summary>The options of the game's command line.</summary>
public sealed record CommandLine
{
    /// <summary>
    /// Counted from 1 by the frame loop: with 1 the game draws a single frame and quits.
    /// </summary>
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    /// <summary>
    /// Not checked here; GameHost looks the name up in its build list and returns 2 when it is
    /// unknown.
    /// </summary>
    public string? Scene { get; init; }
    /// <summary>
    /// Replaces only the frame time handed to the engine; the measured time is still passed beside
    /// it and feeds the frame statistics.
    /// </summary>
    public float? FixedDeltaTime { get; init; }
    public string? ScriptPath { get; init; }
    public string? RecordPath { get; init; }
    public (int Width, int Height)? WindowSize { get; init; }
    public int? Crowd { get; init; }
    public bool ShowStats { get; init; }
    public bool ShowHelp { get; init; }

    /// <summary>
    /// Written by hand beside the switch in Parse, so a new option needs an entry in both. The
    /// default window size is repeated in GameHost.
    /// </summary>
    public const string Usage = """
        Hunting Stand: a first-person hunting game.

        Usage: HuntingStand [options]
          --frames N          quit after N frames
          --screenshot PATH   write a PNG of the last frame to PATH on exit
          --data-dir PATH     keep saves, settings and the log in PATH
                              (the HUNTING_DATA_DIR variable wins over this)
          --seed N            seed the game's random numbers
          --scene NAME        start in the scene NAME instead of the start scene
          --fixed-dt SECONDS  run every frame with the same frame time
          --script FILE       replay the timed input events of FILE instead of the devices
                              (format: docs/automation.md)
          --record FILE       write this session's input to FILE in the same format
          --window WxH        open the window at this size (default 1280x720)
          --crowd N           walking animals in the Stress scene (default 1000)
          --stats             print frame-time figures on exit
          --help              show this text
        """;

    /// <summary>Parses the arguments; throws <see cref="FormatException"/> with a readable message on bad input.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        // An option given twice keeps its last value, since each copy overwrites the one before:
        // "--seed 1 --seed 2" ends with 2.
        var result = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            var option = args[i];
            // Moves the loop's own index, so the value is not read again as an option: at "--seed
            // 7" i goes from 0 to 1 here and the loop goes on at 2. The next argument is taken
            // whatever it looks like, even if it starts with dashes.
            string Value() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{option} needs a value.");
            result = option switch
            {
                "--frames" => result with { Frames = PositiveInt(option, Value()) },
                "--screenshot" => result with { ScreenshotPath = OutputFile(option, Value()) },
                "--data-dir" => result with { DataDir = Value() },
                "--seed" => result with { Seed = Int(option, Value()) },
                "--scene" => result with { Scene = Value() },
                "--fixed-dt" => result with { FixedDeltaTime = PositiveFloat(option, Value()) },
                "--script" => result with { ScriptPath = Value() },
                "--record" => result with { RecordPath = OutputFile(option, Value()) },
                "--window" => result with { WindowSize = Size(option, Value()) },
                "--crowd" => result with { Crowd = PositiveInt(option, Value()) },
                "--stats" => result with { ShowStats = true },
                "--help" or "-h" => result with { ShowHelp = true },
                _ => throw new FormatException($"Unknown option '{option}'."),
            };
        }
        return result;
    }

    // Checked now: a path under a file would otherwise fail at the end of a long run.
    private static string OutputFile(string option, string text) =>
        FileSystemPaths.OutputProblem(text) is { } problem ? throw new FormatException($"{option} cannot write '{text}': {problem}.") : text;

    /// <summary>
    /// A sign is allowed, so a seed may be negative; "1.5" and numbers too large for an int are
    /// refused.
    /// </summary>
    private static int Int(string option, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"{option} expects a whole number, not '{text}'.");

    /// <summary>
    /// Text that is no number fails in Int with its own message; 0 and below fail here.
    /// </summary>
    private static int PositiveInt(string option, string text) =>
        Int(option, text) is var value and > 0 ? value : throw new FormatException($"{option} expects a number above 0.");

    /// <summary>
    /// Exponents are accepted, so "1e-2" means 0.01; "0,016" is refused because the decimal sign is
    /// always a point.
    /// </summary>
    private static float PositiveFloat(string option, string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) && value > 0f
            ? value
            : throw new FormatException($"{option} expects a number of seconds above 0, not '{text}'.");

    /// <summary>
    /// Both limits are inclusive: width 320 to 16384, height 200 to 16384. Digits only, so a sign
    /// or a space in either part fails.
    /// </summary>
    private static (int, int) Size(string option, string text)
    {
        var parts = text.Split('x', 'X');
        // The count is tested first because parts[1] does not exist without an x; "1920x1080x2"
        // gives three parts and is refused.
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) && w is >= 320 and <= 16384
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) && h is >= 200 and <= 16384
            ? (w, h)
            : throw new FormatException($"{option} expects a size like 1920x1080, not '{text}'.");
    }
}
