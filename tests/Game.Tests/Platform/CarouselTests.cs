/*
 * Drives a five-item carousel through a headless runtime and checks which item ends up in the
 * centre, how it is placed and what the items hear. Build makes the canvas, strip and items and
 * runs the first frames; Centre turns an item's place into window pixels, where Click or a test's
 * own input code puts the pointer. Input is set between frames, so a runner step has to follow
 * before the carousel can react to it. The shared test collection keeps these tests from running
 * in parallel with others in that collection.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Input;
using HuntingStand.Engine.UI;
using HuntingStand.Engine.Testing;
using HuntingStand.Platform.Carousel;

namespace HuntingStand.Game.Tests.Platform;

[Collection("Runtime")]
public sealed class CarouselTests
{
    private static readonly Vector2 Window = new(1280, 720);

    /// <summary>Writes down what its item hears.</summary>
    private sealed class Listener : CarouselItem
    {
        public List<string> Heard { get; } = new();
        public float Depth;

        public override void OnBecameCentre(HorizontalCarousel carousel) => Heard.Add("centre");

        public override void OnStoppedBeingCentre(HorizontalCarousel carousel) => Heard.Add("not centre");

        /// <summary>
        /// Depth is overwritten and not added to Heard, so the tests can compare Heard with an
        /// exact list of centre messages.
        /// </summary>
        public override void OnDepthChanged(float depth, int itemCount)
        {
            Depth = depth;
        }
    }

    private static (HorizontalCarousel Carousel, Listener[] Items) Build(HeadlessRunner runner, int startIndex, int count = 5)
    {
        var canvas = new GameObject("Canvas").AddComponent(new Canvas());
        var strip = new GameObject("Levels", canvas.Transform);
        strip.AddComponent(new UiRect()).Place(new Vector2(0.5f, 0.5f), new Vector2(1280, 360));
        var carousel = strip.AddComponent(new HorizontalCarousel { StartCentreIndex = startIndex, Spacing = 300 });
        var items = new Listener[count];
        for (var i = 0; i < count; i++)
        {
            var item = new GameObject($"Level{i}", strip.Transform);
            item.AddComponent(new UiRect()).Place(new Vector2(0.5f, 0.5f), new Vector2(240, 300));
            item.AddComponent(new UiButton());
            items[i] = item.AddComponent(new Listener());
        }
        // These frames let the carousel start and place its items; positions read before them
        // would not yet reflect the start index.
        runner.Step(2);
        return (carousel, items);
    }

    /// <summary>
    /// Needs a Canvas on the object or above it and a UiRect on the object itself. The result is in
    /// pixels of a 1280 by 720 window, ready to use as a pointer position.
    /// </summary>
    private static Vector2 Centre(GameObject obj) =>
        obj.GetComponentInParent<Canvas>()!.ToWindow(obj.GetComponent<UiRect>()!.ReferenceRect.Center, Window);

    private static void Click(HeadlessRunner runner, Vector2 at)
    {
        runner.Runtime.Input.PointerPosition = at;
        runner.Runtime.Input.SetMouseButton(MouseButton.Left, true);
        // The press gets a frame of its own. Setting the button down and up before a single step
        // would leave the frame with only the released state.
        runner.Step();
        runner.Runtime.Input.SetMouseButton(MouseButton.Left, false);
        runner.Step();
    }

    [Fact]
    public void It_opens_on_the_start_index_with_the_centre_item_largest_and_in_front()
    {
        using var runner = new HeadlessRunner();
        var (carousel, items) = Build(runner, startIndex: 3);

        Assert.Equal(3, carousel.CentreIndex);
        Assert.Equal(["centre"], items[3].Heard);
        // Items that open off centre are told so once, which is why a later history of such an
        // item begins with "not centre".
        Assert.All(items.Where((_, i) => i != 3), item => Assert.Equal(["not centre"], item.Heard));
        var centre = items[3].GetComponent<UiRect>()!.ReferenceRect;
        var side = items[4].GetComponent<UiRect>()!.ReferenceRect;
        Assert.Equal(new Vector2(640, 360), centre.Center);
        Assert.Equal(240f, centre.Width, 3);
        Assert.True(side.Width < centre.Width && side.Center.X > 640 + 200 && side.Center.Y > centre.Center.Y);
        Assert.Equal(1f, items[3].Depth);
        Assert.Equal(4, items[3].Transform.GetSiblingIndex()); // in front of every sibling
        // Depth falls with distance from the centre: one place away among five items is expected
        // to read 1 - 1/5 = 0.8.
        Assert.Equal(0.8f, items[2].Depth, 3);
    }

    [Fact]
    public void Tapping_an_item_centres_it_and_moves_the_centre_callbacks()
    {
        using var runner = new HeadlessRunner();
        var (carousel, items) = Build(runner, startIndex: 0);

        Click(runner, Centre(items[1].GameObject));
        runner.StepUntil(() => carousel.IsSettled, 300);

        Assert.Equal(1, carousel.CentreIndex);
        // Exact lists also catch repeated messages: the old centre hears one loss and the new one
        // a single gain, however many frames the slide takes.
        Assert.Equal(["centre", "not centre"], items[0].Heard);
        Assert.Equal(["not centre", "centre"], items[1].Heard);
        Assert.Equal(new Vector2(640, 360), items[1].GetComponent<UiRect>()!.ReferenceRect.Center);
        Assert.Equal(items.Length - 1, items[1].Transform.GetSiblingIndex());
    }

    /// <summary>
    /// Items are 300 apart, so the drag divided by 300 gives the items passed: -200 is 0.67 and
    /// rounds to 1, -100 is 0.33 and falls back to 0. The two extreme drags check that the result
    /// stays within 0 to 4.
    /// </summary>
    [Theory]
    [InlineData(-450f, 2)] // dragged left one and a half items: settles on the nearer, two on
    [InlineData(-200f, 1)]
    [InlineData(-100f, 0)]
    [InlineData(5000f, 0)] // far past the first item: stays on it
    [InlineData(-9000f, 4)]
    public void A_drag_moves_it_and_it_settles_on_the_nearest_item_without_clicking(float dragX, int expected)
    {
        using var runner = new HeadlessRunner();
        var (carousel, items) = Build(runner, startIndex: 0);
        var clicks = 0;
        // The drag begins on this button and a short one may also end on it, so a release wrongly
        // taken for a tap would be counted here.
        items[0].GetComponent<UiButton>()!.Clicked += () => clicks++;
        var input = runner.Runtime.Input;
        var start = Centre(items[0].GameObject);

        input.PointerPosition = start;
        input.SetMouseButton(MouseButton.Left, true);
        runner.Step();
        // The movement is spread over ten frames, as a real drag would be: -450 moves the pointer
        // 45 pixels at a time.
        for (var i = 1; i <= 10; i++)
        {
            input.PointerPosition = start + new Vector2(dragX * i / 10f, 0);
            runner.Step();
        }
        input.SetMouseButton(MouseButton.Left, false);
        runner.Step();
        runner.StepUntil(() => carousel.IsSettled, 300);

        Assert.Equal(expected, carousel.CentreIndex);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Arrow_keys_and_the_wheel_step_it_and_the_start_step_recentres()
    {
        using var runner = new HeadlessRunner();
        var (carousel, items) = Build(runner, startIndex: 2);
        var input = runner.Runtime.Input;

        input.SetKey(Key.Right, true);
        runner.Step();
        input.SetKey(Key.Right, false);
        runner.StepUntil(() => carousel.IsSettled, 300);
        Assert.Equal(3, carousel.CentreIndex);

        input.PointerPosition = Centre(items[3].GameObject);
        input.AddWheel(1); // wheel up: back one
        runner.Step();
        runner.StepUntil(() => carousel.IsSettled, 300);
        Assert.Equal(2, carousel.CentreIndex);

        input.PointerPosition = new Vector2(640, 30); // outside the strip: the wheel is not for it
        input.AddWheel(-1);
        runner.Step();
        // The strip is 360 high around the middle of the window, covering 180 to 540, so a pointer
        // at 30 misses it.
        Assert.Equal(2, carousel.CentreIndex);

        carousel.StartCentreIndex = 4;
        // Setting StartCentreIndex is followed by an explicit start step here; the new centre is
        // then read without running a frame.
        carousel.RunStartStep();
        Assert.Equal(4, carousel.CentreIndex);
        // Hidden with its panel and shown again: it opens on the start index set meanwhile.
        carousel.GameObject.SetActive(false);
        carousel.StartCentreIndex = 1;
        carousel.GameObject.SetActive(true);
        Assert.Equal(1, carousel.CentreIndex);
        // An instant move must put the item in place and send its messages within the call, so no
        // step comes before the checks.
        carousel.CentreOn(4, instant: true);
        Assert.Equal(new Vector2(640, 360), items[4].GetComponent<UiRect>()!.ReferenceRect.Center);
        Assert.Equal("centre", items[4].Heard[^1]);
        Assert.Equal("not centre", items[2].Heard[^1]);
    }
}
