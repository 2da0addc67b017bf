/*
 * Drives the player's body once per update and holds its hit points. Each update refreshes the HUD
 * link, builds a level heading from the camera's yaw, decides whether the player runs, then takes
 * either the ladder branch or the walking and falling branch. The resulting moveDirection goes to
 * the character controller in a single Move, after which landing is judged and health is
 * recomputed. Damage is called from outside that loop and changes hitpoints directly, so health
 * catches up at the end of the next full update.
 */
using System.Numerics;
using HuntingStand.Engine.Animation;
using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Characters;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Timing;
using HuntingStand.Engine.UI;
using HuntingStand.Game.UI.Level;
using HuntingStand.Platform.Controls;
using HuntingStand.Game.Contracts;

#pragma warning disable CS8981 // the game's own lower-case behaviour name

namespace HuntingStand.Game.Player;

/// <summary>
/// The first-person character on the player's root: walking, running, crouching, jumping, gravity, ladders,
/// footsteps, the camera's standing or crouching height, fall damage, hit points and the reaction to damage.
/// </summary>
public sealed partial class playercontroller : Behaviour
{
    public Transform? mycamera;
    public float jumpHeight = 2f;
    public float jumpinterval = 1.5f;
    public float hitpoints = 1000f;
    public AudioClip[] hurtsounds = [];
    /// <summary>
    /// Replaced by the HUD's own image on every update while a HUD is known, so an image assigned
    /// here lasts only until then.
    /// </summary>
    public UiRawImage? painflashtexture;
    public Transform? recoilCamera;
    public float gravity = 20f;
    public float normalspeed = 4f;
    public float runspeed = 8f;
    public float crouchspeed = 1f;
    public float crouchHeight = 1f;
    public float normalHeight = 2f;
    public float camerahighposition = 1.75f;
    public float cameralowposition = 0.9f;
    public float dampTime = 2f;
    public bool climbladder;
    public Vector3 ladderposition;
    public Vector3 ladderforward;
    public Vector3 climbdirection;
    public Quaternion ladderRotation = Quaternion.Identity;
    public float climbspeed = 2f;
    public AudioSource? myAudioSource;
    public AudioSource? myAudioSource2;
    public AudioClip? walkloop;
    public AudioClip? runloop;
    public AudioClip? crouchloop;
    public AudioClip? climbloop;
    public AudioClip? jumpclip;
    public AudioClip? landclip;
    public float falldamage;
    public float falltreshold = 2f;
    public Transform? weaponroot;
    public Transform? head;
    public int mask = ~0;
    public HUDMenuController? hudMenuController;

    public Transform? reference;
    public float nextjump = 1.2f;
    public float speed;
    public bool crouching;
    public bool running;
    public bool canrun = true;
    public bool canrun2 = true;
    public bool canclimb = true;
    public Vector3 forward = Vector3.UnitZ;
    public Vector3 right;
    public Vector3 moveDirection;
    public Vector3 targetDirection;
    public Vector3 targetVelocity;
    public Vector3 addVector;
    public Vector3 localvelocity;
    public float airTime;
    public bool prevGrounded;
    public float cameranextposition;
    public float cameranewpositionY;
    public float nextcheck;
    /// <summary>
    /// A tenth of hitpoints, rewritten by each full update; a change meant to last must go to
    /// hitpoints instead.
    /// </summary>
    public int health = 100;

    private ParameterAnimator? weaponanimator;
    private ParameterAnimator? headanimator;
    private CharacterController? controller;
    private weaponselector? inventory;

    /// <summary>Fraction of full health the HUD's bar shows (1000 hit points fill it).</summary>
    public const float FullHitpoints = 1000f;

    protected override void OnCreate()
    {
        // The cast drops the fraction, so 995 hit points start as 99, while the rounding in
        // OnUpdate turns the same 99.5 into 100.
        health = (int)(hitpoints / 10f);
        reference = new GameObject("player reference").Transform;
        weaponanimator = weaponroot?.GameObject.GetComponent<ParameterAnimator>();
        headanimator = head?.GameObject.GetComponent<ParameterAnimator>();
        controller = GetComponent<CharacterController>();
        inventory = GetComponent<weaponselector>();
        FindHud();
    }

    protected override void OnStart()
    {
        speed = normalspeed;
        painflashtexture?.CrossFadeAlpha(0f, 0f, ignoreTimeScale: true);
        cameranextposition = camerahighposition;
        FindHud();
    }

    protected override void OnUpdate()
    {
        FindHud();
        if (hudMenuController is not null)
        {
            painflashtexture = hudMenuController.painflashtexture;
        }
        // Without a controller nothing below runs, so health also keeps its old value even though
        // Damage still lowers hitpoints.
        if (controller is null || reference is null)
        {
            return;
        }
        var dt = Time.DeltaTime;
        var yaw = mycamera is null ? Transform.EulerAngles.Y : mycamera.EulerAngles.Y;
        // Pitch and roll are left out, so looking up or down neither tilts nor shortens the
        // walking direction.
        reference.Rotation = MathEx.FromEulerDegrees(0f, yaw, 0f);
        forward = reference.Forward;
        // A quarter turn of the level forward: (0, 0, 1) gives (1, 0, 0).
        right = new Vector3(forward.Z, 0f, -forward.X);
        var h = TouchControls.GetAxisRaw(ControlNames.Horizontal);
        var v = TouchControls.GetAxisRaw(ControlNames.Vertical);
        DecideRunning(h, v);
        localvelocity = Transform.InverseTransformDirection(controller.Velocity);
        // At the foot of a ladder the grounded test picks walking, so the player can step away
        // from it.
        if (climbladder && !controller.IsGrounded && canclimb)
        {
            Climb(v, dt);
        }
        else
        {
            WalkOrFall(h, v, dt);
        }
        MoveCameraHeight(dt);
        FeedAnimators();
        // moveDirection is in units per second; dt turns it into this frame's step.
        controller.Move(moveDirection * dt);
        // Must stay between Move and the next assignment: prevGrounded still holds last frame's
        // state here, while the controller already has the new one.
        LandOrTakeOff();
        prevGrounded = controller.IsGrounded;
        health = (int)MathF.Round(hitpoints / 10f, MidpointRounding.ToEven);
    }

    /// <summary>Only a push right or forward runs, and never crouched.</summary>
    private void DecideRunning(float h, float v)
    {
        // One axis past 0.9 is enough, but left and backward are negative and fail the test, as
        // does a half-pushed stick.
        if ((h > 0.9f || v > 0.9f) && canrun && canrun2)
        {
            running = true;
            speed = runspeed;
        }
        else
        {
            running = false;
            speed = crouchspeed;
        }
    }

    /// <summary>Takes damage: kicks the view, plays a hurt sound not played last time, lowers hit points.</summary>
    public void Damage(float damage)
    {
        // 30 damage sends 10. Given 10 in a 0.02 second frame, camerarotate.dorecoil computes a 4
        // degree climb: 1 stays, and 3 plus the 1.2 shot kick pass.
        recoilCamera?.GameObject.SendMessage(Messages.DoRecoil, damage / 3f);
        // Hit points are tested before the subtraction, so the killing blow can still be heard. A
        // single clip stays silent, because the pick starts at index 1.
        if (myAudioSource is not null && !myAudioSource.IsPlaying && hitpoints >= 0f && hurtsounds.Length >= 2)
        {
            // Index 0 holds the clip chosen last time, put there by the swap below. From A, B, C a
            // pick of 2 plays C and leaves C, B, A.
            var i = GameRandom.Range(1, hurtsounds.Length);
            if (myAudioSource2 is not null)
            {
                myAudioSource2.Pitch = 0.9f + 0.1f * GameRandom.Value;
                myAudioSource2.PlayOneShot(hurtsounds[i]);
            }
            (hurtsounds[i], hurtsounds[0]) = (hurtsounds[0], hurtsounds[i]);
        }
        // There is no floor: 20 hit points less 50 leave -30, which the next update shows as
        // health -3.
        hitpoints -= damage;
        // The HUD's pain overlay says "hurt" at once and fades with the moment.
        if (painflashtexture is not null && damage > 0f)
        {
            // Alpha returns to full before each fade, so a second blow during the 0.6 seconds
            // flashes afresh.
            painflashtexture.Alpha = 1f;
            painflashtexture.CrossFadeAlpha(0f, 0.6f, ignoreTimeScale: false);
        }
    }

    private void FindHud()
    {
        // The scene search runs only while the link is unset or its object is gone, which keeps
        // the call in every update cheap once a HUD is found.
        if (!hudMenuController.IsAlive())
        {
            hudMenuController = GameObject.FindObjectOfType<HUDMenuController>();
        }
    }
}
