using HuntingStand.Engine.Core;

namespace HuntingStand.Game.State;

/// <summary>
/// One reachable instance per type, first come first kept: the first instance created registers itself and
/// keeps its object across scene loads; a later copy (a scene that brings its own) destroys its own object.
/// Unlike <see cref="Singleton{T}"/>, which keeps whichever copy a search returns first, the registered one
/// always wins. <see cref="Instance"/> searches the scene when nothing live is registered.
/// </summary>
public abstract class KeptInstance<T> : Behaviour where T : KeptInstance<T>
{
    private static T? instance;

    static KeptInstance() => GameRuntime.RegisterProcessReset(() => instance = null);

    /// <summary>The live instance; when none is registered yet, the scene's one is found, registered and kept across loads.</summary>
    public static T? Instance
    {
        get
        {
            if (!instance.IsAlive())
            {
                instance = GameObject.FindObjectOfType<T>();
                if (instance is not null)
                {
                    GameObject.KeepAcrossLoads(instance.GameObject);
                }
            }
            return instance;
        }
    }

    /// <summary>Registers this instance if none is live, else removes this copy's object. Overrides call this first.</summary>
    protected override void OnCreate()
    {
        if (!instance.IsAlive())
        {
            instance = (T)this;
            GameObject.KeepAcrossLoads(GameObject);
        }
        else if (instance != this)
        {
            GameObject.Destroy(GameObject);
        }
    }
}
