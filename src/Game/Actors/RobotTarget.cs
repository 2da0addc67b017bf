using System.Numerics;
using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.Timing;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.State;

namespace HuntingStand.Game.Actors;

/// <summary>Where a target robot is in its round: waiting under the ground, coming up, on its route, falling, going back down.</summary>
public enum RobotState
{
    Reserve,
    Rising,
    Walking,
    Down,
    Sinking,
}

/// <summary>
/// A practice-range target robot. It comes up out of the ground, rolls round its route, and goes over backwards
/// when its hit points are spent, which counts one robot destroyed on the range's runtime; after lying a moment it
/// sinks out of sight and waits to be sent out again. The same few robots serve a whole range, so a round makes
/// nothing new.
/// </summary>
public sealed class RobotTarget : Behaviour, IHitPoints
{
    public const float RiseSeconds = 0.8f;
    public const float FallSeconds = 0.45f;
    public const float LieSeconds = 2.5f;
    public const float SinkSeconds = 1f;

    /// <summary>How far below the ground a robot waits.</summary>
    public const float BuriedDepth = 3f;

    public float hitpoints = 100f;
    public float speed = 1.5f;

    /// <summary>Degrees a second the robot turns toward its next waypoint.</summary>
    public float turnSpeed = 120f;

    public Transform[] route = [];

    /// <summary>Ground height under a point (x, z).</summary>
    public Func<float, float, float>? ground;

    public GameMaster1? master;

    /// <summary>The part that goes over when the robot falls (pivoted at its wheels).</summary>
    public Transform? frame;

    /// <summary>The blinking lamp on its head.</summary>
    public MeshRenderer? beacon;

    public AudioSource? voice;
    public AudioClip? fallSound;

    private static readonly Color BeaconOn = Color.FromHex("#FF4A3D");
    private static readonly Color BeaconOff = Color.FromHex("#5A1E1A");

    private float health;
    private float stateTime;
    private int nextWaypoint;
    private float yaw;

    public RobotState State { get; private set; } = RobotState.Reserve;

    /// <summary>Up or on its way: what the player still has to shoot.</summary>
    public bool Standing => State is RobotState.Rising or RobotState.Walking;

    float IHitPoints.HitPoints => Standing ? health : 0f;

    /// <summary>Brings the robot up at waypoint <paramref name="start"/> with its full hit points.</summary>
    public void Deploy(int start)
    {
        if (route.Length == 0)
        {
            return;
        }
        start = ((start % route.Length) + route.Length) % route.Length;
        health = hitpoints;
        nextWaypoint = (start + 1) % route.Length;
        var at = route[start].Position;
        Transform.Position = new Vector3(at.X, GroundAt(at) - BuriedDepth, at.Z);
        // Comes up already facing its way.
        FaceNext(360f / Math.Max(turnSpeed, 1f));
        if (frame is not null)
        {
            frame.LocalRotation = Quaternion.Identity;
        }
        Enter(RobotState.Rising);
    }

    public void Damage(float amount)
    {
        if (!Standing)
        {
            return;
        }
        health -= amount;
        if (health > 0f)
        {
            return;
        }
        Enter(RobotState.Down);
        if (master is not null)
        {
            master.TotalRobotsToDestoyed += 1;
        }
        if (fallSound is not null)
        {
            voice?.PlayOneShot(fallSound);
        }
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        stateTime += dt;
        switch (State)
        {
            case RobotState.Rising:
                SetHeightBelowGround(BuriedDepth * (1f - Progress(RiseSeconds)));
                Blink();
                if (stateTime >= RiseSeconds)
                {
                    Enter(RobotState.Walking);
                }
                break;
            case RobotState.Walking:
                Walk(dt);
                Blink();
                break;
            case RobotState.Down:
                if (frame is not null)
                {
                    frame.LocalRotation = MathEx.FromEulerDegrees(-90f * Ease(Progress(FallSeconds)), 0f, 0f);
                }
                if (stateTime >= FallSeconds + LieSeconds)
                {
                    Enter(RobotState.Sinking);
                }
                break;
            case RobotState.Sinking:
                SetHeightBelowGround(BuriedDepth * Progress(SinkSeconds));
                if (stateTime >= SinkSeconds)
                {
                    Enter(RobotState.Reserve);
                }
                break;
        }
    }

    private void Enter(RobotState state)
    {
        State = state;
        stateTime = 0f;
        GameObject.Tag = Standing ? Tags.Robot : Tag.Untagged;
        if (beacon is not null && state is RobotState.Down or RobotState.Reserve)
        {
            beacon.Color = BeaconOff;
        }
    }

    private void Walk(float dt)
    {
        var position = Transform.Position;
        var target = route[nextWaypoint].Position;
        var flat = new Vector2(target.X - position.X, target.Z - position.Z);
        var step = speed * dt;
        if (flat.Length() <= step)
        {
            nextWaypoint = (nextWaypoint + 1) % route.Length;
            return;
        }
        var direction = flat / flat.Length();
        var x = position.X + direction.X * step;
        var z = position.Z + direction.Y * step;
        Transform.Position = new Vector3(x, GroundAt(new Vector3(x, 0f, z)), z);
        FaceNext(dt);
    }

    private void FaceNext(float dt)
    {
        var target = route[nextWaypoint].Position - Transform.Position;
        if (target.X * target.X + target.Z * target.Z < 0.0001f)
        {
            return;
        }
        var wanted = MathF.Atan2(target.X, target.Z) * MathEx.Rad2Deg;
        var most = turnSpeed * dt;
        yaw += Math.Clamp(MathEx.DeltaAngle(yaw, wanted), -most, most);
        Transform.Rotation = MathEx.FromEulerDegrees(0f, yaw, 0f);
    }

    private void SetHeightBelowGround(float depth)
    {
        var position = Transform.Position;
        Transform.Position = position with { Y = GroundAt(position) - depth };
    }

    // Half a second on, half off: a lamp a newcomer's eye finds at range.
    private void Blink()
    {
        if (beacon is not null)
        {
            beacon.Color = Time.TimeSinceStart % 1f < 0.5f ? BeaconOn : BeaconOff;
        }
    }

    private float GroundAt(Vector3 at) => ground?.Invoke(at.X, at.Z) ?? 0f;

    private float Progress(float seconds) => Math.Clamp(stateTime / seconds, 0f, 1f);

    private static float Ease(float t) => t * t;
}
