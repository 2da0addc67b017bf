using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Input;
using HuntingStand.Engine.UI;

namespace HuntingStand.Engine.Tests.UI;

/// <summary>Builds small canvases and drives the pointer through the raw input devices, as the host does.</summary>
internal static class UiFixture
{
    public static Canvas NewCanvas(string name = "Canvas") => new GameObject(name).AddComponent(new Canvas());

    public static GameObject Element(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent(new UiRect()).Place(anchor, size, offset);
        return obj;
    }

    /// <summary>The window pixel at the centre of an element, for a window of the given size.</summary>
    public static Vector2 WindowCentre(GameObject element, Vector2 windowSize)
    {
        var canvas = element.GetComponentInParent<Canvas>()!;
        return canvas.ToWindow(element.GetComponent<UiRect>()!.ReferenceRect.Center, windowSize);
    }

    public static void PointAt(GameRuntime runtime, Vector2 windowPoint, Vector2? windowSize = null)
    {
        runtime.Input.ScreenSize = windowSize ?? new Vector2(1280, 720);
        runtime.Input.PointerPosition = windowPoint;
    }

    public static void Mouse(GameRuntime runtime, bool down) => runtime.Input.SetMouseButton(MouseButton.Left, down);
}
