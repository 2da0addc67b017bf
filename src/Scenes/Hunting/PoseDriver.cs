using HuntingStand.Engine;
using HuntingStand.Scenes.Environments.Animals;

namespace HuntingStand.Scenes.Hunting;

/// <summary>
/// Lets the game's behaviours, which play clips by name on a <see cref="ClipAnimation"/>, move a model whose
/// poses live in its <see cref="PoseRig"/>: the clip animation keeps the timing (lengths, loops, cross-fades) and
/// this poses the model after every update from the clip that weighs most.
/// </summary>
public sealed class PoseDriver : Behaviour
{
    private ClipAnimation? clips;
    private PoseRig? rig;

    /// <summary>Adds a clip animation whose clips mirror the rig's (same names, lengths and looping) and the driver.</summary>
    public static ClipAnimation Attach(GameObject model)
    {
        var rig = model.GetComponent<PoseRig>() ?? throw new InvalidOperationException($"{model.Name} has no pose rig.");
        var animation = model.AddComponent(new ClipAnimation { PlayAutomatically = false });
        foreach (var clip in rig.Clips.Values)
        {
            animation.AddClip(new AnimationClip(clip.Name, clip.Length) { WrapMode = clip.Loop ? WrapMode.Loop : WrapMode.Once });
        }
        model.AddComponent<PoseDriver>();
        return animation;
    }

    protected override void OnStart()
    {
        clips = GetComponent<ClipAnimation>();
        rig = GetComponent<PoseRig>();
    }

    protected override void OnLateUpdate()
    {
        if (clips is null || rig is null)
        {
            return;
        }
        ClipState? strongest = null;
        var states = clips.Clips;
        for (var i = 0; i < states.Count; i++)
        {
            var state = states[i];
            if (state.IsPlaying && (strongest is null || state.Weight > strongest.Weight))
            {
                strongest = state;
            }
        }
        if (strongest is not null)
        {
            rig.Pose(strongest.Name, strongest.Time);
        }
    }
}
