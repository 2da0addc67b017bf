/*
 * Adds a yaw step to the body's own angle in each update, with pitch and roll written as zero so
 * the body stays upright.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Timing;
using HuntingStand.Platform.Controls;

#pragma warning disable CS8981 // the game's own lower-case behaviour name

namespace HuntingStand.Game.Player;

/// <summary>Turns the player's body left and right from the look axis; slower while aiming.</summary>
public sealed class playerrotate : Behaviour
{
    public float sensitivityX = 6f;
    public float aimSens = 2f;
    public float normalSens = 6f;
    public float rotationX;
    public float speed = 1f;
    public float smooth = 0.5f;

    protected override void OnUpdate()
    {
        sensitivityX = LookSensitivity.For(aimSens, normalSens);
        // Only this frame's step in degrees: axis 1, sensitivity 6, smooth 0.5 and speed 1 give
        // 0.06 at 0.02 s.
        rotationX = TouchControls.GetAxis(ControlNames.MouseX) * sensitivityX * smooth * (Time.DeltaTime * speed);
        Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, Transform.LocalEulerAngles.Y + rotationX, 0f);
    }
}
