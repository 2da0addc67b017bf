namespace HuntingStand.Engine.Scenes;

/// <summary>The name of a scene in the build list; the game keeps its scene names in one catalogue.</summary>
public readonly record struct SceneName(string Value)
{
    public override string ToString() => Value;
}
