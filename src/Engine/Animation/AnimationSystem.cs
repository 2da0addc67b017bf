using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.Animation;

/// <summary>Something the animation system advances once a frame, after the late hooks, in scaled time.</summary>
internal interface IAnimated
{
    /// <summary>Advances and poses; <paramref name="sums"/> is scratch for the blend, shared by everything animated.</summary>
    void Animate(float deltaTime, PoseSums sums);

    /// <summary>Starts fetching the arrays the next <see cref="Animate"/> reads (see <see cref="MemoryHint"/>).</summary>
    void PrefetchArrays();

    /// <summary>Starts fetching the playing clips' states, once the arrays holding them are in.</summary>
    void PrefetchStates();
}

/// <summary>Advances the enabled animation components of one runtime each frame (so animation stops at time scale 0).</summary>
internal sealed class AnimationSystem : IFrameSystem
{
    private const int PlayersAhead = 6;
    private const int ArraysAhead = 3;

    // A clip player with its blender held by value spans two lines or three.
    private const int PlayerBytes = 128;

    private readonly List<IAnimated?> animated = new();

    // Where each one sits in the list: a crowd's thousands join and leave without a search of the list.
    private readonly Dictionary<IAnimated, int> places = new(ReferenceEqualityComparer.Instance);
    private readonly PoseSums sums = new();
    private bool hasGaps;

    public static AnimationSystem Of(GameRuntime runtime)
    {
        var system = runtime.GetSystem<AnimationSystem>();
        if (system is null)
        {
            system = new AnimationSystem();
            runtime.AddFrameSystem(system);
        }
        return system;
    }

    public void Add(IAnimated item)
    {
        if (places.TryAdd(item, animated.Count))
        {
            animated.Add(item);
        }
    }

    /// <summary>Leaves a gap, so removing during the update does not shift the ones still to run.</summary>
    public void Remove(IAnimated item)
    {
        if (places.Remove(item, out var i))
        {
            animated[i] = null;
            hasGaps = true;
        }
    }

    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        if (deltaTime > 0f)
        {
            // PERF: a crowd's players lie far apart on the heap. Each is asked for a few turns ahead, then its arrays,
            // then its playing states, so those fetches overlap the posing of the ones before it.
            for (var i = 0; i < animated.Count; i++)
            {
                if (i + PlayersAhead < animated.Count)
                {
                    MemoryHint.Prefetch(animated[i + PlayersAhead], PlayerBytes);
                }
                if (i + ArraysAhead < animated.Count)
                {
                    animated[i + ArraysAhead]?.PrefetchArrays();
                }
                if (i + 1 < animated.Count)
                {
                    animated[i + 1]?.PrefetchStates();
                }
                animated[i]?.Animate(deltaTime, sums);
            }
        }
        if (hasGaps)
        {
            CloseGaps();
        }
    }

    /// <summary>Drops the gaps left by removals, keeping the order, and notes where each one moved to.</summary>
    private void CloseGaps()
    {
        animated.RemoveAll(static a => a is null);
        for (var i = 0; i < animated.Count; i++)
        {
            places[animated[i]!] = i;
        }
        hasGaps = false;
    }
}
