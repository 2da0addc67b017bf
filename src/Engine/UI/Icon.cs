namespace HuntingStand.Engine.UI;

/// <summary>A small picture the host draws for a <see cref="UiImage"/> (a padlock, a coin); one catalogue names them all.</summary>
public readonly record struct Icon(string Name)
{
    public override string ToString() => Name;
}
