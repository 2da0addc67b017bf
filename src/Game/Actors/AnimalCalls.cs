using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;

namespace HuntingStand.Game.Actors;

/// <summary>
/// An animal's voice: now and then it calls (a patient hunter can find the herd by ear, or by its caption), and it
/// cries out when wounded. Each sound is also reported for the captions.
/// </summary>
public sealed class AnimalCalls : Behaviour
{
    public AudioClip? call;
    public string callCaption = "Animal call";
    public AudioClip? cry;
    public string cryCaption = "Wounded animal";

    /// <summary>Seconds between calls, drawn anew after each (scaled time: a paused hunt is silent).</summary>
    public float minGap = 9f;
    public float maxGap = 22f;

    private AudioSource? voice;

    protected override void OnStart()
    {
        voice = GetComponent<AudioSource>();
        // The first calls are spread out, so a herd does not call as one.
        var firstCall = GameRandom.Range(2f, maxGap);
        SleepUntilCall(firstCall);
    }

    // Asleep between calls: the update pass counts the gap down and wakes it for the next.
    protected override void OnUpdate()
    {
        if (call is null)
        {
            SleepUntilCall(0f);
            return;
        }
        var gap = GameRandom.Range(minGap, maxGap);
        Sound(call, callCaption);
        SleepUntilCall(gap);
    }

    // Small game keeps quiet: it only cries out when hit, so its update has nothing to wait for.
    private void SleepUntilCall(float seconds)
    {
        if (call is null)
        {
            SleepUpdates();
        }
        else
        {
            SleepUpdates(seconds);
        }
    }

    /// <summary>The cry of a wounded animal.</summary>
    public void Cry() => Sound(cry, cryCaption);

    private void Sound(AudioClip? clip, string caption)
    {
        if (clip is not null)
        {
            voice?.PlayOneShot(clip);
        }
        SoundCaptions.Report(caption, Transform.Position);
    }
}
