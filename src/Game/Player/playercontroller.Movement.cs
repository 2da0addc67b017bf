/*
 * Turns the stick input and ground contact of one update into a velocity, and handles the sounds,
 * stance, camera height and animator values that go with it. OnUpdate calls either Climb or
 * WalkOrFall; both leave their result in moveDirection, which OnUpdate then scales by the frame
 * time and gives to the controller. LandOrTakeOff has to run after that move and before
 * prevGrounded is overwritten, because it finds landings by comparing the two grounded states.
 */
using System.Numerics;
using HuntingStand.Engine.Animation;
using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Timing;
using HuntingStand.Platform.Controls;

#pragma warning disable CS8981 // the game's own lower-case behaviour name

namespace HuntingStand.Game.Player;

public sealed partial class playercontroller
{
    /// <summary>Height of the ray that must be clear above the player to crouch or stand up.</summary>
    public const float CrouchClearance = 2.2f;

    /// <summary>
    /// Adds two unit vectors, the climb input and a pull towards ladderposition, and scales the sum
    /// by climbspeed. With no input only the pull is left, and it stops within 0.05 units so the
    /// player doesn't jitter around the point.
    /// </summary>
    private void Climb(float v, float dt)
    {
        if (inventory is not null)
        {
            inventory.hideweapons = true;
        }
        // Time on the ladder doesn't count as falling; a drop is timed from the moment the player
        // lets go.
        airTime = 0f;
        crouching = false;
        if (localvelocity.Length() / speed >= 0.1f)
        {
            PlayLoop(climbloop);
        }
        else
        {
            myAudioSource?.Stop();
        }
        addVector = ladderposition - Transform.Position;
        var length = addVector.Length();
        addVector = length > 0.05f && length > 0.00001f ? addVector / length : Vector3.Zero;
        targetDirection = Normalised(climbdirection * v) + addVector;
        moveDirection = targetDirection * climbspeed;
        var facing = MathEx.LookRotation(ladderforward, Vector3.UnitY);
        Transform.Rotation = MathEx.Slerp(Transform.Rotation, facing, 8f * dt);
    }

    /// <summary>
    /// Rewrites the horizontal velocity every time, so the player can steer in mid-air, while
    /// moveDirection.Y carries over between frames to let gravity build up.
    /// </summary>
    private void WalkOrFall(float h, float v, float dt)
    {
        if (inventory is not null)
        {
            inventory.hideweapons = false;
        }
        // Normalising keeps a diagonal push from being faster than a straight one; it also gives a
        // half-pushed stick full speed.
        targetDirection = Normalised(right * h + forward * v);
        targetVelocity = targetDirection;
        if (controller!.IsGrounded)
        {
            airTime = 0f;
            if (TouchControls.GetButtonDown(ControlNames.Crouch))
            {
                CrouchCheck();
            }
            ApplyStance();
            Jump();
            Footsteps();
        }
        else
        {
            airTime += dt;
            moveDirection.Y -= gravity * dt;
            // Pushed ahead on every airborne frame, so the jump delay counts from landing and not
            // from take-off.
            nextjump = Time.TimeSinceStart + jumpinterval;
            myAudioSource?.Pause();
        }
        targetVelocity *= speed;
        moveDirection.X = targetVelocity.X;
        moveDirection.Z = targetVelocity.Z;
    }

    /// <summary>
    /// The run and climb flags set here are read earlier in OnUpdate than this call, so a change of
    /// stance reaches them on the next frame.
    /// </summary>
    private void ApplyStance()
    {
        var standing = !crouching;
        canrun = standing;
        canrun2 = standing;
        canclimb = standing;
        var height = standing ? normalHeight : crouchHeight;
        controller!.Height = height;
        // A centre at half the height keeps the capsule's bottom at the player's origin: height 2
        // is centred at 1, height 1 at 0.5, and both start at 0.
        controller.Center = standing ? new Vector3(0f, normalHeight / 2f, 0f) : new Vector3(0f, crouchHeight / 2f, 0f);
        cameranextposition = standing ? camerahighposition : cameralowposition;
    }

    /// <summary>
    /// A held button jumps again once nextjump has passed. Jumping while crouched also tries to
    /// stand up, and the new height is applied by the next grounded ApplyStance.
    /// </summary>
    private void Jump()
    {
        if (TouchControls.GetButton(ControlNames.Jump) && Time.TimeSinceStart > nextjump)
        {
            nextjump = Time.TimeSinceStart + jumpinterval;
            moveDirection.Y = jumpHeight;
            if (jumpclip is not null)
            {
                myAudioSource?.PlayOneShot(jumpclip);
            }
            SetJump(true);
            if (crouching)
            {
                CrouchCheck();
            }
        }
        else
        {
            SetJump(false);
        }
    }

    private void Footsteps()
    {
        // The threshold is a tenth of the chosen speed: 0.8 units per second at a speed of 8, but
        // 0.1 at a speed of 1.
        if (localvelocity.Length() / speed < 0.1f)
        {
            myAudioSource?.Pause();
            return;
        }
        var current = myAudioSource?.Clip;
        AudioClip? clip;
        // Exact comparison works because DecideRunning copies speed straight from these fields.
        if (speed == runspeed)
        {
            clip = current == walkloop || current == crouchloop ? runloop : current;
        }
        else if (speed == crouchspeed)
        {
            clip = current == walkloop || current == runloop ? crouchloop : current;
        }
        else
        {
            clip = walkloop;
        }
        // A source without a clip starts on walkloop; the next call can then swap it for the loop
        // that suits the speed.
        PlayLoop(clip ?? walkloop);
    }

    /// <summary>Toggles crouching when nothing is in the way above the head.</summary>
    public void CrouchCheck()
    {
        if (!Physics.Raycast(Transform.Position, Vector3.UnitY, out _, CrouchClearance, mask))
        {
            crouching = !crouching;
        }
    }

    private void MoveCameraHeight(float dt)
    {
        var view = mycamera;
        if (view is null)
        {
            return;
        }
        var p = view.LocalPosition;
        // Closes a share of the remaining gap: at 0.02 s that is 8%, so going from 1.75 to 0.9
        // starts with a step of 0.068. The cap at 1 prevents overshooting on frames longer than
        // 0.25 s.
        cameranewpositionY = p.Y + (cameranextposition - p.Y) * MathF.Min(4f * dt, 1f);
        view.LocalPosition = p with { Y = cameranewpositionY };
    }

    private void FeedAnimators()
    {
        var grounded = controller!.IsGrounded;
        var planarSpeed = localvelocity.Length();
        Feed(weaponanimator, grounded, planarSpeed);
        Feed(headanimator, grounded, planarSpeed);
    }

    private void SetJump(bool value)
    {
        weaponanimator?.SetBool("jump", value);
        headanimator?.SetBool("jump", value);
    }

    private void Feed(ParameterAnimator? animator, bool grounded, float planarSpeed)
    {
        animator?.SetBool("grounded", grounded);
        animator?.SetFloat("speed", planarSpeed, dampTime, 0.1f);
    }

    private void LandOrTakeOff()
    {
        var grounded = controller!.IsGrounded;
        if (prevGrounded && !grounded)
        {
            if (jumpclip is not null)
            {
                myAudioSource2?.PlayOneShot(jumpclip);
            }
        }
        else if (!prevGrounded && grounded)
        {
            // airTime still holds the whole fall here, as WalkOrFall clears it only on the next
            // grounded frame. With falldamage 10, a fall of 2.5 s costs 50 hit points.
            if (airTime > falltreshold)
            {
                Damage(airTime * falldamage * 2f);
            }
            var now = Time.TimeSinceStart;
            if (myAudioSource is not null && !myAudioSource.IsPlaying && now > nextcheck && landclip is not null)
            {
                myAudioSource2?.PlayOneShot(landclip);
            }
            // Moves on with every landing, heard or not, so quick hops less than 0.8 s apart stay
            // silent.
            nextcheck = now + 0.8f;
        }
    }

    private void PlayLoop(AudioClip? clip)
    {
        if (myAudioSource is null || clip is null)
        {
            return;
        }
        if (myAudioSource.Clip != clip)
        {
            myAudioSource.Clip = clip;
        }
        myAudioSource.Loop = true;
        // Called frame after frame, so it starts only an idle source; otherwise the loop would
        // restart all the time.
        if (!myAudioSource.IsPlaying)
        {
            myAudioSource.Play();
        }
    }

    /// <summary>
    /// A vector of almost no length becomes zero, which avoids dividing by zero when there is no
    /// input.
    /// </summary>
    private static Vector3 Normalised(Vector3 v)
    {
        var length = v.Length();
        return length > 0.00001f ? v / length : Vector3.Zero;
    }
}
