namespace HuntingStand.Engine;

/// <summary>The ears of the scene (on the player's camera): spatial sources are panned and faded from here.</summary>
public sealed class AudioListener : Behaviour
{
    protected internal override void OnEnable() => AudioSystem.Of(GameObject.Runtime).Listeners.Add(this);

    protected internal override void OnDisable() => AudioSystem.Of(GameObject.Runtime).Listeners.Remove(this);
}
