/*
 * Checks CommandLine.Parse from both sides: the settings it fills from an argument array, and the
 * FormatException it throws for a bad one. Good input is compared as one whole CommandLine value,
 * so an option that lands in the wrong property fails too. Bad input is judged by a telling piece
 * of the message.
 */
using HuntingStand.Desktop.Host;

namespace HuntingStand.Desktop.Tests.Unit;

public sealed class CommandLineTests
{
    [Fact]
    public void Every_option_is_read_into_its_setting()
    {
        var line = CommandLine.Parse([
            "--frames", "300", "--screenshot", "/tmp/shot.png", "--data-dir", "saves", "--seed", "-7", "--scene", "MainMenu",
            "--fixed-dt", "0.02", "--script", "play.txt", "--record", "/tmp/rec.txt", "--window", "1600x900", "--stats",
        ]);

        Assert.Equal(
            new CommandLine
            {
                Frames = 300, ScreenshotPath = "/tmp/shot.png", DataDir = "saves", Seed = -7, Scene = "MainMenu", FixedDeltaTime = 0.02f,
                ScriptPath = "play.txt", RecordPath = "/tmp/rec.txt", WindowSize = (1600, 900), ShowStats = true,
            },
            line);
        // With no arguments the result must equal a plain new CommandLine, so Parse may not bring
        // defaults of its own.
        Assert.Equal(new CommandLine(), CommandLine.Parse([]));
        Assert.True(CommandLine.Parse(["-h"]).ShowHelp);
    }

    /// <summary>
    /// NaN is a legal float that fails every ordered comparison, so a plain "zero or less" test
    /// would let it through. 100x100 has the right form and is still refused, so size is checked as
    /// well as shape.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0", "above 0")]
    [InlineData("--frames", "ten", "whole number")]
    [InlineData("--seed", "1.5", "whole number")]
    [InlineData("--fixed-dt", "0", "above 0")]
    [InlineData("--fixed-dt", "NaN", "above 0")]
    [InlineData("--window", "1920", "like 1920x1080")]
    [InlineData("--window", "100x100", "like 1920x1080")]
    [InlineData("--window", "-1280x720", "like 1920x1080")]
    [InlineData("--screenshot", "/proc/version/shot.png", "cannot write")]
    [InlineData("--speed", "2", "Unknown option '--speed'")]
    public void A_bad_option_is_refused_with_what_is_wrong(string option, string value, string message)
    {
        var error = Assert.Throws<FormatException>(() => CommandLine.Parse([option, value]));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void An_option_without_its_value_says_so()
    {
        // The first option is complete, which puts the fault at the end of the array, where no
        // value is left to read.
        var error = Assert.Throws<FormatException>(() => CommandLine.Parse(["--seed", "3", "--data-dir"]));
        Assert.Equal("--data-dir needs a value.", error.Message);
    }
}
