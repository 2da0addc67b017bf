using System.Globalization;

namespace HuntingStand.Desktop.Host;

/// <summary>The options of the game's command line.</summary>
public sealed record CommandLine
{
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    public string? Scene { get; init; }
    public float? FixedDeltaTime { get; init; }
    public bool ShowHelp { get; init; }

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
          --help              show this text
        """;

    /// <summary>Parses the arguments; throws <see cref="FormatException"/> with a readable message on bad input.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var result = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            var option = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{option} needs a value.");
            result = option switch
            {
                "--frames" => result with { Frames = PositiveInt(option, Value()) },
                "--screenshot" => result with { ScreenshotPath = Value() },
                "--data-dir" => result with { DataDir = Value() },
                "--seed" => result with { Seed = Int(option, Value()) },
                "--scene" => result with { Scene = Value() },
                "--fixed-dt" => result with { FixedDeltaTime = PositiveFloat(option, Value()) },
                "--help" or "-h" => result with { ShowHelp = true },
                _ => throw new FormatException($"Unknown option '{option}'."),
            };
        }
        return result;
    }

    private static int Int(string option, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"{option} expects a whole number, not '{text}'.");

    private static int PositiveInt(string option, string text) =>
        Int(option, text) is var value and > 0 ? value : throw new FormatException($"{option} expects a number above 0.");

    private static float PositiveFloat(string option, string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value > 0f
            ? value
            : throw new FormatException($"{option} expects a number of seconds above 0, not '{text}'.");
}
