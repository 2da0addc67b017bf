/*
 * Checks that the layout of `UiRect`, the fit of a `Canvas` to the window and the pointer's
 * `HitTest` agree with each other. Elements are placed in reference units, on a canvas of 1280x720
 * unless the window changes its shape. `FitTo` gives the scale and offset that turn those units
 * into window pixels, and `HitTest` takes a window point and returns the front-most element that
 * blocks it. The tests query positions and hits directly, without stepping a frame.
 */
using System.Numerics;
using HuntingStand.Engine.Testing;
using static HuntingStand.Engine.Tests.UI.UiFixture;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;

namespace HuntingStand.Engine.Tests.UI;

[Collection("Runtime")]
public sealed class UiLayoutAndHitTests
{
    /// <summary>
    /// The reference size itself, the same shape at 1.5 times the size, a wider window and a
    /// narrower one.
    /// </summary>
    public static TheoryData<float, float> WindowSizes => new() { { 1280, 720 }, { 1920, 1080 }, { 1600, 720 }, { 1024, 768 } };

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void Anchored_elements_map_to_the_window_and_are_hit_where_they_are_drawn(float width, float height)
    {
        using var runner = new HeadlessRunner();
        // This size goes to the mapping calls alone and is not set as `Input.ScreenSize`, so the
        // same reference rectangle is expected for every row.
        var window = new Vector2(width, height);
        var canvas = NewCanvas();
        var panel = new GameObject("Panel", canvas.Transform);
        // The inset leaves the panel spanning x 40..1240 and y 40..680.
        panel.AddComponent(new UiRect()).Stretch(40);
        panel.AddComponent(new UiImage());
        // The anchor picks a point of the parent and the matching point of the element, with y
        // growing downwards. The left edge is 1240 - 20 - 200 = 1020 and the top is 40 + 20 = 60.
        var corner = Element("Corner", panel.Transform, new Vector2(1, 0), new Vector2(200, 60), new Vector2(-20, 20));
        corner.AddComponent(new UiButton());
        var label = Element("Label", corner.Transform, new Vector2(0.5f, 0.5f), new Vector2(100, 20));
        label.AddComponent(new UiText { Text = "OK" });

        // Top-right of the panel (inset 40), then 20 px in: the box spans x 1020..1220, y 60..120.
        Assert.Equal(new Rect(1020, 60, 200, 60), corner.GetComponent<UiRect>()!.ReferenceRect);
        var pointer = runner.Runtime.Ui.Pointer;
        var ui = runner.Runtime.Ui;
        Assert.Same(corner, pointer.HitTest(ui, WindowCentre(corner, window), window, out var point, out _));
        // The centre is 1020 + 100 and 60 + 30. The point has gone to window pixels and back, so
        // it is compared with a tolerance for rounding.
        Assert.Equal(new Vector2(1120, 90), point, new NearComparer());
        // Texts do not block: a point on the label still hits the button.
        Assert.Same(corner, pointer.HitTest(ui, WindowCentre(label, window), window, out _, out _));
        // Just left of the button lies the panel; outside the panel, nothing.
        var (scale, offset) = canvas.FitTo(window);
        // x = 1015 is 5 units short of the button's left edge but still inside the panel.
        Assert.Same(panel, pointer.HitTest(ui, offset + new Vector2(1015, 90) * scale, window, out _, out _));
        // (30, 30) is on the canvas but outside the 40-unit inset, and the canvas itself does not
        // count as a hit.
        Assert.Null(pointer.HitTest(ui, offset + new Vector2(30, 30) * scale, window, out _, out _));
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)] // wider than the reference
    [InlineData(1280, 1024)] // narrower than the reference
    public void A_window_of_another_shape_widens_the_layout_so_edges_and_covers_reach_the_window(float width, float height)
    {
        using var runner = new HeadlessRunner();
        var window = new Vector2(width, height);
        // Set before any rectangle is read, so that the layout takes the shape of this window.
        runner.Runtime.Input.ScreenSize = window;
        var canvas = NewCanvas();
        var cover = Element("Cover", canvas.Transform, Vector2.Zero, Vector2.Zero);
        // `Stretch` replaces the zero anchor and size given above, so the cover follows the
        // canvas.
        cover.GetComponent<UiRect>()!.Stretch();
        var corner = Element("Corner", canvas.Transform, new Vector2(1, 0), new Vector2(200, 60), new Vector2(-20, 20));

        var (scale, offset) = canvas.FitTo(window);
        var coverRect = cover.GetComponent<UiRect>()!.ReferenceRect;
        // The cover must fill the window on both axes with no bars left, which is also why the
        // offset below is zero.
        Assert.Equal(window, new Vector2(coverRect.Width, coverRect.Height) * scale, new NearComparer());
        Assert.Equal(Vector2.Zero, offset);
        var cornerRect = corner.GetComponent<UiRect>()!.ReferenceRect;
        // The gap of 20 units grows with the scale. At 1920x1080 the scale is 1.5, so the right
        // edge lies at 1920 - 30 = 1890.
        Assert.Equal(width - 20f * scale, (cornerRect.X + cornerRect.Width) * scale, 0.01f);
        Assert.Equal(20f * scale, cornerRect.Y * scale, 0.01f);
    }

    [Fact]
    public void The_later_sibling_is_on_top_and_sibling_order_can_change()
    {
        using var runner = new HeadlessRunner();
        var window = new Vector2(1920, 1080);
        var canvas = NewCanvas();
        // Both elements share a centre, so the point tested lies in both and only their order
        // decides the hit.
        var back = Element("Back", canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(300, 300));
        back.AddComponent(new UiButton());
        var front = Element("Front", canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(100, 100));
        front.AddComponent(new UiImage());
        var ui = runner.Runtime.Ui;
        var centre = WindowCentre(front, window);

        Assert.Same(front, ui.Pointer.HitTest(ui, centre, window, out _, out _));
        // Moving "Front" to the first place pushes "Back" to index 1, and so on top.
        front.Transform.SetAsFirstSibling();
        Assert.Equal(1, back.Transform.GetSiblingIndex());
        Assert.Same(back, ui.Pointer.HitTest(ui, centre, window, out _, out _));
        // An image that lets the pointer through, or an inactive one, is skipped.
        front.Transform.SetAsLastSibling();
        front.GetComponent<UiImage>()!.BlocksPointer = false;
        Assert.Same(back, ui.Pointer.HitTest(ui, centre, window, out _, out _));
        // Blocking is switched on again first, so that being inactive is the only reason left for
        // skipping the image.
        front.GetComponent<UiImage>()!.BlocksPointer = true;
        front.SetActive(false);
        Assert.Same(back, ui.Pointer.HitTest(ui, centre, window, out _, out _));
    }

    [Fact]
    public void A_canvas_with_a_higher_sort_order_is_hit_first_and_buttons_are_found_by_name()
    {
        using var runner = new HeadlessRunner();
        var window = new Vector2(1280, 720);
        var low = NewCanvas("Low");
        var lowButton = Element("Play", low.Transform, new Vector2(0.5f, 0.5f), new Vector2(200, 60));
        lowButton.AddComponent(new UiButton());
        var high = NewCanvas("High");
        high.SortOrder = 5;
        // At 400x400 around the same centre it covers the whole 200x60 button on the lower canvas.
        var overlay = Element("Overlay", high.Transform, new Vector2(0.5f, 0.5f), new Vector2(400, 400));
        overlay.AddComponent(new UiImage());
        var ui = runner.Runtime.Ui;

        Assert.Same(overlay, ui.Pointer.HitTest(ui, WindowCentre(lowButton, window), window, out _, out _));
        // The search goes by name, not by what is visible, so a covered button is still found.
        Assert.Same(lowButton.GetComponent<UiButton>(), ui.FindButton("Play"));
        // "Overlay" exists but carries only an image, so it gives null just like an unknown name.
        Assert.Null(ui.FindButton("Overlay"));
        Assert.Null(ui.FindButton("Missing"));
    }

    [Fact]
    public void A_scaled_element_shrinks_about_its_centre_with_everything_inside()
    {
        using var runner = new HeadlessRunner();
        var canvas = NewCanvas();
        var card = Element("Card", canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(200, 100));
        var badge = Element("Badge", card.Transform, new Vector2(1, 0), new Vector2(40, 20), new Vector2(-10, 10));
        badge.AddComponent(new UiButton());
        // Set after the badge was placed, yet the badge's rectangle must still follow it.
        card.GetComponent<UiRect>()!.Scale = 0.5f;
        var inner = Element("Inner", badge.Transform, new Vector2(0.5f, 0.5f), new Vector2(10, 10));

        // Unscaled, the card spans x 540..740 and y 310..410. Halved about its centre (640, 360),
        // it starts at 640 - 50 = 590 and 360 - 25 = 335.
        Assert.Equal(new Rect(590, 335, 100, 50), card.GetComponent<UiRect>()!.ReferenceRect);
        // The badge's 10 px offsets and 40x20 size are halved inside the card: 690 - 5 - 20 = 665.
        Assert.Equal(new Rect(665, 340, 20, 10), badge.GetComponent<UiRect>()!.ReferenceRect);
        // The card's scale passes down through the badge, which has none of its own, to the
        // element inside it.
        Assert.Equal(0.5f, inner.GetComponent<UiRect>()!.ContentScale);
        var ui = runner.Runtime.Ui;
        var window = new Vector2(1280, 720);
        // The window has the reference size, so pixels equal reference units, and this is the
        // centre of the shrunken badge.
        Assert.Same(badge, ui.Pointer.HitTest(ui, new Vector2(675, 345), window, out _, out _));
        // x = 700 lies beyond the card's new right edge at 690.
        Assert.Null(ui.Pointer.HitTest(ui, new Vector2(700, 345), window, out _, out _));
    }

    /// <summary>
    /// Treats points less than 0.01 apart as equal, to absorb floating-point rounding.
    /// </summary>
    private sealed class NearComparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;

        /// <summary>
        /// Points that count as equal may differ slightly in their coordinates, so a hash made from
        /// those could differ too; a constant keeps equal points on equal hashes.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
