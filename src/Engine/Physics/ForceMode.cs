namespace HuntingStand.Engine.Physics;

/// <summary>How a force value is applied to a rigid body.</summary>
public enum ForceMode
{
    /// <summary>A continuous force in newtons, acting over the next physics step (mass matters).</summary>
    Force,

    /// <summary>A continuous acceleration, acting over the next physics step (mass ignored).</summary>
    Acceleration,

    /// <summary>An instant change of momentum (mass matters).</summary>
    Impulse,

    /// <summary>An instant change of velocity (mass ignored).</summary>
    VelocityChange,
}
