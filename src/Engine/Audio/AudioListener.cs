using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.Audio;

/// <summary>The ears of the scene (on the player's camera): spatial sources are panned and faded from here.</summary>
public sealed class AudioListener : Behaviour
{
    protected override void OnEnable() => AudioSystem.Of(GameObject.Runtime).Listeners.Add(this);

    protected override void OnDisable() => AudioSystem.Of(GameObject.Runtime).Listeners.Remove(this);
}
