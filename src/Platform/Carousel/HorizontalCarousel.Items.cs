using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;

namespace HuntingStand.Platform.Carousel;

public sealed partial class HorizontalCarousel
{
    private void CollectItems()
    {
        ReleaseItems();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (child.GetComponent<UiRect>() is { } rect)
            {
                // An item keeps the place and size it had when first taken: the carousel itself reorders the
                // siblings by depth and moves the rectangles, so neither can be read again later.
                if (!known.TryGetValue(child, out var first))
                {
                    var r = rect.ReferenceRect;
                    first = known[child] = (new Vector2(r.Width, r.Height) / rect.Scale, known.Count);
                }
                items.Add(new CarouselEntry(this, child, rect, first.Size, first.Order));
            }
        }
        items.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    private void ReleaseItems()
    {
        foreach (var item in items)
        {
            item.Release();
        }
        items.Clear();
    }

    /// <summary>Places, scales and orders every item for the current position.</summary>
    private void Layout()
    {
        var depthChanged = false;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var offset = i - position;
            var away = MathF.Abs(offset);
            var scale = away <= 1f ? 1f + (SideScale - 1f) * away : MathF.Max(MinScale, SideScale - (SideScale - MinScale) * (away - 1f) / 2f);
            item.Rect.Place(new Vector2(0.5f, 0.5f), item.BaseSize, new Vector2(offset * Spacing * (1f - 0.06f * MathF.Min(away, 3f)), CurveDrop * away * away));
            item.Rect.Scale = scale;
            depthChanged |= item.SetDepth(1f - MathF.Min(away, items.Count) / items.Count, items.Count);
        }
        if (depthChanged)
        {
            OrderByDepth();
        }
    }

    /// <summary>Draws the items from the back to the front: the centre one last, so it stands in front.</summary>
    private void OrderByDepth()
    {
        byDepth.Clear();
        byDepth.AddRange(items);
        // Insertion sort: stable and allocation-free for a handful of items.
        for (var i = 1; i < byDepth.Count; i++)
        {
            var item = byDepth[i];
            var j = i - 1;
            while (j >= 0 && byDepth[j].Depth > item.Depth)
            {
                byDepth[j + 1] = byDepth[j];
                j--;
            }
            byDepth[j + 1] = item;
        }
        foreach (var item in byDepth)
        {
            item.Object.Transform.SetAsLastSibling();
        }
    }
}

/// <summary>One item of a carousel: its object, its rectangle's size when the carousel took it, its listeners.</summary>
internal sealed class CarouselEntry
{
    private readonly List<ICarouselItem> listeners = new();
    private readonly UiButton? button;
    private readonly Action? tap;
    public CarouselEntry(HorizontalCarousel carousel, GameObject obj, UiRect rect, Vector2 baseSize, int order)
    {
        Object = obj;
        Rect = rect;
        BaseSize = baseSize;
        Order = order;
        obj.GetComponents(listeners);
        button = obj.GetComponent<UiButton>();
        if (button is not null)
        {
            // Tapping an item brings it to the centre (what it does once centred is the item's business).
            tap = () => carousel.CentreOn(obj);
            button.Clicked += tap;
        }
    }

    public GameObject Object { get; }

    public UiRect Rect { get; }

    public Vector2 BaseSize { get; }

    public int Order { get; }

    public float Depth { get; private set; } = float.NaN;

    public void Tell(HorizontalCarousel carousel, bool centre)
    {
        foreach (var listener in listeners)
        {
            if (centre)
            {
                listener.OnBecameCentre(carousel);
            }
            else
            {
                listener.OnStoppedBeingCentre(carousel);
            }
        }
    }

    /// <summary>Tells the listeners a new depth; false when it did not change.</summary>
    public bool SetDepth(float value, int count)
    {
        if (value == Depth)
        {
            return false;
        }
        Depth = value;
        foreach (var listener in listeners)
        {
            listener.OnDepthChanged(value, count);
        }
        return true;
    }

    public void Release()
    {
        if (button is not null && tap is not null)
        {
            button.Clicked -= tap;
        }
    }
}
