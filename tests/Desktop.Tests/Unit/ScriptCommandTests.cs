/*
 * Pins the text format of input scripts, from one line through ScriptCommand.Parse to a whole file
 * through InputScript.Load. Parse and ToString must undo each other, because recorded lines are
 * read back as scripts. Faults surface as FormatException, and the file loader puts the path and
 * line number in front.
 */
using System.Numerics;
using HuntingStand.Desktop.Automation;
using HuntingStand.Engine.Input;

namespace HuntingStand.Desktop.Tests.Unit;

public sealed class ScriptCommandTests
{
    // Written as the recorder writes them, so each must read back and print as itself.
    [Theory]
    [InlineData("0 key down W")]
    [InlineData("12 key up Space")]
    [InlineData("3 mouse move 640 360.5")]
    [InlineData("4 mouse delta -3.25 1")]
    [InlineData("5 mouse down Left")]
    [InlineData("6 mouse up Right")]
    [InlineData("7 wheel -1")]
    [InlineData("8 pad down South")]
    [InlineData("9 pad axis LeftX -0.5")]
    [InlineData("10 click Hunt Button")]
    [InlineData("11 screenshot /tmp/menu.png")]
    [InlineData("13 aim Animal fire")]
    [InlineData("14 aim off")]
    [InlineData("15 quit")]
    public void A_recorded_line_reads_back_as_the_same_command(string line)
    {
        var command = ScriptCommand.Parse(line);
        // Comparing text pins the printed format; the comparison after it shows that nothing in
        // the command is lost by printing and parsing again.
        Assert.Equal(line, command.ToString());
        Assert.Equal(command, ScriptCommand.Parse(command.ToString()));
    }

    [Fact]
    public void Names_and_numbers_land_in_the_command()
    {
        // Words match in either case and runs of spaces count as one, while a key is kept as the
        // integer of its enum value.
        Assert.Equal(new ScriptCommand(120, ScriptAction.KeyDown, (int)Key.W), ScriptCommand.Parse("120 KEY DOWN w"));
        Assert.Equal(new ScriptCommand(2, ScriptAction.MouseMove, Value: new Vector2(10, 20)), ScriptCommand.Parse("2   mouse  move 10 20"));
        // A click target is the rest of the line, so a name may contain spaces.
        Assert.Equal("Settings Back", ScriptCommand.Parse("1 click Settings Back").Text);
    }

    /// <summary>
    /// .NET's own enum parsing accepts digits, so "3" would pass as a Key unless numbers are
    /// refused separately. NaN likewise parses as a float and needs its own refusal.
    /// </summary>
    [Theory]
    [InlineData("key down W", "starts with a frame number")]
    [InlineData("-1 quit", "starts with a frame number")]
    [InlineData("5 key down", "needs more words")]
    [InlineData("5 key down 3", "is not a Key")]
    [InlineData("5 key down Count", "is not a Key")]
    [InlineData("5 mouse move 1 NaN", "is not a number")]
    [InlineData("5 pad axis LeftX 2", "axis value from -1 to 1")]
    [InlineData("5 click", "needs an object name")]
    [InlineData("5 aim Animal now", "may end with 'fire'")]
    [InlineData("5 jump", "is not a command")]
    public void A_bad_line_says_what_is_wrong(string line, string message)
    {
        var error = Assert.Throws<FormatException>(() => ScriptCommand.Parse(line));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void A_script_file_names_the_line_of_its_first_fault()
    {
        var path = Path.Combine(Path.GetTempPath(), $"hs-script-{Guid.NewGuid():N}.txt");
        File.WriteAllText(path, "# a comment\n\n0 key down W\n10 jump\n");
        try
        {
            var error = Assert.Throws<FormatException>(() => InputScript.Load(path));
            Assert.StartsWith($"{path} line 4: ", error.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
