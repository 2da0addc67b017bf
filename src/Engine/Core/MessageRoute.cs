/*
 * Carries a message from a send call to the handler methods of behaviours. MessageRoute chooses
 * which objects are visited, and a delivery struct finds and calls the handler on one behaviour.
 * Upwards and Down pass each object through Deliver, so its checks for inactive and destroyed
 * objects apply at every stop. The result is true once any behaviour had a handler, and GameObject
 * uses it to decide whether to report a missing receiver.
 */
using System.Reflection;

namespace HuntingStand.Engine.Core;

/// <summary>Hands one message to one behaviour; a struct so that the routes below allocate nothing.</summary>
internal interface IMessageDelivery
{
    /// <summary>True when <paramref name="behaviour"/> had a handler.</summary>
    bool To(Behaviour behaviour);
}

/// <summary>The objects a message visits: one, it and its ancestors, or it and its active descendants.</summary>
internal static class MessageRoute
{
    public static bool Deliver<TDelivery>(GameObject target, in TDelivery delivery)
        where TDelivery : struct, IMessageDelivery
    {
        if (!target.ActiveInHierarchy || target.IsDestroyed)
        {
            return false;
        }
        var received = false;
        var components = target.Components;
        // Index loop: a handler may add components.
        for (var i = 0; i < components.Count; i++)
        {
            // Checked just before each delivery, so a behaviour that an earlier handler marked
            // destroyed is passed over.
            if (components[i] is Behaviour { IsDestroyed: false } behaviour)
            {
                // The |= operator does not short-circuit, so later behaviours still get the
                // message after one has handled it.
                received |= delivery.To(behaviour);
            }
        }
        return received;
    }

    public static bool Upwards<TDelivery>(GameObject target, in TDelivery delivery)
        where TDelivery : struct, IMessageDelivery
    {
        var received = false;
        // Parent is read only after the delivery, so a handler that moves the object changes the
        // rest of the climb.
        for (var t = target.Transform; t is not null; t = t.Parent)
        {
            received |= Deliver(t.GameObject, delivery);
        }
        return received;
    }

    public static bool Down<TDelivery>(GameObject target, in TDelivery delivery)
        where TDelivery : struct, IMessageDelivery
    {
        var received = Deliver(target, delivery);
        for (var i = 0; i < target.Transform.ChildCount; i++)
        {
            // Depth first, each parent before its children. An inactive child is still descended
            // into, and Deliver turns down each object there by its own state.
            received |= Down(target.Transform.GetChild(i).GameObject, delivery);
        }
        return received;
    }
}

internal readonly struct BareDelivery(Message message) : IMessageDelivery
{
    public bool To(Behaviour behaviour)
    {
        // The runtime type is the lookup key, so a handler declared on a derived class is
        // considered too.
        var type = behaviour.GetType();
        var handler = BareHandlers.For(type, message.Name);
        if (handler.Call is null)
        {
            // A null mismatch means not even a similar method exists, which is normal for a
            // behaviour that ignores the message and is not logged.
            if (handler.Mismatch is not null)
            {
                MessageHandlers.WarnOnce(type, message.Name, null, handler.Mismatch);
            }
            return false;
        }
        try
        {
            handler.Call(behaviour);
        }
        catch (Exception e)
        {
            MessageHandlers.Report(e, message.Name, behaviour);
        }
        // Still true after an exception: a handler existed, so a required receiver is not reported
        // missing on top of the logged failure.
        return true;
    }
}

internal readonly struct TypedDelivery<T>(Message<T> message, T argument) : IMessageDelivery
{
    public bool To(Behaviour behaviour)
    {
        var type = behaviour.GetType();
        // Matching uses the declared T, not the argument's runtime type: a string sent through
        // Message<object> does not reach a handler that takes only string.
        var handler = TypedHandlers<T>.For(type, message.Name);
        if (handler.Call is null)
        {
            if (handler.Mismatch is not null)
            {
                MessageHandlers.WarnOnce(type, message.Name, typeof(T), handler.Mismatch);
            }
            return false;
        }
        try
        {
            handler.Call(behaviour, argument);
        }
        catch (Exception e)
        {
            MessageHandlers.Report(e, message.Name, behaviour);
        }
        return true;
    }
}

/// <summary>A message by name with an untyped argument (clip events): matched per call, invoked by reflection.</summary>
internal readonly struct NamedDelivery(string message, object? argument) : IMessageDelivery
{
    public bool To(Behaviour behaviour)
    {
        var type = behaviour.GetType();
        // Matched against the argument's runtime type on each call, since a name and an object
        // give no static type to bind a delegate to.
        var method = Match(ReflectionCache.Find(type, message), argument);
        if (method is null)
        {
            var mismatch = MessageHandlers.Mismatch(type, message, argument?.GetType());
            if (mismatch is not null)
            {
                MessageHandlers.WarnOnce(type, message, argument?.GetType(), mismatch);
            }
            return false;
        }
        try
        {
            method.Invoke(behaviour, method.GetParameters().Length == 0 ? null : [argument]);
        }
        catch (Exception e)
        {
            MessageHandlers.Report(e, message, behaviour);
        }
        return true;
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
                // Only remembered, because a later candidate that takes the argument must win.
                parameterless ??= method;
                continue;
            }
            var type = parameters[0].ParameterType;
            // A null argument fits a reference type or a nullable value type, so string and int?
            // match but int does not. Otherwise the type must fit without numeric conversion: a
            // boxed int 5 does not match float.
            if (argument is null ? !type.IsValueType || Nullable.GetUnderlyingType(type) is not null : type.IsInstanceOfType(argument))
            {
                return method;
            }
        }
        return parameterless;
    }
}
