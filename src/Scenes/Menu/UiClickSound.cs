using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Platform.Audio;

namespace HuntingStand.Scenes.Menu;

/// <summary>A short click for every button of its canvas, at the sound volume the source had when it started.</summary>
public sealed class UiClickSound : Behaviour
{
    private AudioSource? source;

    protected override void OnCreate()
    {
        source = GameObject.AddComponent(new AudioSource());
        GameObject.AddComponent<SOUNDScript>();
        foreach (var button in GameObject.GetComponentsInChildren<UiButton>(includeInactive: true))
        {
            button.Clicked += Click;
        }
    }

    private void Click() => source?.PlayOneShot(SoundCatalogue.UiClick);
}
