/*
 * Keeps a scene object's components in a growable array, in the order they were added; only the
 * first componentCount slots are filled, and ComponentList reads both live.
 */
namespace HuntingStand.Engine.Core;

public sealed partial class GameObject
{
    // Most scene objects hold their transform and one more component (a mesh, a collider): room for two to start.
    private Component[] componentItems = new Component[2];
    private int componentCount;

    internal Component[] ComponentItems => componentItems;

    internal int ComponentCount => componentCount;

    public ComponentList Components => new(this);

    private void AppendComponent(Component component)
    {
        if (componentCount == componentItems.Length)
        {
            Array.Resize(ref componentItems, componentCount * 2);
        }
        componentItems[componentCount++] = component;
    }

    internal void RemoveComponent(Component component)
    {
        var at = Array.IndexOf(componentItems, component, 0, componentCount);
        if (at < 0)
        {
            return;
        }
        componentCount--;
        // Closes the gap in order: removing index 1 of four lowers the count to 3, moves two
        // entries down and leaves slot 3 to be cleared.
        Array.Copy(componentItems, at + 1, componentItems, at, componentCount - at);
        componentItems[componentCount] = null!;
    }
}
