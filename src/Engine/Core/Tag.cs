namespace HuntingStand.Engine.Core;

/// <summary>
/// The tag of a scene object, found with <see cref="GameObject.FindWithTag"/>. Each layer keeps the tags it reads
/// in one catalogue; <see cref="Name"/> is the name scene content and saved scripts use.
/// </summary>
public readonly struct Tag : IEquatable<Tag>
{
    private readonly string? name;

    public Tag(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        this.name = name;
    }

    /// <summary>What an object carries until it is given a tag (also the value of <c>default</c>).</summary>
    public static Tag Untagged { get; } = new("Untagged");

    /// <summary>The view <see cref="Rendering.Camera.Main"/> finds.</summary>
    public static Tag MainCamera { get; } = new("MainCamera");

    public string Name => name ?? "Untagged";

    public bool Equals(Tag other) => string.Equals(Name, other.Name, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is Tag other && Equals(other);

    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(Name);

    public static bool operator ==(Tag left, Tag right) => left.Equals(right);

    public static bool operator !=(Tag left, Tag right) => !left.Equals(right);

    public override string ToString() => Name;
}
