namespace HuntingStand.Engine.Core;

/// <summary>
/// A message name with the argument its handlers take. Catalogues of keys (one per layer that sends them) let the
/// compiler check every send; the handlers are still found by name, so <see cref="Name"/> is what goes on the wire.
/// </summary>
public interface IMessageKey
{
    string Name { get; }

    /// <summary>The argument handlers receive, or null for a message without one.</summary>
    Type? ArgumentType { get; }
}

/// <summary>A message whose handlers take no argument: <c>void doNormal()</c>.</summary>
public sealed class Message(string name) : IMessageKey
{
    public string Name { get; } = name;

    public Type? ArgumentType => null;

    public override string ToString() => Name;
}

/// <summary>A message whose handlers take a <typeparamref name="T"/>: <c>void Damage(float amount)</c> (or nothing).</summary>
public sealed class Message<T>(string name) : IMessageKey
{
    public string Name { get; } = name;

    Type? IMessageKey.ArgumentType => typeof(T);

    public override string ToString() => Name;
}
