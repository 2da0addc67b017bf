/*
 * Plays hunting scenes headless and watches how their ground animals move. One test goes through
 * ten levels of an environment and checks that run points can be walked to and seen from the
 * stand; the other two play environment 1 at level index 0, one wounding an animal and one only
 * watching. Scenes come from HuntingSceneTests.Hunt, which has already stepped one frame, and
 * their objects are then looked up through static finders.
 */
using System.Numerics;
using HuntingStand.Engine.Animation;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Navigation;
using HuntingStand.Engine.Physics;
using HuntingStand.Game.Actors;
using HuntingStand.Game.Player;
using HuntingStand.Scenes.Hunting;

namespace HuntingStand.Game.Tests.Scenes;

/// <summary>Where wounded animals go in the real levels, and how the herd behaves before it is shot at.</summary>
[Collection("Runtime")]
public sealed class AnimalFlightTests
{
    public static TheoryData<int> Environments => new() { 1, 2, 3 };

    [Theory]
    [MemberData(nameof(Environments))]
    public void Every_run_point_of_every_level_is_reachable_over_the_walking_grid_and_seen_from_the_stand(int env)
    {
        var corners = new List<Vector3>();
        // Faults are gathered over all ten levels and asserted once at the end, so one run lists
        // the bad run points instead of stopping at the first.
        var faults = new List<string>();
        for (var level = 0; level < 10; level++)
        {
            using var runner = HuntingSceneTests.Hunt(env, level);
            var grid = NavGrid.Current!;
            var eye = GameObject.FindObjectOfType<camerarotate>()!.Transform.Position;
            foreach (var animal in GameObject.FindObjectsOfType<BirdAIScript>())
            {
                var run = animal.RunPoint!.Position;
                // A path that is found must also end within 1.5 units of the run point: one whose
                // last corner lies 2 units away is a fault. The list is read only once FindPath
                // has returned true.
                if (!grid.FindPath(animal.Transform.Position, run, corners) || Vector3.Distance(corners[^1], run) > 1.5f)
                {
                    faults.Add($"level {level + 1}: {animal.GameObject.Name} cannot reach its run point at {run}");
                }
                var target = run + new Vector3(0f, 0.7f, 0f);
                var towards = target - eye;
                // The ray ends 0.5 short of a target raised 0.7 above the run point, so what
                // stands right at that spot is not counted as cover. Neither is anything with a
                // DamageManager on itself or a parent.
                if (Physics.Raycast(eye, Vector3.Normalize(towards), out var hit, towards.Length() - 0.5f, Physics.DefaultRaycastLayers)
                    && hit.GameObject.GetComponentInParent<DamageManager>() is null)
                {
                    faults.Add($"level {level + 1}: run point at {run} hidden by {hit.GameObject.Name}");
                }
            }
        }
        Assert.True(faults.Count == 0, $"environment {env}:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void A_wounded_animal_flinches_in_place_then_flees_to_its_run_point_and_stands_there()
    {
        using var runner = HuntingSceneTests.Hunt(1, 0);
        // It takes more than 50 hitpoints to outlive the first hit of 50; the second hit of 50
        // must then kill.
        var animal = GameObject.FindObjectsOfType<DamageManager>().First(d => d.hitpoints > 50f);
        var walker = animal.GetComponent<BirdAIScript>()!;
        var run = walker.RunPoint!.Position;
        runner.Step();
        var at = animal.Transform.Position;

        animal.Damage(50f);
        // Stops 0.1 s before the stagger ends. The 0.2 s step further down lands 0.1 s past it, so
        // the checks sit on either side of the change.
        runner.StepSeconds(FleeWhenHit.StaggerSeconds - 0.1f);
        Assert.True(Vector3.Distance(at, animal.Transform.Position) < 0.3f, "the animal staggers where it was hit");
        Assert.True(animal.GetComponent<ClipAnimation>()!.IsPlaying("getHit"));

        runner.StepSeconds(0.2f);
        Assert.Contains(walker.Anim, new[] { BirdAIScript.AnimState.run, BirdAIScript.AnimState.Alert });
        // Allows 2400 frames for the flight. The message is built after the wait, so it gives the
        // distance left at the end.
        Assert.True(runner.StepUntil(() => Flat(animal.Transform.Position - run).Length() < 3f, 60 * 40), $"still {Flat(animal.Transform.Position - run).Length():0} m from its run point");
        Assert.Equal(BirdAIScript.AnimState.run, walker.Anim);
        runner.StepSeconds(2f);
        Assert.True(Flat(animal.Transform.Position - run).Length() < 3f, "it stays at its run point");
        Assert.True(animal.IsAlive());

        animal.Damage(50f);
        runner.Step(2);
        Assert.False(animal.IsAlive());
    }

    [Fact]
    public void Walking_animals_stop_between_legs_to_graze_and_look_up_then_walk_on()
    {
        using var runner = HuntingSceneTests.Hunt(1, 0);
        var stops = GameObject.FindObjectsOfType<GrazeStops>();
        var stopped = new HashSet<GrazeStops>();
        var lookedUp = new HashSet<GrazeStops>();
        var walkedOn = new HashSet<GrazeStops>();
        for (var frame = 0; frame < 60 * 90; frame++)
        {
            runner.Step();
            foreach (var stop in stops)
            {
                var walker = stop.GetComponent<BirdAIScript>()!;
                // Both the script and the NavAgent must report the stop. Walking on counts only
                // for an animal already in the stopped set, so one that walks from the first frame
                // is not taken for one that resumed.
                if (stop.Stopped && stop.GetComponent<NavAgent>()!.IsStopped)
                {
                    stopped.Add(stop);
                    if (stop.GetComponent<ClipAnimation>()!.IsPlaying("idle"))
                    {
                        lookedUp.Add(stop);
                    }
                }
                else if (stopped.Contains(stop) && walker.Anim == BirdAIScript.AnimState.walk && !stop.GetComponent<NavAgent>()!.IsStopped)
                {
                    walkedOn.Add(stop);
                }
            }
        }
        // Stopping and walking on are asked of each animal, looking up of at least one. That
        // middle check also fails in a scene without GrazeStops, where the two counts would agree
        // at 0.
        Assert.Equal(stops.Count, stopped.Count);
        Assert.NotEmpty(lookedUp);
        Assert.Equal(stops.Count, walkedOn.Count);
    }

    /// <summary>
    /// Drops the height, so distances to a run point are measured over the ground only.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
