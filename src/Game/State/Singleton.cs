using HuntingStand.Engine.Core;

namespace HuntingStand.Game.State;

/// <summary>
/// One reachable instance per type: found on demand, kept across scene loads, and a later copy (a scene that
/// brings its own) removed when it is created. The cache only remembers; the scene object is the engine's.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    private static T? instance;

    static Singleton() => GameRuntime.RegisterProcessReset(() => instance = null);

    /// <summary>The live instance, searched for when the cache is empty or destroyed; null when none exists. Never creates one.</summary>
    public static T? Instance
    {
        get
        {
            if (!instance.IsAlive())
            {
                instance = GameObject.FindObjectOfType<T>();
            }
            return instance;
        }
    }

    /// <summary>Keeps this object across loads and removes every copy after the first the search returns.</summary>
    protected override void OnCreate()
    {
        GameObject.KeepAcrossLoads(GameObject);
        var all = GameObject.FindObjectsOfType<T>();
        for (var i = 1; i < all.Count; i++)
        {
            GameObject.Destroy(all[i].GameObject);
        }
    }
}
