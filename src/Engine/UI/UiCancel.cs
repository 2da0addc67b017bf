using HuntingStand.Engine.Core;
using HuntingStand.Engine.Input;

namespace HuntingStand.Engine.UI;

/// <summary>
/// The back key (Escape on a desktop): once a frame, after the focus, a press clicks the cancel button
/// (<see cref="UiButton.Cancel"/>) of the screen in front. Canvases are searched topmost first; in each, the last
/// active interactable cancel button in drawing order wins, but only one drawn after the canvas's last modal shade
/// (an element covering the whole canvas that blocks the pointer: a pop-up's dimmed backdrop, the loading panel).
/// A modal shade with no cancel button over it swallows the key, so what lies under a dialog never answers.
/// </summary>
public sealed class UiCancel
{
    private readonly List<Canvas> canvases = new();
    private readonly List<GameObject> order = new();

    /// <summary>True in a frame whose back key press clicked a cancel button, so other back-key handlers stand aside.</summary>
    public bool HandledThisFrame { get; private set; }

    internal void Process(GameRuntime runtime)
    {
        HandledThisFrame = false;
        var input = runtime.Input;
        if (!input.WasPressed(Key.Escape) && !input.WasPressed(Key.Back))
        {
            return;
        }
        var button = Front(runtime.Ui);
        if (button is not null)
        {
            HandledThisFrame = true;
            button.Click();
        }
    }

    /// <summary>The cancel button the back key would click now, or null.</summary>
    public UiButton? Front(UiRegistry registry)
    {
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
