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

    /// <summary>The scope's sway, added to the view's turn; none when unset.</summary>
    public ScopeSway? sway;

    /// <summary>Degrees of the passing kick of the last shots, on top of the lasting climb of <see cref="rotationY"/>.</summary>
    public float kick;

    // A shot's kick is gone again in about a quarter of a second.
    private const float KickRecoveryRate = 14f;

    /// <summary>Degrees every shot throws the view up for a moment, so each shot shows, scoped or not.</summary>
    public const float ShotKick = 1.2f;

    /// <summary>
    /// Degrees one kick may leave the view raised. A bite or a blast kicks far harder than a shot; taken whole, a few
    /// bites would leave the player looking at the stand's roof, so the rest of a hard kick only passes.
    /// </summary>
    public const float MaxLastingClimb = 1f;

    /// <summary>Degrees the passing kick never exceeds, however many blows land at once.</summary>
    public const float MaxPassingKick = 8f;

    protected override void OnUpdate()
    {
        if (Input.IsKeyHeld(Key.Escape))
        {
            stop = !stop;
        }
        sensitivityY = LookSensitivity.For(aimSens, normalSens);
        rotationY += TouchControls.GetAxis(ControlNames.MouseY) * sensitivityY * smooth * (Time.DeltaTime * speed);
        rotationY = Math.Clamp(rotationY, minimumY, maximumY);
        kick -= kick * MathF.Min(1f, KickRecoveryRate * Time.DeltaTime);
        var offset = sway?.Offset ?? Vector2.Zero;
        Transform.LocalEulerAngles = new Vector3(-(rotationY + kick + offset.Y), offset.X, 0f);
    }

    /// <summary>
    /// Kicks the view up: up to <see cref="MaxLastingClimb"/> degrees stay (the next update clamps them into the
    /// limits), the rest of the kick passes within a quarter of a second.
    /// </summary>
    public void dorecoil(float recoil)
    {
        var climb = Time.DeltaTime * recoil * 20f;
        var lasting = Math.Min(climb, MaxLastingClimb);
        rotationY += lasting;
        kick = Math.Min(kick + ShotKick + (climb - lasting), MaxPassingKick);
    }
}
