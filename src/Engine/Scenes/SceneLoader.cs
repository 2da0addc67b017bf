using HuntingStand.Engine.Core;
using HuntingStand.Engine.Routines;

namespace HuntingStand.Engine.Scenes;

/// <summary>Scene loading for game code. Loads complete at the start of a later frame.</summary>
public static class SceneLoader
{
    /// <summary>The scene most recently loaded.</summary>
    public static Scene Active => GameRuntime.Current.Scenes.Active;

    /// <summary>Loads a scene by name at the next frame, replacing every scene but the kept objects.</summary>
    public static void Load(SceneName name) => GameRuntime.Current.Scenes.RequestLoad(name, asynchronous: false);

    public static void Load(int buildIndex) => GameRuntime.Current.Scenes.RequestLoad(buildIndex, asynchronous: false);

    /// <summary>Loads over a few frames; the operation is done once the new scene exists and its objects are created.</summary>
    public static AsyncOperation LoadAsync(SceneName name) => GameRuntime.Current.Scenes.RequestLoad(name, asynchronous: true);

    public static AsyncOperation LoadAsync(int buildIndex) => GameRuntime.Current.Scenes.RequestLoad(buildIndex, asynchronous: true);
}
