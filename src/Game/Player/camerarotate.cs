using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Input;
using HuntingStand.Engine.Timing;
using HuntingStand.Platform.Controls;

#pragma warning disable CS8981 // the game's own lower-case behaviour name

namespace HuntingStand.Game.Player;

/// <summary>Tilts the view up and down from the look axis within limits, and takes recoil kicks.</summary>
public sealed class camerarotate : Behaviour
{
    public float sensitivityY = 6f;
    public float minimumY = -70f;
    public float maximumY = 70f;

    /// <summary>Current pitch in degrees, up positive.</summary>
    public float rotationY;

    public float aimSens = 2f;
    public float normalSens = 6f;
    public float speed = 1f;
    public float smooth = 0.5f;
    public bool stop;

    protected override void OnUpdate()
    {
        if (Input.IsKeyHeld(Key.Escape))
        {
            stop = !stop;
        }
        sensitivityY = TouchControls.GetButton("Aim") ? aimSens : normalSens;
        rotationY += TouchControls.GetAxis("Mouse Y") * sensitivityY * smooth * (Time.DeltaTime * speed);
        rotationY = Math.Clamp(rotationY, minimumY, maximumY);
        Transform.LocalEulerAngles = new Vector3(-rotationY, Transform.LocalEulerAngles.Y, 0f);
    }

    /// <summary>Kicks the view up; the next update clamps it back into the limits.</summary>
    public void dorecoil(float recoil) => rotationY += Time.DeltaTime * recoil * 20f;
}
