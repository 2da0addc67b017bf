using System.Numerics;
using HuntingStand.Engine.Animation;
using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Navigation;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Timing;
using HuntingStand.Game.Contracts;

#pragma warning disable CS8981 // the game's own lower-case behaviour name

namespace HuntingStand.Game.Actors;

/// <summary>
/// A creature that wanders around where it started, steers off walls, charges the player it sees inside its view
/// cone and bites in reach (its attack clip calls <see cref="Attack"/>). It keeps its own health; on death it leaves
/// a body and pushes loose bodies away from where the last shot struck. A player up a stand is reached by its
/// ladder (see the climbing part of this class).
/// </summary>
public sealed partial class creeper : Behaviour
{
    public const float BiteDamage = 50f;
    private const float DeathPushRadius = 1f;
    private const float DeathPushForce = 120f;

    public float wanderRadius = 10f;
    public float wanderTimer = 5f;
    public float hitpoints = 100f;
    public Template? spawnobject;
    public float walkspeed = 2f;
    public float runspeed = 5f;
    public float viewangle = 60f;
    public float viewdistance = 20f;
    public float attackdistance = 1.5f;
    public AudioClip[] hurtSounds = [];
    public int mask = LayerMask.All;
    public float walltreshold = 2f;

    private float timer;
    private float oldhitpoints;
    private Vector3 hitreactionVector;
    private Vector3 startposition;
    private NavAgent? agent;
    private ParameterAnimator? animator;
    private GameObject? player;
    private AudioSource? myaudio;

    /// <summary>True while it runs at the player (or climbs to it): the HUD warns of it.</summary>
    public bool IsCharging { get; private set; }

    protected override void OnCreate()
    {
        animator = GetComponent<ParameterAnimator>();
        agent = GetComponent<NavAgent>();
        myaudio = GetComponent<AudioSource>();
        timer = wanderTimer;
        player = GameObject.FindWithTag(Tags.Player);
        Live.Add(this);
    }

    protected override void OnDestroy() => Live.Remove(this);

    protected override void OnStart()
    {
        startposition = Transform.Position;
        oldhitpoints = hitpoints;
    }

    public void Damage(float damage)
    {
        if (myaudio is not null && !myaudio.IsPlaying && hitpoints >= 0f)
        {
            SoundPicks.Play(myaudio, hurtSounds, rotate: true);
        }
        hitpoints -= damage;
    }

    public void hitvector(Vector3 davector) => hitreactionVector = davector;

    /// <summary>The bite, called by the attack clip: 50 damage to the player.</summary>
    public void Attack()
    {
        if (player.IsAlive())
        {
            player.SendMessageUpwards(Messages.Damage, BiteDamage);
        }
    }

    /// <summary>A random point of the walkable ground within <paramref name="dist"/> of a random point near the origin; the origin when there is none.</summary>
    public static Vector3 RandomNavSphere(Vector3 origin, float dist, int layermask)
    {
        var sample = origin + GameRandom.InsideUnitSphere * dist;
        var grid = NavGrid.Current;
        return grid is not null && grid.SamplePosition(sample, dist, out var hit) ? hit : origin;
    }

    protected override void OnUpdate()
    {
        animator?.SetFloat("speed", Speed() / walkspeed);
        var hit = hitpoints != oldhitpoints;
        animator?.SetBool("gethit", hit);
        oldhitpoints = hitpoints;
        if (hitpoints <= 0f)
        {
            Die();
            return;
        }
        if (!player.IsAlive())
        {
            IsCharging = false;
            dowander();
            animator?.SetBool("attack", false);
            return;
        }
        if (Climbing())
        {
            return;
        }
        var v = player.Transform.Position + new Vector3(0f, 0.5f, 0f) - Transform.Position;
        var d = v.Length();
        var a = v.LengthSquared() < 1e-10f ? 0f : MathEx.Angle(v, Transform.Forward);
        if (a < viewangle && d <= viewdistance)
        {
            if (d <= attackdistance)
            {
                if (agent is not null)
                {
                    agent.IsStopped = true;
                }
                animator?.SetBool("attack", true);
                return;
            }
            Charge(v);
        }
        else
        {
            IsCharging = false;
            dowander();
        }
        animator?.SetBool("attack", false);
    }

    private void Charge(Vector3 v)
    {
        IsCharging = true;
        if (PlayerAbove())
        {
            HeadForLadder();
            return;
        }
        if (agent is not null)
        {
            agent.Speed = runspeed;
            agent.IsStopped = false;
            Head(player!.Transform.Position);
        }
        var flat = new Vector3(v.X, 0f, v.Z);
        if (flat.LengthSquared() > 1e-10f)
        {
            Transform.Rotation = Quaternion.Normalize(Quaternion.Lerp(Transform.Rotation, MathEx.LookRotation(flat, Vector3.UnitY),
                MathEx.Clamp01(3f * Time.DeltaTime)));
        }
    }

    private void Die()
    {
        spawnobject?.Create(Transform.Position, Transform.Rotation);
        pushed.Clear();
        Physics.OverlapSphere(hitreactionVector, DeathPushRadius, pushed);
        foreach (var collider in pushed)
        {
            if (collider.AttachedRigidbody is not { } body)
            {
                continue;
            }
            var away = body.Transform.Position - hitreactionVector;
            var direction = away.LengthSquared() > 1e-10f ? Vector3.Normalize(away) : Vector3.Zero;
            body.AddForceAtPosition(direction * DeathPushForce, hitreactionVector);
        }
        pushed.Clear();
        IsCharging = false;
        GameObject.Destroy(GameObject);
    }

    private static readonly List<Collider> pushed = new();

    /// <summary>Every creeper in the scene, for the HUD's warning (no scene search per frame).</summary>
    public static readonly List<creeper> Live = new();

    static creeper() => GameRuntime.RegisterProcessReset(Live.Clear);
}
