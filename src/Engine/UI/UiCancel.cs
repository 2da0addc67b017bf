using HuntingStand.Engine.Core;
using HuntingStand.Engine.Input;

namespace HuntingStand.Engine.UI;

/// <summary>
/// The back key (Escape on a desktop): once a frame, after the focus, a press clicks the cancel button
/// (<see cref="UiButton.Cancel"/>) of the screen in front. Canvases are searched topmost first; in each, the last
/// active interactable cancel button in drawing order wins, but only one drawn after the canvas's last modal shade
/// (an element covering the whole canvas that blocks the pointer: a pop-up's dimmed backdrop, the loading panel).
/// A modal shade with no cancel button over it swallows the key, so what lies under a dialog never answers. A shade
/// that holds the back key (<see cref="UiImage.HoldsBackKey"/>: the loading card) keeps one press and hands it, as a
/// press of that frame, to the first frame in which it no longer covers the screen, so the screen then in front answers.
/// </summary>
public sealed class UiCancel
{
    private readonly List<Canvas> canvases = new();
    private readonly List<GameObject> order = new();

    /// <summary>True in a frame whose back key press clicked a cancel button, so other back-key handlers stand aside.</summary>
    public bool HandledThisFrame { get; private set; }

    /// <summary>The back key pressed while a busy cover was in front, waiting for the cover to go.</summary>
    private Key? heldPress;

    internal void Process(GameRuntime runtime)
    {
        HandledThisFrame = false;
        var input = runtime.Input;
        Key? press = input.WasPressed(Key.Escape) ? Key.Escape : input.WasPressed(Key.Back) ? Key.Back : null;
        if (press is null && heldPress is null)
        {
            return;
        }
        var button = Front(runtime.Ui, out var busy);
        if (busy)
        {
            if (press is { } key)
            {
                // Several presses under one cover act once; none of them reaches what lies under it now.
                heldPress ??= key;
                input.SetPressedThisFrame(key, false);
            }
            return;
        }
        if (press is null && heldPress is { } held)
        {
            input.SetPressedThisFrame(held, true);
        }
        heldPress = null;
        if (button is not null)
        {
            HandledThisFrame = true;
            button.Click();
        }
    }

    /// <summary>The cancel button the back key would click now, or null.</summary>
    public UiButton? Front(UiRegistry registry) => Front(registry, out _);

    /// <summary>As <see cref="Front(UiRegistry)"/>; <paramref name="busy"/> is true when a shade that holds the back key is in front.</summary>
    private UiButton? Front(UiRegistry registry, out bool busy)
    {
        busy = false;
        canvases.Clear();
        canvases.AddRange(registry.Canvases);
        UiTree.SortCanvases(canvases);
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            order.Clear();
            UiTree.CollectDrawOrder(canvases[c], order);
            var shade = LastModalShade(canvases[c]);
            for (var i = order.Count - 1; i > shade; i--)
            {
                if (order[i].GetComponent<UiButton>() is { Interactable: true, Cancel: true } button)
                {
                    return button;
                }
            }
            if (shade >= 0)
            {
                busy = order[shade].GetComponent<UiImage>() is { HoldsBackKey: true };
                return null;
            }
        }
        return null;
    }

    private int LastModalShade(Canvas canvas)
    {
        var size = canvas.LayoutSizeFor(canvas.GameObject.Runtime.Input.ScreenSize);
        var whole = new Rect(0f, 0f, size.X, size.Y);
        for (var i = order.Count - 1; i > 0; i--)
        {
            if (UiPointer.BlocksPointer(order[i]) && order[i].GetComponent<UiRect>() is { } rect && Covers(rect.ReferenceRect, whole))
            {
                return i;
            }
        }
        return -1;
    }

    private static bool Covers(Rect rect, Rect whole) =>
        rect.X <= whole.X + 0.5f && rect.Y <= whole.Y + 0.5f
        && rect.X + rect.Width >= whole.X + whole.Width - 0.5f && rect.Y + rect.Height >= whole.Y + whole.Height - 0.5f;
}
