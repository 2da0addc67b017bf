using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Navigation;
using HuntingStand.Game.Actors;
using HuntingStand.Game.State;

namespace HuntingStand.Scenes.Hunting;

/// <summary>
/// Fills a running hunt with extra walking animals from the level's own templates, so the cost of a crowded level
/// can be measured and watched. They come as herds the size of the level's own, each walking a copy of the level's
/// loop moved to another stretch of walkable ground, as a level with that many animals would spread them: ten
/// thousand animals on the one loop of a real level would stand dozens to the metre.
/// </summary>
public static class StressCrowd
{
    private const float Scatter = 3f;
    private const int PlacesTried = 20;

    /// <summary>Adds <paramref name="count"/> animals to the hunt of the current scene; returns how many it added.</summary>
    public static int Add(int count)
    {
        var master = GameObject.FindObjectOfType<GameMaster>();
        if (master is null || master.animals.Length == 0 || master.spawnPoints.Length == 0 || count <= 0)
        {
            return 0;
        }
        var random = new Random(count);
        var herd = master.spawnPoints.Length;
        var loop = master.wayPoints;
        var ground = new HerdGround(NavGrid.Current, loop);
        var root = new GameObject("StressHerds").Transform;
        for (var first = 0; first < count; first += herd)
        {
            // The first herd shares the level's own loop, in sight of the stand.
            var offset = first == 0 ? (Vector3?)null : ground.FindOffset(random, PlacesTried);
            var container = offset is { } moved ? HerdLoop(loop, moved, ground, root) : null;
            for (var i = first; i < Math.Min(first + herd, count); i++)
            {
                var point = master.spawnPoints[i % herd];
                var scatter = new Vector3((random.NextSingle() - 0.5f) * Scatter, 0f, (random.NextSingle() - 0.5f) * Scatter);
                var at = ground.OnGround(point.Position + (offset ?? Vector3.Zero) + scatter);
                var animal = master.animals[i % master.animals.Length].Create(at, point.Rotation);
                if (container is not null && animal.GetComponent<BirdAIScript>() is { } walk)
                {
                    walk.WayPointContainer = container;
                }
            }
        }
        master.Joined(count);
        return count;
    }

    /// <summary>A copy of the level's loop moved by <paramref name="offset"/>, each waypoint on the ground.</summary>
    private static Transform HerdLoop(Transform[] loop, Vector3 offset, HerdGround ground, Transform parent)
    {
        var container = new GameObject("HerdLoop", parent).Transform;
        container.Position = ground.OnGround((loop.Length > 0 ? loop[0].Parent?.Position ?? loop[0].Position : Vector3.Zero) + offset);
        foreach (var point in loop)
        {
            new GameObject(point.GameObject.Name, container).Transform.Position = ground.OnGround(point.Position + offset);
        }
        return container;
    }
}
