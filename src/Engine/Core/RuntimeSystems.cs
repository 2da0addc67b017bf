namespace HuntingStand.Engine.Core;

/// <summary>Something the runtime steps at the fixed physics rate, in scaled time (physics).</summary>
public interface IFixedStepSystem
{
    void Step(float fixedDeltaTime);
}

/// <summary>Something the runtime updates once a frame after the late hooks (animation, audio).</summary>
public interface IFrameSystem
{
    void Update(float deltaTime, float unscaledDeltaTime);
}
