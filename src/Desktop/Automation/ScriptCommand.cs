/*
 * Turns one line of an input script into a checked command and back into text. Parse splits the
 * line into words, lets a switch on the second and third word pick the action, and reads the
 * remaining words through small local readers that throw FormatException when a word is missing or
 * wrong. ToString goes the other way and writes the words that Parse reads, so a change to the
 * syntax has to be made in both.
 */
using System.Globalization;
using System.Numerics;
using HuntingStand.Engine.Input;
using HuntingStand.Engine.Storage;

namespace HuntingStand.Desktop.Automation;

/// <summary>
/// The action decides which of a command's other fields count. Code holds the key, button or axis
/// for the key, mouse button and pad actions, and 1 for an Aim that also fires. Value holds a
/// position, a movement, or a single figure in X for Wheel and PadAxis. Text holds the object name,
/// file or tag.
/// </summary>
public enum ScriptAction
{
    KeyDown, KeyUp, MouseMove, MouseDown, MouseUp, MouseDelta, Wheel, PadDown, PadUp, PadAxis, Click, Screenshot, Quit, Aim,
}

/// <summary>One timed line of an input script: at frame <see cref="Frame"/>, do <see cref="Action"/>.</summary>
public sealed record ScriptCommand(long Frame, ScriptAction Action, int Code = 0, Vector2 Value = default, string? Text = null)
{
    /// <summary>
    /// Shared by reading and writing, so that 0.5 keeps its point on a machine whose own culture
    /// writes a comma.
    /// </summary>
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>Reads one line ("120 key down W"); throws <see cref="FormatException"/> saying what is wrong.</summary>
    public static ScriptCommand Parse(string line)
    {
        // A null separator splits at any white space, tabs included, and dropping empty entries
        // lets a line be indented or aligned in columns.
        var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        // The length test comes first because an empty line has no words[0], and the messages
        // below rely on words[1]. NumberStyles.None takes digits only, so "-1" and "+5" are
        // refused and a parsed frame is never negative.
        if (words.Length < 2 || !long.TryParse(words[0], NumberStyles.None, Invariant, out var frame))
        {
            throw new FormatException("a line starts with a frame number and a command");
        }
        // These readers run only inside the switch arm that is chosen, so "5 quit" is not asked
        // for a fourth word.
        string Word(int i) => i < words.Length ? words[i] : throw new FormatException($"'{words[1]}' needs more words");
        // TryParse also accepts NaN and infinity as floats; the IsFinite test keeps them out of
        // positions and axis values.
        float Number(int i) => float.TryParse(Word(i), NumberStyles.Float, Invariant, out var v) && float.IsFinite(v)
            ? v : throw new FormatException($"'{Word(i)}' is not a number");
        // Only the enumeration's own names: not numbers, not combinations, not its closing Count.
        T Name<T>(int i) where T : struct, Enum => Enum.TryParse<T>(Word(i), true, out var v) && Enum.IsDefined(v) && char.IsLetter(Word(i)[0]) && Word(i).All(char.IsLetterOrDigit)
            && !v.ToString().Equals("Count", StringComparison.Ordinal)
            ? v : throw new FormatException($"'{Word(i)}' is not a {typeof(T).Name}");
        float Axis(int i) => Number(i) is var v and >= -1f and <= 1f ? v : throw new FormatException($"'{Word(i)}' is not an axis value from -1 to 1");
        // Joined with single spaces, so a name of several words survives but its spacing does not:
        // "5 click Start   Game" gives "Start Game".
        var rest = words.Length > 2 ? string.Join(' ', words[2..]) : null;
        // Only the copies used for matching are lower-cased; names, tags and paths keep their
        // case. For "120 key down W" the pair is ("key", "down") and word 3 becomes the Code. The
        // "aim off" arm must stay above the general aim arm, which would take "off" for a tag.
        return (words[1].ToLowerInvariant(), words.Length > 2 ? words[2].ToLowerInvariant() : string.Empty) switch
        {
            ("key", "down") => new ScriptCommand(frame, ScriptAction.KeyDown, (int)Name<Key>(3)),
            ("key", "up") => new ScriptCommand(frame, ScriptAction.KeyUp, (int)Name<Key>(3)),
            ("mouse", "move") => new ScriptCommand(frame, ScriptAction.MouseMove, Value: new Vector2(Number(3), Number(4))),
            ("mouse", "delta") => new ScriptCommand(frame, ScriptAction.MouseDelta, Value: new Vector2(Number(3), Number(4))),
            ("mouse", "down") => new ScriptCommand(frame, ScriptAction.MouseDown, (int)Name<MouseButton>(3)),
            ("mouse", "up") => new ScriptCommand(frame, ScriptAction.MouseUp, (int)Name<MouseButton>(3)),
            ("wheel", _) => new ScriptCommand(frame, ScriptAction.Wheel, Value: new Vector2(Number(2), 0)),
            ("pad", "down") => new ScriptCommand(frame, ScriptAction.PadDown, (int)Name<GamepadButton>(3)),
            ("pad", "up") => new ScriptCommand(frame, ScriptAction.PadUp, (int)Name<GamepadButton>(3)),
            ("pad", "axis") => new ScriptCommand(frame, ScriptAction.PadAxis, (int)Name<GamepadAxis>(3), new Vector2(Axis(4), 0)),
            ("click", _) => new ScriptCommand(frame, ScriptAction.Click, Text: rest ?? throw new FormatException("click needs an object name")),
            ("screenshot", _) => new ScriptCommand(frame, ScriptAction.Screenshot, Text: ScreenshotFile(rest)),
            ("quit", _) => new ScriptCommand(frame, ScriptAction.Quit),
            ("aim", "off") when words.Length == 3 => new ScriptCommand(frame, ScriptAction.Aim),
            ("aim", _) => Aim(frame, words),
            _ => throw new FormatException($"'{words[1]}{(words.Length > 2 ? " " + words[2] : string.Empty)}' is not a command"),
        };
    }

    /// <summary>
    /// A non-null answer from OutputProblem is the reason for refusal, so a bad path stops the
    /// parsing and not the run at that frame.
    /// </summary>
    private static string ScreenshotFile(string? path) =>
        path is null ? throw new FormatException("screenshot needs a file")
        : FileSystemPaths.OutputProblem(path) is { } problem ? throw new FormatException($"screenshot '{path}' cannot be written: {problem}")
        : path;

    // "aim TAG" or "aim TAG fire"; the command without a tag is "aim off".
    private static ScriptCommand Aim(long frame, string[] words) => words.Length switch
    {
        3 => new ScriptCommand(frame, ScriptAction.Aim, Text: words[2]),
        4 when words[3].Equals("fire", StringComparison.OrdinalIgnoreCase) => new ScriptCommand(frame, ScriptAction.Aim, 1, Text: words[2]),
        _ => throw new FormatException("aim needs a tag and may end with 'fire', or is 'aim off'"),
    };

    /// <summary>
    /// Code is cast back to the enumeration Parse took it from, because Parse accepts names and
    /// refuses bare numbers.
    /// </summary>
    public override string ToString()
    {
        // At most two decimals: 2 is written "2" and 0.333 becomes "0.33", so a value read back
        // can differ slightly from the one held here.
        string F(float v) => v.ToString("0.##", Invariant);
        var body = Action switch
        {
            ScriptAction.KeyDown => $"key down {(Key)Code}",
            ScriptAction.KeyUp => $"key up {(Key)Code}",
            ScriptAction.MouseMove => $"mouse move {F(Value.X)} {F(Value.Y)}",
            ScriptAction.MouseDelta => $"mouse delta {F(Value.X)} {F(Value.Y)}",
            ScriptAction.MouseDown => $"mouse down {(MouseButton)Code}",
            ScriptAction.MouseUp => $"mouse up {(MouseButton)Code}",
            ScriptAction.Wheel => $"wheel {F(Value.X)}",
            ScriptAction.PadDown => $"pad down {(GamepadButton)Code}",
            ScriptAction.PadUp => $"pad up {(GamepadButton)Code}",
            ScriptAction.PadAxis => $"pad axis {(GamepadAxis)Code} {F(Value.X)}",
            ScriptAction.Click => $"click {Text}",
            ScriptAction.Screenshot => $"screenshot {Text}",
            ScriptAction.Aim => Text is null ? "aim off" : Code == 1 ? $"aim {Text} fire" : $"aim {Text}",
            _ => "quit",
        };
        return $"{Frame} {body}";
    }
}
