namespace HuntingStand.Engine.UI;

/// <summary>A full-rectangle picture the host draws for a <see cref="UiRawImage"/> (a landscape, a vignette).</summary>
public readonly record struct Picture(string Name)
{
    public override string ToString() => Name;
}
