/*
 * Turns the mouse's position and left button into events on one interface element at a time. Each
 * frame Process hit-tests the canvases, then routes the result through Press, Hold and Release, or
 * through ProcessCaptured while the cursor is locked. Press decides what the gesture belongs to (a
 * slider, a button, a possible drag) and stores it in fields that later frames read, so the
 * gesture goes on when the pointer leaves the element. Release clears those fields. Focus and
 * back-key handling run last, from the same entry point.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Input;

namespace HuntingStand.Engine.UI;

/// <summary>
/// The pointer event system: once a frame (after the first-frame hooks, before the update hooks) it hit-tests
/// the pointer against the canvases, topmost first, and drives hover, press, release and click of buttons,
/// slider drags and drags of <see cref="IUiDragHandler"/> components. A captured cursor (mouse look) points at
/// nothing but the buttons marked <see cref="UiButton.ClickableWhileCaptured"/>. The left mouse button is the pointer's button.
/// </summary>
public sealed class UiPointer
{
    /// <summary>Reference pixels the pointer must travel while held before a press becomes a drag.</summary>
    public const float DragThreshold = 10f;

    /// <summary>
    /// Scratch lists, refilled by HitTest for every search; their contents mean nothing between
    /// calls.
    /// </summary>
    private readonly List<Canvas> canvases = new();
    private readonly List<GameObject> order = new();
    private UiButton? hovered;
    private UiButton? pressed;
    private UiSlider? slider;
    /// <summary>
    /// Set at the press and moved to dragging only once the pointer has travelled past
    /// DragThreshold.
    /// </summary>
    private IUiDragHandler? dragCandidate;
    private IUiDragHandler? dragging;
    /// <summary>
    /// The canvas the press began on; pressStart and lastPosition are in its reference pixels, and
    /// non-null means a press is being followed.
    /// </summary>
    private Canvas? pressCanvas;
    private Vector2 pressStart;
    private Vector2 lastPosition;

    /// <summary>The topmost element under the pointer this frame, or null.</summary>
    public GameObject? Over { get; private set; }

    /// <summary>The button the pointer holds pressed, or null.</summary>
    public UiButton? PressedButton => pressed;

    /// <summary>The topmost pointer-blocking element at a window point, with the point in its canvas's reference pixels.</summary>
    public GameObject? HitTest(UiRegistry registry, Vector2 windowPoint, Vector2 windowSize, out Vector2 referencePoint, out Canvas? canvas)
    {
        canvases.Clear();
        canvases.AddRange(registry.Canvases);
        UiTree.SortCanvases(canvases);
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            var candidate = canvases[c];
            order.Clear();
            UiTree.CollectDrawOrder(candidate, order);
            // Converted per canvas because each may have its own reference size: at 1280x720 in a
            // 1920x1080 window the scale is 1.5, so window point (960, 540) becomes (640, 360).
            var point = candidate.ToReference(windowPoint, windowSize);
            for (var i = order.Count - 1; i >= 0; i--)
            {
                var obj = order[i];
                if (BlocksPointer(obj) && obj.GetComponent<UiRect>() is { } rect && rect.ReferenceRect.Contains(point))
                {
                    referencePoint = point;
                    canvas = candidate;
                    return obj;
                }
            }
        }
        referencePoint = Vector2.Zero;
        canvas = null;
        return null;
    }

    /// <summary>
    /// The pointer goes first, so focus and the back key work on the interface as this frame's
    /// press and click handlers left it.
    /// </summary>
    internal void Process(GameRuntime runtime)
    {
        ProcessPointer(runtime);
        runtime.Ui.Focus.Process(runtime);
        runtime.Ui.Cancel.Process(runtime);
    }

    private void ProcessPointer(GameRuntime runtime)
    {
        var input = runtime.Input;
        if (input.CursorLocked)
        {
            ProcessCaptured(runtime, input);
            return;
        }
        var windowSize = input.ScreenSize;
        Over = HitTest(runtime.Ui, input.PointerPosition, windowSize, out var point, out var canvas);
        var button = Over is null ? null : FindUp<UiButton>(Over);
        // A button that is not interactable gets no hover, yet it stays in Over and still blocks
        // what lies beneath.
        SetHovered(button is { Interactable: true } ? button : null);

        if (input.WasPressed(MouseButton.Left) && Over is not null)
        {
            Press(Over, button, point, canvas!);
        }
        // Converts with the canvas of the press, not the one now under the pointer, so a drag
        // keeps one coordinate space when it crosses another canvas.
        if (pressCanvas is not null && input.IsHeld(MouseButton.Left))
        {
            Hold(pressCanvas.ToReference(input.PointerPosition, windowSize));
        }
        // The second test ends a press whose release was not reported, which would otherwise leave
        // the button or drag stuck.
        if (input.WasReleased(MouseButton.Left) || (pressCanvas is not null && !input.IsHeld(MouseButton.Left)))
        {
            Release(button);
        }
    }

    // A captured cursor hovers and drags nothing; only buttons marked for it take its presses.
    private void ProcessCaptured(GameRuntime runtime, InputDevices input)
    {
        SetHovered(null);
        Over = null;
        dragging?.OnEndDrag(lastPosition);
        (dragging, dragCandidate, slider) = (null, null, null);
        // Capture ends an ordinary button's press with no click; a button marked for capture stays
        // pressed across the switch.
        if (pressed is { ClickableWhileCaptured: false })
        {
            pressed.Release();
            (pressed, pressCanvas) = (null, null);
        }
        var over = HitTest(runtime.Ui, input.PointerPosition, input.ScreenSize, out _, out var canvas);
        var button = over is null ? null : FindUp<UiButton>(over);
        if (input.WasPressed(MouseButton.Left) && button is { Interactable: true, ClickableWhileCaptured: true })
        {
            (pressed, pressCanvas) = (button, canvas);
            button.Press();
        }
        if (pressed is not null && !input.IsHeld(MouseButton.Left))
        {
            Release(button);
        }
    }

    private void Press(GameObject over, UiButton? button, Vector2 point, Canvas canvas)
    {
        pressCanvas = canvas;
        pressStart = point;
        lastPosition = point;
        dragCandidate = FindUp<IUiDragHandler>(over);
        // A usable slider wins over a button, and Hold returns early for it, so a drag handler
        // above the slider, such as a carousel, does not move with it.
        var target = FindUp<UiSlider>(over);
        if (target is { Interactable: true } && target.GameObject.ActiveInHierarchy)
        {
            slider = target;
            DragSlider(point);
        }
        else if (button is { Interactable: true })
        {
            pressed = button;
            button.Press();
        }
    }

    private void Hold(Vector2 point)
    {
        var delta = point - lastPosition;
        lastPosition = point;
        if (slider is not null)
        {
            DragSlider(point);
            return;
        }
        // Distance is measured from the press, not the last frame. Pressed at x = 100, a move to
        // 106 is still a click; at 112 the drag begins, and its first delta is 12 rather than 6,
        // so the handler loses no travel.
        if (dragging is null && dragCandidate is not null && Vector2.Distance(point, pressStart) > DragThreshold)
        {
            // A press that travels is a drag, not a click.
            pressed?.Release();
            pressed = null;
            dragging = dragCandidate;
            dragging.OnBeginDrag(pressStart);
            delta = point - pressStart;
        }
        if (dragging is not null && delta != Vector2.Zero)
        {
            dragging.OnDrag(point, delta);
        }
    }

    /// <summary>
    /// Clears pressed before calling out, so handlers see no held button. Released comes before
    /// Clicked, and the click needs the pointer to be over the same button; after a drag began,
    /// pressed is already null and no click follows.
    /// </summary>
    private void Release(UiButton? under)
    {
        if (pressed is not null)
        {
            var button = pressed;
            pressed = null;
            button.Release();
            if (under == button)
            {
                button.Click();
            }
        }
        dragging?.OnEndDrag(lastPosition);
        dragging = null;
        dragCandidate = null;
        slider = null;
        pressCanvas = null;
    }

    private void DragSlider(Vector2 point)
    {
        // A zero-width rectangle would divide by zero, so the value is left alone. With X = 200
        // and width 400, a point at 300 gives 0.25; points past the ends give values below 0 or
        // above 1.
        if (slider!.GameObject.GetComponent<UiRect>() is { } rect && rect.ReferenceRect.Width > 0f)
        {
            var r = rect.ReferenceRect;
            slider.Value = (point.X - r.X) / r.Width;
        }
    }

    private void SetHovered(UiButton? button)
    {
        if (hovered == button)
        {
            return;
        }
        if (hovered is not null)
        {
            hovered.IsHovered = false;
        }
        hovered = button;
        if (button is not null)
        {
            button.IsHovered = true;
        }
    }

    /// <summary>
    /// Buttons and sliders block even when not interactable, while images can opt out. UiCancel
    /// uses the same test to find modal shades, so a change here also affects the back key.
    /// </summary>
    internal static bool BlocksPointer(GameObject obj) =>
        obj.GetComponent<UiButton>() is not null
        || obj.GetComponent<UiSlider>() is not null
        || obj.GetComponent<IUiDragHandler>() is not null
        || obj.GetComponent<UiImage>() is { Enabled: true, BlocksPointer: true }
        || obj.GetComponent<UiRawImage>() is { Enabled: true, BlocksPointer: true };

    /// <summary>
    /// Searches the object itself first, then its parents, so the nearest match wins. The canvas's
    /// own object is checked before the walk stops there, which keeps a nested canvas from reaching
    /// handlers outside it.
    /// </summary>
    private static T? FindUp<T>(GameObject obj) where T : class
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<T>() is { } found)
            {
                return found;
            }
            if (t.GameObject.GetComponent<Canvas>() is not null)
            {
                break;
            }
        }
        return null;
    }
}
