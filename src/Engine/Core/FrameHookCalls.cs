namespace HuntingStand.Engine.Core;

/// <summary>A hook the lifecycle calls on every started behaviour of a set, named for its error log line.</summary>
internal interface IFrameHook
{
    static abstract string Name { get; }

    static abstract void Call(Behaviour behaviour);

    /// <summary>Ahead of <see cref="Call"/>: lets the behaviour name what the hook will read.</summary>
    static virtual void Prefetch(Behaviour behaviour)
    {
    }
}

internal readonly struct FixedUpdateHook : IFrameHook
{
    public static string Name => "OnFixedUpdate";

    public static void Call(Behaviour behaviour) => behaviour.CallFixedUpdate();
}

internal readonly struct UpdateHook : IFrameHook
{
    public static string Name => "OnUpdate";

    public static void Call(Behaviour behaviour) => behaviour.CallUpdate();

    public static void Prefetch(Behaviour behaviour) => behaviour.CallPrefetchUpdate();
}

internal readonly struct LateUpdateHook : IFrameHook
{
    public static string Name => "OnLateUpdate";

    public static void Call(Behaviour behaviour) => behaviour.CallLateUpdate();
}

internal readonly struct ApplicationQuitHook : IFrameHook
{
    public static string Name => "OnApplicationQuit";

    public static void Call(Behaviour behaviour) => behaviour.CallApplicationQuit();
}
