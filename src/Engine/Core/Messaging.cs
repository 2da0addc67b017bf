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

/// <summary>
/// Named messages: each behaviour of the object (of an active object only) whose type has a handler of that
/// name, of any visibility, receives it. Send through a catalogued <see cref="Message"/> or
/// <see cref="Message{T}"/> so that the argument's type is checked; the string form is for names known only
/// at run time (clip events).
/// </summary>
public sealed partial class GameObject
{
    public bool SendMessage(Message message, MessageOptions options = MessageOptions.DontRequireReceiver) =>
        Report(message.Name, options, MessageRoute.Deliver(this, new BareDelivery(message)));

    public bool SendMessage<T>(Message<T> message, T argument, MessageOptions options = MessageOptions.DontRequireReceiver) =>
        Report(message.Name, options, MessageRoute.Deliver(this, new TypedDelivery<T>(message, argument)));

    /// <summary>A message by a name known only at run time; a handler taking the argument's type, else one taking nothing.</summary>
    public bool SendMessage(string message, object? argument = null, MessageOptions options = MessageOptions.DontRequireReceiver) =>
        Report(message, options, MessageRoute.Deliver(this, new NamedDelivery(message, argument)));

    /// <summary>As <see cref="SendMessage(Message, MessageOptions)"/>, on this object and then each of its ancestors.</summary>
    public bool SendMessageUpwards(Message message, MessageOptions options = MessageOptions.DontRequireReceiver) =>
        Report(message.Name, options, MessageRoute.Upwards(this, new BareDelivery(message)));

    public bool SendMessageUpwards<T>(Message<T> message, T argument, MessageOptions options = MessageOptions.DontRequireReceiver) =>
        Report(message.Name, options, MessageRoute.Upwards(this, new TypedDelivery<T>(message, argument)));

    /// <summary>As <see cref="SendMessage(Message, MessageOptions)"/>, on this object and every active descendant.</summary>
    public bool BroadcastMessage(Message message, MessageOptions options = MessageOptions.DontRequireReceiver) =>
        Report(message.Name, options, MessageRoute.Down(this, new BareDelivery(message)));

    public bool BroadcastMessage<T>(Message<T> message, T argument, MessageOptions options = MessageOptions.DontRequireReceiver) =>
        Report(message.Name, options, MessageRoute.Down(this, new TypedDelivery<T>(message, argument)));

    private static bool Report(string message, MessageOptions options, bool received)
    {
        if (!received && options == MessageOptions.RequireReceiver)
        {
            Log.Error($"Message {message} has no receiver.");
        }
        return received;
    }
}
