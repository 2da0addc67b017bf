using HuntingStand.Engine.Animation;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Navigation;

namespace HuntingStand.Game.Actors;

/// <summary>
/// An animal that walks a loop of waypoints on the navigation grid, can stand idle, be alerted and then flee to its
/// run point. Its <see cref="Death"/> decides whether a lethal event removes it at once or lets it flee first.
/// </summary>
public sealed class BirdAIScript : Behaviour
{
    public enum AnimState
    {
        Idle = 0,
        walk = 1,
        Alert = 2,
        run = 3,
    }

    public enum DeadState
    {
        OneShot = 0,
        TwoShot = 1,
    }

    /// <summary>Closer than this to its waypoint, the animal heads for the next one.</summary>
    public const float ArriveDistance = 3f;

    public DeadState deadState = DeadState.OneShot;
    public AnimState Anim = AnimState.Idle;
    public bool CanFly = true;
    public Transform? RunPoint;
    public Transform? WayPointContainer;
    public string AnimationIdle = "idle3";
    public string AnimationWalk = "walk";
    public string AnimationGlide = "glide";
    public string AnimationFly = "fly";
    public Transform[] waypoint = [];
    public NavAgent? agent;
    public int waypointIndex;
    public float WalkSpeed = 2f;
    public float RunSpeed = 7f;

    /// <summary>Woken each time the walk moves on to its next waypoint, so a behaviour that acts only then can sleep meanwhile.</summary>
    public Behaviour? WaypointWatcher { get; set; }

    private ClipAnimation? clips;

    // Its own pose, kept: the walk reads where it stands every frame straight from the transforms' store.
    private PoseSlot pose;
    private System.Numerics.Vector3 destination;
    private bool hasDestination;

    protected override void OnStart()
    {
        agent = GetComponent<NavAgent>();
        clips = GetComponent<ClipAnimation>();
        pose = Transform.Pose;
        waypointIndex = 1;
        if (WayPointContainer is not null)
        {
            var list = new List<Transform> { WayPointContainer };
            CollectDescendants(WayPointContainer, list);
            waypoint = list.ToArray();
        }
    }

    protected override void OnUpdate()
    {
        switch (Anim)
        {
            case AnimState.walk:
                Walk();
                break;
            case AnimState.Idle:
                clips?.CrossFade(AnimationIdle);
                if (agent is not null)
                {
                    agent.IsStopped = true;
                }
                break;
            case AnimState.run when CanFly:
                Run();
                break;
            case AnimState.Alert when CanFly:
                if (agent is not null)
                {
                    agent.IsStopped = true;
                }
                CallLater(nameof(ActivateRun), 3f);
                break;
        }
    }

    /// <summary>A two-shot animal survives the first lethal event and flees; a one-shot animal is removed.</summary>
    public void Death()
    {
        if (deadState == DeadState.TwoShot)
        {
            Anim = GameRandom.Range(0, 2) == 1 ? AnimState.run : AnimState.Alert;
            CallLater(nameof(OneShotInvoke), 2f);
            return;
        }
        GameObject.Destroy(GameObject);
    }

    protected override void OnPrefetchUpdate()
    {
        Prefetch(agent);
        Prefetch(clips);
        Prefetch(waypoint);
    }

    private void ActivateRun() => Anim = AnimState.run;

    private void OneShotInvoke() => deadState = DeadState.OneShot;

    private void Walk()
    {
        // Index 0 is the container itself; with no children there is nothing to walk to.
        if (WayPointContainer is null || agent is null || waypointIndex >= waypoint.Length)
        {
            return;
        }
        clips?.CrossFade(AnimationWalk);
        // Back from standing idle: the agent was stopped there and must move again.
        agent.IsStopped = false;
        agent.Speed = WalkSpeed;
        var target = waypoint[waypointIndex].Position;
        if (System.Numerics.Vector3.Distance(pose.Position, target) >= ArriveDistance)
        {
            Head(target);
            return;
        }
        waypointIndex = waypointIndex < waypoint.Length - 1 ? waypointIndex + 1 : 1;
        WaypointWatcher?.WakeUpdates();
    }

    private void Run()
    {
        if (agent is null)
        {
            return;
        }
        agent.IsStopped = false;
        agent.Speed = RunSpeed;
        if (RunPoint is not null)
        {
            Head(RunPoint.Position);
        }
        clips?.CrossFade(AnimationFly);
        if (clips?[AnimationFly] is { } fly)
        {
            fly.Speed = 0.7f;
        }
    }

    // Asking for a new path only when the target moves keeps the path search out of every frame.
    private void Head(System.Numerics.Vector3 target)
    {
        if (agent is null || (hasDestination && destination == target))
        {
            return;
        }
        hasDestination = agent.SetDestination(target);
        destination = target;
    }

    private static void CollectDescendants(Transform parent, List<Transform> into)
    {
        foreach (var child in parent.Children)
        {
            into.Add(child);
            CollectDescendants(child, into);
        }
    }
}
