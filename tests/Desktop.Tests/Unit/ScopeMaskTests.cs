using System.Numerics;
using HuntingStand.Desktop.Rendering;

namespace HuntingStand.Desktop.Tests.Unit;

public sealed class ScopeMaskTests
{
    /// <summary>
    /// The 3D view through the scope is clipped to the opening and the rest of the frame stays black: the opening
    /// must be exactly the pixels that four black bands around the window's square, each reaching a pixel into the
    /// square, leave uncovered (a pixel is a band's when its centre lies in it), or a column of world shows beside
    /// the black or a column of black eats into the window.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.46f)]
    [InlineData(1920, 1080, 0.46f)]
    [InlineData(1366, 768, 0.46f)]
    [InlineData(1281, 721, 0.3f)]
    [InlineData(640, 360, 0.5f)]
    public void The_opening_is_the_square_left_between_the_bands_of_black(int width, int height, float share)
    {
        var centre = new Vector2(width / 2f, height / 2f);
        var radius = share * height;

        var (x, y, w, h) = ScopeMask.Opening(centre, radius);

        for (var py = 0; py < height; py++)
        {
            for (var px = 0; px < width; px++)
            {
                var (cx, cy) = (px + 0.5f, py + 0.5f);
                var banded = cx < centre.X - radius + 1f || cx >= centre.X + radius - 1f || cy < centre.Y - radius + 1f || cy >= centre.Y + radius - 1f;
                var open = px >= x && px < x + w && py >= y && py < y + h;
                Assert.True(banded != open, $"pixel {px}, {py}: banded {banded}, open {open}");
            }
        }
    }
}
