using System.Numerics;

namespace HuntingStand.Engine.UI;

/// <summary>
/// A component on a user-interface object that takes pointer drags started on it or on anything under it
/// (a carousel). Once the pointer moves past <see cref="UiPointer.DragThreshold"/> the press becomes a drag:
/// the pressed button is released without a click. Positions are in the canvas's reference pixels.
/// </summary>
public interface IUiDragHandler
{
    void OnBeginDrag(Vector2 position);

    void OnDrag(Vector2 position, Vector2 delta);

    void OnEndDrag(Vector2 position);
}
