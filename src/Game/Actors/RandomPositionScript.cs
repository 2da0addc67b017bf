/*
 * Moves its object forward each frame while the heading creeps round, and draws a new random
 * position when it leaves the box or collides with an animal. The first position comes from the
 * same draw in OnStart. The heading carries on through each such jump.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Timing;
using HuntingStand.Game.Contracts;

namespace HuntingStand.Game.Actors;

/// <summary>An object that drifts forward inside a box, turning slowly, and is put back at a random place when it leaves it.</summary>
public sealed class RandomPositionScript : Behaviour
{
    public float angleForRot;
    /// <summary>
    /// In each pair the first value is the lower limit, as the bounds test in OnUpdate expects.
    /// </summary>
    public float xPos1;
    public float xPos2;
    public float yPos1;
    public float yPos2;
    public float zPos1;
    public float zPos2;

    protected override void OnStart()
    {
        angleForRot = 0f;
        PlaceInBox();
    }

    protected override void OnUpdate()
    {
        // Degrees per frame, not scaled by elapsed time: 100 frames turn it by one degree.
        angleForRot += 0.01f;
        Transform.Rotation = MathEx.FromEulerDegrees(0f, angleForRot, 0f);
        Transform.Translate(Vector3.UnitZ * (GameRandom.Range(5, 10) * Time.DeltaTime));
        var p = Transform.Position;
        // Height is not tested; yPos1 and yPos2 only limit where PlaceInBox puts the object.
        if (p.X < xPos1 || p.X > xPos2 || p.Z < zPos1 || p.Z > zPos2)
        {
            Log.Info("asdfasdfasdfasdaaaaaaaaaaaaaaaaaaa");
            PlaceInBox();
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.CompareTag(Tags.Animal))
        {
            PlaceInBox();
        }
    }

    private void PlaceInBox() => Transform.Position = new Vector3(
        GameRandom.Range(xPos1, xPos2), GameRandom.Range(yPos1, yPos2), GameRandom.Range(zPos1, zPos2));
}
