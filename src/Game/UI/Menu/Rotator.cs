using System.Numerics;
using HuntingStand.Engine.Core;

namespace HuntingStand.Game.UI.Menu;

/// <summary>A spinner: turns its object by <c>speed</c> x <c>direction</c> degrees about its own axes every frame (per frame, not per second).</summary>
public sealed class Rotator : Behaviour
{
    public Vector3 direction = new(0f, 0f, 1f);
    public float speed = 1f;

    protected override void OnUpdate() => Transform.Rotate(direction * speed);
}
