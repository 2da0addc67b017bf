using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.UI;

/// <summary>
/// Walks a canvas in drawing order: a parent before its children, siblings in their order, so what comes
/// later is drawn on top and is hit first by the pointer.
/// </summary>
public static class UiTree
{
    /// <summary>Appends the active objects under <paramref name="canvas"/> (its own object first) in drawing order.</summary>
    public static void CollectDrawOrder(Canvas canvas, List<GameObject> results)
    {
        if (canvas.GameObject.ActiveInHierarchy)
        {
            Visit(canvas.Transform, results);
        }
    }

    /// <summary>Sorts canvases by <see cref="Canvas.SortOrder"/>, keeping the order of equal ones (stable).</summary>
    public static void SortCanvases(List<Canvas> canvases)
    {
        // Insertion sort: stable, allocation-free, and the list is a handful of canvases.
        for (var i = 1; i < canvases.Count; i++)
        {
            var item = canvases[i];
            var j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > item.SortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = item;
        }
    }

    private static void Visit(Transform transform, List<GameObject> results)
    {
        results.Add(transform.GameObject);
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i);
            if (child.GameObject.ActiveSelf)
            {
                Visit(child, results);
            }
        }
    }
}
