using HuntingStand.Engine;

namespace HuntingStand.Scenes.Environments.Animals;

/// <summary>Plays one clip of its model's <see cref="PoseRig"/> over and over (backdrops and previews).</summary>
public sealed class ClipLooper : Behaviour
{
    private PoseRig? rig;
    private float time;

    public string Clip { get; set; } = "walk";

    /// <summary>Start offset in seconds, so a herd does not step in unison.</summary>
    public float Offset { get; set; }

    protected override void OnStart()
    {
        rig = GetComponent<PoseRig>();
        time = Offset;
    }

    protected override void OnUpdate()
    {
        time += Time.DeltaTime;
        rig?.Pose(Clip, time);
    }
}
