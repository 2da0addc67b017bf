namespace HuntingStand.Engine.Scenes;

/// <summary>A scene the game can load: its name and the code that builds its content into the new scene.</summary>
public sealed record SceneDefinition(SceneName Name, Action<Scene> Build);

/// <summary>The scenes of the build, by name and by index (index 0 is the start scene).</summary>
public sealed class SceneBuildList
{
    private readonly List<SceneDefinition> scenes = new();

    public SceneBuildList(IEnumerable<SceneDefinition>? scenes = null)
    {
        if (scenes is not null)
        {
            foreach (var scene in scenes)
            {
                Add(scene);
            }
        }
    }

    public int Count => scenes.Count;

    public SceneDefinition this[int index] => scenes[index];

    public SceneBuildList Add(SceneDefinition scene)
    {
        if (IndexOf(scene.Name) >= 0)
        {
            throw new ArgumentException($"Scene '{scene.Name}' is already in the build list.", nameof(scene));
        }
        scenes.Add(scene);
        return this;
    }

    public SceneBuildList Add(SceneName name, Action<Scene> build) => Add(new SceneDefinition(name, build));

    public int IndexOf(SceneName name) => scenes.FindIndex(s => s.Name == name);
}
