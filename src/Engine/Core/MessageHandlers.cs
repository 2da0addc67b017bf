using System.Collections.Concurrent;
using System.Reflection;
using HuntingStand.Engine.Diagnostics;

namespace HuntingStand.Engine.Core;

/// <summary>
/// The handler of a typed message on one behaviour type, bound once as a delegate so that sending allocates
/// nothing. A method with the message's name (or its name in another case) that cannot take the argument is a
/// slip the compiler cannot see: it is logged once per runtime instead of failing silently.
/// </summary>
internal static class MessageHandlers
{
    private static readonly ConcurrentDictionary<(Type, string, Type?), byte> Warned = new();

    static MessageHandlers() => GameRuntime.RegisterProcessReset(Warned.Clear);

    /// <summary>Logs <paramref name="mismatch"/> the first time this behaviour type misses this message.</summary>
    public static void WarnOnce(Type behaviour, string message, Type? argument, string mismatch)
    {
        if (Warned.TryAdd((behaviour, message, argument), 0))
        {
            Log.Warning(mismatch);
        }
    }

    /// <summary>Why no handler of <paramref name="behaviour"/> takes the message, or null when none is even close.</summary>
    public static string? Mismatch(Type behaviour, string message, Type? argument)
    {
        // Another case counts only where the method could take the message: `damage(float)` is a slip,
        // `PickAmmo(int, int)` beside "pickAmmo" is an operation of its own.
        var near = Array.FindAll(ReflectionCache.FindSimilar(behaviour, message), m => m.Name == message || CouldTake(m, argument));
        if (near.Length == 0)
        {
            return null;
        }
        var signatures = string.Join(", ", near.Select(m => $"{m.Name}({string.Join(", ", m.GetParameters().Select(p => p.ParameterType.Name))})"));
        var carrying = argument is null ? "no argument" : $"a {argument.Name}";
        return $"Message \"{message}\" with {carrying} reaches no handler of {behaviour.Name}, which has {signatures}.";
    }

    public static bool CouldTake(MethodInfo method, Type? argument)
    {
        var parameters = method.GetParameters();
        return parameters.Length == 0 || (argument is not null && parameters.Length == 1 && parameters[0].ParameterType.IsAssignableFrom(argument));
    }

    public static void Report(Exception e, string message, Behaviour behaviour)
    {
        var cause = e is TargetInvocationException { InnerException: { } inner } ? inner : e;
        Log.Error($"Message {message} to {behaviour.GetType().Name} on '{behaviour.GameObject.Name}' failed: {cause}");
    }
}

/// <summary>A bound handler, or why there is none.</summary>
internal sealed class BoundHandler<TCall>(TCall? call, string? mismatch)
    where TCall : Delegate
{
    public TCall? Call { get; } = call;

    public string? Mismatch { get; } = mismatch;
}

/// <summary>Handlers of messages without an argument: a parameterless method of that name.</summary>
internal static class BareHandlers
{
    private static readonly ConcurrentDictionary<(Type, string), BoundHandler<Action<Behaviour>>> Cache = new();

    public static BoundHandler<Action<Behaviour>> For(Type type, string name) =>
        Cache.GetOrAdd((type, name), static key => Resolve(key.Item1, key.Item2));

    private static BoundHandler<Action<Behaviour>> Resolve(Type type, string name)
    {
        var method = ReflectionCache.FindParameterless(type, name);
        if (method is null)
        {
            return new(null, MessageHandlers.Mismatch(type, name, null));
        }
        var bind = typeof(BareHandlers).GetMethod(nameof(Bind), BindingFlags.NonPublic | BindingFlags.Static)!;
        return new((Action<Behaviour>)bind.MakeGenericMethod(method.DeclaringType!).Invoke(null, [method])!, null);
    }

    private static Action<Behaviour> Bind<TOwner>(MethodInfo method)
        where TOwner : Behaviour
    {
        var call = method.CreateDelegate<Action<TOwner>>();
        return behaviour => call((TOwner)behaviour);
    }
}

/// <summary>Handlers of messages carrying a <typeparamref name="T"/>: one taking it (or a base of it), else a parameterless one.</summary>
internal static class TypedHandlers<T>
{
    private static readonly ConcurrentDictionary<(Type, string), BoundHandler<Action<Behaviour, T>>> Cache = new();

    public static BoundHandler<Action<Behaviour, T>> For(Type type, string name) =>
        Cache.GetOrAdd((type, name), static key => Resolve(key.Item1, key.Item2));

    private static BoundHandler<Action<Behaviour, T>> Resolve(Type type, string name)
    {
        MethodInfo? parameterless = null;
        foreach (var method in ReflectionCache.Find(type, name))
        {
            var parameters = method.GetParameters();
            if (parameters.Length == 0)
            {
                parameterless ??= method;
            }
            else if (parameters[0].ParameterType.IsAssignableFrom(typeof(T)))
            {
                return Bound(method, nameof(BindTaking), parameters[0].ParameterType);
            }
        }
        return parameterless is null
            ? new(null, MessageHandlers.Mismatch(type, name, typeof(T)))
            : Bound(parameterless, nameof(BindIgnoring), null);
    }

    private static BoundHandler<Action<Behaviour, T>> Bound(MethodInfo method, string binder, Type? parameter)
    {
        var bind = typeof(TypedHandlers<T>).GetMethod(binder, BindingFlags.NonPublic | BindingFlags.Static)!;
        var generic = parameter is null ? bind.MakeGenericMethod(method.DeclaringType!) : bind.MakeGenericMethod(method.DeclaringType!, parameter);
        return new((Action<Behaviour, T>)generic.Invoke(null, [method])!, null);
    }

    private static Action<Behaviour, T> BindTaking<TOwner, TParameter>(MethodInfo method)
        where TOwner : Behaviour
    {
        if (typeof(TParameter) != typeof(T))
        {
            // A handler taking a base type or an interface: rare, so the boxing call is fine.
            return (behaviour, argument) => method.Invoke(behaviour, [argument]);
        }
        var call = method.CreateDelegate<Action<TOwner, T>>();
        return (behaviour, argument) => call((TOwner)behaviour, argument);
    }

    private static Action<Behaviour, T> BindIgnoring<TOwner>(MethodInfo method)
        where TOwner : Behaviour
    {
        var call = method.CreateDelegate<Action<TOwner>>();
        return (behaviour, _) => call((TOwner)behaviour);
    }
}
