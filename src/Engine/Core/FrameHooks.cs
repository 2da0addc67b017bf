using System.Collections.Concurrent;
using System.Reflection;

namespace HuntingStand.Engine.Core;

/// <summary>The per-frame hooks a behaviour's type overrides.</summary>
[Flags]
internal enum FrameHooks : byte
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}

/// <summary>
/// Finds which per-frame hooks a type overrides, once per type: a frame walks only the behaviours that have the hook,
/// instead of calling an empty one on every live behaviour (a crowd of animals holds tens of thousands).
/// </summary>
internal static class FrameHookScan
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<Type, FrameHooks> Found = new();

    public static FrameHooks Of(Behaviour behaviour) => Found.GetOrAdd(behaviour.GetType(), static type => Scan(type));

    private static FrameHooks Scan(Type type) =>
        (Overrides(type, "OnFixedUpdate") ? FrameHooks.FixedUpdate : FrameHooks.None)
        | (Overrides(type, "OnUpdate") ? FrameHooks.Update : FrameHooks.None)
        | (Overrides(type, "OnLateUpdate") ? FrameHooks.LateUpdate : FrameHooks.None);

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, AnyInstance, Type.EmptyTypes)?.DeclaringType is { } declared && declared != typeof(Behaviour);
}
