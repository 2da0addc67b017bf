using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.Animation;

/// <summary>Something the animation system advances once a frame, after the late hooks, in scaled time.</summary>
internal interface IAnimated
{
    /// <summary>Advances and poses; <paramref name="sums"/> is scratch for the blend, shared by everything animated.</summary>
    void Animate(float deltaTime, PoseSums sums);
}

/// <summary>Advances the enabled animation components of one runtime each frame (so animation stops at time scale 0).</summary>
internal sealed class AnimationSystem : IFrameSystem
{
    private readonly List<IAnimated?> animated = new();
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
        if (!animated.Contains(item))
        {
            animated.Add(item);
        }
    }

    /// <summary>Leaves a gap, so removing during the update does not shift the ones still to run.</summary>
    public void Remove(IAnimated item)
    {
        var i = animated.IndexOf(item);
        if (i >= 0)
        {
            animated[i] = null;
            hasGaps = true;
        }
    }

    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        if (deltaTime > 0f)
        {
            for (var i = 0; i < animated.Count; i++)
            {
                animated[i]?.Animate(deltaTime, sums);
            }
        }
        if (hasGaps)
        {
            animated.RemoveAll(static a => a is null);
            hasGaps = false;
        }
    }
}
