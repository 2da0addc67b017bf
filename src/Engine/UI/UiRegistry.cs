using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.UI;

/// <summary>The canvases of the loaded scenes, for the host to draw and hit-test, the pointer event system and the focus.</summary>
public sealed class UiRegistry
{
    private readonly List<GameObject> search = new();

    public List<Canvas> Canvases { get; } = new();

    public UiPointer Pointer { get; } = new();

    public UiFocus Focus { get; } = new();

    public UiCancel Cancel { get; } = new();

    /// <summary>The active button on an object of this name (automation clicks buttons by name), or null.</summary>
    public UiButton? FindButton(string objectName) => FindElement(objectName)?.GetComponent<UiButton>();

    /// <summary>The first active user-interface object of this name on any canvas, topmost canvas first, or null.</summary>
    public GameObject? FindElement(string objectName)
    {
        for (var c = Canvases.Count - 1; c >= 0; c--)
        {
            search.Clear();
            UiTree.CollectDrawOrder(Canvases[c], search);
            foreach (var obj in search)
            {
                if (obj.Name == objectName && obj.GetComponent<UiRect>() is not null)
                {
                    return obj;
                }
            }
        }
        return null;
    }
}
