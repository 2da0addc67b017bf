using System.Numerics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Game.Actors;
using HuntingStand.Game.UI.Level;
using HuntingStand.Platform.Controls;

namespace HuntingStand.Game.Tests.UI.Level;

[Collection("Runtime")]
public sealed class CaptionStripTests
{
    /// <summary>
    /// X is to the right and Z ahead. The point (-6, 8) lies about 37 degrees to the left and reads
    /// "ahead left", while (1, -10) is only about 6 degrees off straight back and stays "behind".
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, "ahead")]
    [InlineData(-6f, 8f, "ahead left")]
    [InlineData(10f, 0f, "right")]
    [InlineData(-6f, -8f, "behind left")]
    [InlineData(1f, -10f, "behind")]
    public void A_sound_is_placed_around_a_listener_facing_forward(float x, float z, string direction)
    {
        Assert.Equal(direction, CaptionStrip.Direction(Vector3.UnitZ, new Vector3(x, 0f, z)));
        // Facing right (+X), a sound the same way round the listener reads the same.
        Assert.Equal(direction, CaptionStrip.Direction(Vector3.UnitX, new Vector3(z, 0f, -x)));
    }

    [Fact]
    public void Placing_a_sound_makes_no_garbage_whichever_way_it_lies()
    {
        // A first call outside the measurement, so that one-time work such as compiling the method
        // is not counted as garbage.
        CaptionStrip.Direction(Vector3.UnitZ, Vector3.UnitX);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Steps of 5 degrees make 72 directions, so every wording in the circle gets its turn, not
        // just the one warmed up above.
        for (var degrees = 0; degrees < 360; degrees += 5)
        {
            var turn = degrees * MathF.PI / 180f;
            CaptionStrip.Direction(Vector3.UnitZ, new Vector3(MathF.Sin(turn), 0f, MathF.Cos(turn)));
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// A null setting means the player has not chosen, and it shows captions here just as true
    /// does. Only an explicit false hides them.
    /// </summary>
    [Theory]
    [InlineData(null, "[Deer call, left]")]
    [InlineData(true, "[Deer call, left]")]
    [InlineData(false, "")]
    public void Without_a_sound_device_an_animal_call_is_captioned_with_its_direction_unless_the_player_turned_captions_off(bool? setting, string shown)
    {
        using var fixture = new LevelFixture();
        TouchControls.Settings.Captions = setting;
        fixture.Runner.Step();
        var strip = fixture.Ui.Hud.GetComponent<CaptionStrip>()!;
        var view = Camera.Main!.Transform;

        // Going against the camera's right axis puts the call 30 units to its left, whichever way
        // the camera faces.
        SoundCaptions.Report("Deer call", view.Position - view.Right * 30f);
        fixture.Runner.Step();

        Assert.Equal(shown, strip.lines[0].Text);
        fixture.Runner.StepSeconds(CaptionStrip.ShowSeconds + 0.2f);
        Assert.Equal("", strip.lines[0].Text);
    }

    [Fact]
    public void A_sound_heard_again_moves_its_own_caption_to_the_newest_line_and_is_never_shown_twice()
    {
        using var fixture = new LevelFixture();
        TouchControls.Settings.Captions = true;
        fixture.Runner.Step();
        var strip = fixture.Ui.Hud.GetComponent<CaptionStrip>()!;
        var view = Camera.Main!.Transform;
        string[] shown() => strip.lines.Select(l => l.Text).ToArray();

        SoundCaptions.Report("Deer call", view.Position + view.Forward * 30f);
        SoundCaptions.Report("Deer call", view.Position + view.Forward * 30f);
        Assert.Equal(["[Deer call, ahead]", ""], shown());

        SoundCaptions.Report("Fox bark", view.Position - view.Right * 30f);
        SoundCaptions.Report("Deer call", view.Position + view.Right * 30f);
        Assert.Equal(["[Deer call, right]", "[Fox bark, left]"], shown());

        // The line the deer left keeps the fox's time: it goes first, the deer's line after.
        fixture.Runner.StepSeconds(1f);
        SoundCaptions.Report("Deer call", view.Position + view.Forward * 30f);
        // The fox's caption is now half a second past ShowSeconds and gone, while the deer's,
        // renewed a second after it, has half a second left.
        fixture.Runner.StepSeconds(CaptionStrip.ShowSeconds - 0.5f);
        Assert.Equal(["[Deer call, ahead]", ""], shown());
    }
}
