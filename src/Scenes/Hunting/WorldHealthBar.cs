using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.UI;

namespace HuntingStand.Scenes.Hunting;

/// <summary>
/// A small health bar floating over a soldier: the fill follows the bar image the soldier writes, shrinking from
/// the right, and the bar turns to face the camera.
/// </summary>
public sealed class WorldHealthBar : Behaviour
{
    public UiImage? source;
    public Transform? fill;
    public float width = 0.7f;

    private Transform? view;

    protected override void OnUpdate()
    {
        if (!view.IsAlive())
        {
            view = Camera.Main?.Transform;
        }
        if (view is not null)
        {
            var away = Transform.Position - view.Position;
            away.Y = 0f;
            if (away.LengthSquared() > 1e-6f)
            {
                Transform.Rotation = MathEx.LookRotation(away, Vector3.UnitY);
            }
        }
        if (source is null || fill is null)
        {
            return;
        }
        var amount = source.FillAmount;
        fill.LocalScale = new Vector3(MathF.Max(amount, 0.001f), 1f, 1f);
        fill.LocalPosition = new Vector3(-width * (1f - amount) / 2f, 0f, -0.01f);
    }
}
