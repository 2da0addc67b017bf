using System.Reflection;
using HuntingStand.Engine.Diagnostics;

namespace HuntingStand.Engine.Core;

/// <summary>How a named message treats a missing handler.</summary>
public enum MessageOptions
{
    /// <summary>Nobody handling the message is fine.</summary>
    DontRequireReceiver,

    /// <summary>Logs an error when no behaviour handled the message.</summary>
    RequireReceiver,
}

public sealed partial class GameObject
{
    /// <summary>Calls the operation named <paramref name="message"/> on every behaviour of this object, of any visibility.</summary>
    public bool SendMessage(string message, object? argument = null, MessageOptions options = MessageOptions.DontRequireReceiver) =>
        Report(message, options, Deliver(this, message, argument));

    /// <summary>As <see cref="SendMessage"/>, on this object and then each of its ancestors.</summary>
    public bool SendMessageUpwards(string message, object? argument = null, MessageOptions options = MessageOptions.DontRequireReceiver)
    {
        var received = false;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            received |= Deliver(t.GameObject, message, argument);
        }
        return Report(message, options, received);
    }

    /// <summary>As <see cref="SendMessage"/>, on this object and every active descendant.</summary>
    public bool BroadcastMessage(string message, object? argument = null, MessageOptions options = MessageOptions.DontRequireReceiver) =>
        Report(message, options, DeliverDown(this, message, argument));

    private static bool DeliverDown(GameObject target, string message, object? argument)
    {
        var received = Deliver(target, message, argument);
        for (var i = 0; i < target.Transform.ChildCount; i++)
        {
            received |= DeliverDown(target.Transform.GetChild(i).GameObject, message, argument);
        }
        return received;
    }

    private static bool Deliver(GameObject target, string message, object? argument)
    {
        if (!target.ActiveInHierarchy || target.IsDestroyed)
        {
            return false;
        }
        var received = false;
        // Index loop: a handler may add components.
        for (var i = 0; i < target.components.Count; i++)
        {
            if (target.components[i] is not Behaviour behaviour || behaviour.IsDestroyed)
            {
                continue;
            }
            var method = Match(ReflectionCache.Find(behaviour.GetType(), message), argument);
            if (method is null)
            {
                continue;
            }
            received = true;
            try
            {
                method.Invoke(behaviour, method.GetParameters().Length == 0 ? null : [argument]);
            }
            catch (TargetInvocationException e)
            {
                Log.Error($"Message {message} to {behaviour.GetType().Name} on '{target.Name}' failed: {e.InnerException}");
            }
        }
        return received;
    }

    /// <summary>Prefers a handler taking the argument; falls back to one taking nothing.</summary>
    private static MethodInfo? Match(MethodInfo[] candidates, object? argument)
    {
        MethodInfo? parameterless = null;
        foreach (var method in candidates)
        {
            var parameters = method.GetParameters();
            if (parameters.Length == 0)
            {
                parameterless ??= method;
                continue;
            }
            var type = parameters[0].ParameterType;
            if (argument is null ? !type.IsValueType || Nullable.GetUnderlyingType(type) is not null : type.IsInstanceOfType(argument))
            {
                return method;
            }
        }
        return parameterless;
    }

    private static bool Report(string message, MessageOptions options, bool received)
    {
        if (!received && options == MessageOptions.RequireReceiver)
        {
            Log.Error($"Message {message} has no receiver.");
        }
        return received;
    }
}
