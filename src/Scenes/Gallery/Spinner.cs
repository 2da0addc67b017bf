using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Timing;

namespace HuntingStand.Scenes.Gallery;

/// <summary>Circles its object around a point, looking at it, so the gallery shows its shapes from every side.</summary>
public sealed class Spinner : Behaviour
{
    public Vector3 Target { get; set; }

    public float DegreesPerSecond { get; set; } = 10f;

    protected override void OnUpdate()
    {
        var offset = Transform.Position - Target;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * MathEx.Deg2Rad * Time.DeltaTime);
        Transform.Position = Target + Vector3.Transform(offset, turn);
        Transform.LookAt(Target);
    }
}
