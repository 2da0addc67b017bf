using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Input;
using HuntingStand.Engine.Timing;
using HuntingStand.Engine.UI;

namespace HuntingStand.Platform.Carousel;

/// <summary>
/// A horizontal carousel: the child objects of its object (each with a <see cref="UiRect"/>) stand along a
/// gentle curve, the centre one largest and in front. It opens on <see cref="StartCentreIndex"/>, read when it
/// starts and whenever it is enabled again (<see cref="RunStartStep"/> does the same on demand); a tapped item's button, a drag, the mouse
/// wheel over it and the arrow keys move it, and it always settles on one item. Components of the items that
/// implement <see cref="ICarouselItem"/> hear when an item becomes or stops being the centre and its depth.
/// Time is real time, so it moves while the game is frozen.
/// </summary>
public sealed partial class HorizontalCarousel : Behaviour, IUiDragHandler
{
    private readonly List<CarouselEntry> items = new();
    private readonly Dictionary<GameObject, (Vector2 Size, int Order)> known = new();
    private readonly List<CarouselEntry> byDepth = new();
    private float position;
    private float target;
    private int centre = -1;
    private bool dragging;
    private bool started;
    private float dragStartPosition;
    private float dragStartX;

    /// <summary>The item to centre when the carousel starts (clamped to the items there are).</summary>
    public int StartCentreIndex { get; set; }

    /// <summary>Reference pixels between the centres of neighbouring items.</summary>
    public float Spacing { get; set; } = 280f;

    /// <summary>Scale of an item one place from the centre; further items shrink on towards <see cref="MinScale"/>.</summary>
    public float SideScale { get; set; } = 0.78f;

    public float MinScale { get; set; } = 0.5f;

    /// <summary>Reference pixels an item one place away sinks below the centre line (the curve).</summary>
    public float CurveDrop { get; set; } = 18f;

    /// <summary>How fast it settles: the share of the way left covered per second is 1 - e^(-sharpness).</summary>
    public float SnapSharpness { get; set; } = 12f;

    /// <summary>Whether the left and right arrow keys move it.</summary>
    public bool ArrowKeys { get; set; } = true;

    /// <summary>Whether the mouse wheel over it moves it.</summary>
    public bool MouseWheel { get; set; } = true;

    /// <summary>The item in the centre (the nearest one while moving), or -1 before it starts or when empty.</summary>
    public int CentreIndex => centre;

    public bool IsSettled => !dragging && MathF.Abs(position - target) < 0.001f;

    public GameObject? Item(int index) => index >= 0 && index < items.Count ? items[index].Object : null;

    public int IndexOf(GameObject item) => items.FindIndex(e => e.Object == item);

    /// <summary>
    /// The start step: takes the item objects (its children, in their order), reads <see cref="StartCentreIndex"/>
    /// and jumps there, telling every item whether it is the centre. Runs when the carousel starts; run it again to
    /// re-centre (after changing the start index or the items).
    /// </summary>
    public void RunStartStep()
    {
        CollectItems();
        centre = -1;
        dragging = false;
        if (items.Count == 0)
        {
            return;
        }
        position = target = Math.Clamp(StartCentreIndex, 0, items.Count - 1);
        Layout();
        var start = Nearest();
        for (var i = 0; i < items.Count; i++)
        {
            if (i != start)
            {
                items[i].Tell(this, centre: false);
            }
        }
        SetCentre(start, tellPrevious: false);
    }

    /// <summary>Moves smoothly until <paramref name="index"/> (clamped) stands in the centre; <paramref name="instant"/> jumps.</summary>
    public void CentreOn(int index, bool instant = false)
    {
        if (items.Count == 0)
        {
            return;
        }
        target = Math.Clamp(index, 0, items.Count - 1);
        if (instant)
        {
            position = target;
            Layout();
            SetCentre(Nearest(), tellPrevious: true);
        }
    }

    public void CentreOn(GameObject item)
    {
        var index = IndexOf(item);
        if (index >= 0)
        {
            CentreOn(index);
        }
    }

    public void Next() => CentreOn((int)MathF.Round(target) + 1);

    public void Previous() => CentreOn((int)MathF.Round(target) - 1);

    protected override void OnStart()
    {
        started = true;
        RunStartStep();
    }

    /// <summary>A panel shown again opens its carousel on the start index it has set meanwhile.</summary>
    protected override void OnEnable()
    {
        if (started)
        {
            RunStartStep();
        }
    }

    protected override void OnUpdate()
    {
        if (items.Count == 0)
        {
            return;
        }
        ReadKeys();
        if (!dragging)
        {
            var step = 1f - MathF.Exp(-SnapSharpness * Time.UnscaledDeltaTime);
            position += (target - position) * step;
            if (MathF.Abs(target - position) < 0.001f)
            {
                position = target;
            }
        }
        Layout();
        SetCentre(Nearest(), tellPrevious: true);
    }

    protected override void OnDestroy() => ReleaseItems();

    void IUiDragHandler.OnBeginDrag(Vector2 point)
    {
        dragging = true;
        dragStartPosition = position;
        dragStartX = point.X;
    }

    void IUiDragHandler.OnDrag(Vector2 point, Vector2 delta)
    {
        // Dragging left brings the items on the right to the centre; a little give past either end.
        var wanted = dragStartPosition - (point.X - dragStartX) / MathF.Max(Spacing, 1f);
        position = Math.Clamp(wanted, -0.35f, items.Count - 0.65f);
    }

    void IUiDragHandler.OnEndDrag(Vector2 point)
    {
        dragging = false;
        target = Nearest();
    }

    private void ReadKeys()
    {
        if (ArrowKeys && Input.IsKeyPressed(Key.Right))
        {
            Next();
        }
        if (ArrowKeys && Input.IsKeyPressed(Key.Left))
        {
            Previous();
        }
        var wheel = Input.Wheel;
        if (MouseWheel && wheel != 0f && PointerIsOver())
        {
            // Wheel down (towards the player) moves on to the next item.
            CentreOn((int)MathF.Round(target) - Math.Sign(wheel));
        }
    }

    private bool PointerIsOver()
    {
        var over = GameRuntime.Current.Ui.Pointer.Over;
        return over is not null && over.Transform.IsChildOf(Transform);
    }

    private int Nearest() => Math.Clamp((int)MathF.Round(position), 0, items.Count - 1);

    private void SetCentre(int index, bool tellPrevious)
    {
        if (index == centre)
        {
            return;
        }
        if (tellPrevious && centre >= 0 && centre < items.Count)
        {
            items[centre].Tell(this, centre: false);
        }
        centre = index;
        items[index].Tell(this, centre: true);
    }
}
