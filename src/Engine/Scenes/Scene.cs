using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;

namespace HuntingStand.Engine.Scenes;

/// <summary>A loaded scene: its name, its build index and its root objects.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();

    internal Scene(SceneName name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public SceneName Name { get; }

    /// <summary>Index in the build list; -1 for the scene that holds the objects kept across loads.</summary>
    public int BuildIndex { get; }

    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>Sky, ambient and fog of this scene; the builder sets them.</summary>
    public SceneLook Look { get; } = new();

    internal void AddRoot(GameObject obj)
    {
        if (!roots.Contains(obj))
        {
            roots.Add(obj);
        }
    }

    internal void RemoveRoot(GameObject obj) => roots.Remove(obj);

    public override string ToString() => $"{Name} #{BuildIndex}";
}
