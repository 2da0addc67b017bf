using System.Diagnostics.CodeAnalysis;

namespace HuntingStand.Engine.Core;

/// <summary>
/// Base of everything that lives in a scene and can be destroyed: scene objects and their components.
/// A destroyed object stays a valid C# reference but counts as empty: test it with <see cref="EngineObjectExtensions.IsAlive"/>.
/// </summary>
public abstract class EngineObject
{
    /// <summary>True once the object has been removed at the end of the frame in which it was destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>
    /// Asked to be destroyed at the end of this frame. Behaviours of such an object get no more enabled, first-frame
    /// or per-frame hooks, so a copy that removes itself when created never runs.
    /// </summary>
    public bool RemovalPending { get; internal set; }
}

public static class EngineObjectExtensions
{
    /// <summary>True when the reference is set and the object has not been destroyed ("destroyed counts as empty").</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
