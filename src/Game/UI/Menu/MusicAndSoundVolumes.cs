using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Core;
using HuntingStand.Game.State;

namespace HuntingStand.Game.UI.Menu;

/// <summary>Keeps its object's music source at the music volume, every frame, so the settings slider is heard at once.</summary>
public sealed class BGMUSICScript : Behaviour
{
    private AudioSource? source;

    protected override void OnStart() => source = GetComponent<AudioSource>();

    protected override void OnUpdate()
    {
        if (source is not null)
        {
            source.Volume = DataCentre.MUSIC;
        }
    }
}

/// <summary>Like <see cref="BGMUSICScript"/>, and restarts its source whenever it stops, so the clip loops even when the source does not.</summary>
public sealed class BGMUSICForBIRDSCRIPT : Behaviour
{
    private AudioSource? source;

    protected override void OnStart() => source = GetComponent<AudioSource>();

    protected override void OnUpdate()
    {
        if (source is null)
        {
            return;
        }
        if (!source.IsPlaying)
        {
            source.Play();
        }
        source.Volume = DataCentre.MUSIC;
    }
}

/// <summary>Sets its object's sound source to the sound volume once, when it starts; later changes reach it on its next start.</summary>
public sealed class SOUNDScript : Behaviour
{
    protected override void OnStart()
    {
        if (GetComponent<AudioSource>() is { } source)
        {
            source.Volume = DataCentre.SOUND;
        }
    }
}
