using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Game.State;

namespace HuntingStand.Scenes.Hunting;

/// <summary>
/// Fills a running hunt with extra walking animals from the level's own templates, spread over the level's spawn
/// points with a small scatter, so the cost of a crowded level can be measured and watched.
/// </summary>
public static class StressCrowd
{
    private const float Scatter = 3f;

    /// <summary>Adds <paramref name="count"/> animals to the hunt of the current scene; returns how many it added.</summary>
    public static int Add(int count)
    {
        var master = GameObject.FindObjectOfType<GameMaster>();
        if (master is null || master.animals.Length == 0 || master.spawnPoints.Length == 0 || count <= 0)
        {
            return 0;
        }
        var random = new Random(count);
        for (var i = 0; i < count; i++)
        {
            var point = master.spawnPoints[i % master.spawnPoints.Length];
            var offset = new Vector3((random.NextSingle() - 0.5f) * Scatter, 0f, (random.NextSingle() - 0.5f) * Scatter);
            master.animals[i % master.animals.Length].Create(point.Position + offset, point.Rotation);
        }
        return count;
    }
}
