using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Scenes;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.State;

namespace HuntingStand.Scenes.Hunting;

/// <summary>
/// The hunt of the chosen environment and level (the first forest when none is chosen) with a crowd of extra
/// walking animals, to watch and measure a level far fuller than any the game ships.
/// </summary>
public static class StressScene
{
    public static readonly SceneName Name = new("Stress");
    public const int DefaultAnimals = 1_000;

    /// <summary>Animals walking in the level, its own included (the desktop's --crowd option sets it).</summary>
    public static int Animals { get; set; } = DefaultAnimals;

    public static void Build(Scene scene)
    {
        HuntingScene.Build(scene, DataCentre.EnvID is >= 1 and <= 3 ? DataCentre.EnvID : 1);
        new GameObject("StressCrowd").AddComponent<CrowdArrival>();
    }

    /// <summary>Brings the crowd in once the level has placed its own animals.</summary>
    private sealed class CrowdArrival : Behaviour
    {
        protected override void OnUpdate()
        {
            var crowd = StressCrowd.Add(Animals - GameObject.CountWithTag(Tags.Animal));
            Log.Info($"Stress: {crowd} animals added, {Animals} in the level");
            GameObject.Destroy(GameObject);
        }
    }
}
