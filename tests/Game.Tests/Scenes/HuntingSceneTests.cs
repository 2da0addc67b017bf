/*
 * Hunts are played headless here on the real scene list, to check what a player meets on the
 * stand: animals in the line of fire, a running clock, ambience, field of view and the rifle's
 * camera. Hunt stores an environment and level in DataCentre and then loads the matching scene;
 * other tests load a hunting scene directly to see how it starts without that. Each test steps
 * frames, finds the live objects through GameObject's static lookups and asserts on their state.
 * DataCentre is static as well, so whatever a test needs from it must be set before the scene
 * loads.
 */
using System.Numerics;
using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Characters;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.Actors;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.Player;
using HuntingStand.Game.State;
using HuntingStand.Scenes;

namespace HuntingStand.Game.Tests.Scenes;

/// <summary>
/// The shared collection keeps xUnit from running these tests in parallel with other classes of the
/// same collection, which matters because they use the same static game state.
/// </summary>
[Collection("Runtime")]
public sealed class HuntingSceneTests
{
    /// <summary>
    /// Environments count from 1 and levels from 0, so Hunt(3, 0) loads HuntingScenes[2] at its
    /// first level. The caller owns the returned runner and must dispose it.
    /// </summary>
    internal static HeadlessRunner Hunt(int env, int level)
    {
        var runner = new HeadlessRunner(GameScenes.BuildList());
        // Loading comes first so that stored values cannot replace the environment and level set
        // next.
        DataCentre.Load();
        DataCentre.EnvID = env;
        DataCentre.CurrentLevel = level;
        DataCentre.Save();
        runner.LoadScene(SceneNames.HuntingScenes[env - 1]);
        runner.Step();
        return runner;
    }

    /// <summary>
    /// Whether a shot from the eye at the animal's body would reach it within the rifle's range: nothing in between,
    /// or only another animal, which the hunter shoots first.
    /// </summary>
    private static bool InSight(Vector3 eye, GameObject animal, float range)
    {
        // The aim point is the child named "Body", so an animal without one makes the test throw
        // rather than count as hidden.
        var body = animal.Transform.Find("Body")!.Position;
        var towards = body - eye;
        // The ray runs the full range instead of stopping at the body, and its first hit decides:
        // scenery without a DamageManager above it gives false, while any part of an animal that
        // has one gives true.
        return towards.Length() < range
            && Physics.Raycast(eye, Vector3.Normalize(towards), out var hit, range, Physics.DefaultRaycastLayers)
            && hit.GameObject.GetComponentInParent<DamageManager>() is not null;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_level_puts_its_animals_in_sight_and_in_range_of_its_stand(int env)
    {
        for (var level = 0; level < 10; level++)
        {
            // Each level gets a runner of its own, disposed at the end of the pass, so no animals
            // carry over into the next count.
            using var runner = Hunt(env, level);
            var master = GameObject.FindObjectOfType<GameMaster>()!;
            // Only the range is read from the rifle, so it may be inactive at this moment.
            var rifle = GameObject.FindObjectOfType<sniper>(includeInactive: true)!;
            var eye = GameObject.FindObjectOfType<camerarotate>()!.Transform;
            // The ground animals; the level's birds, soldiers and creepers are placed by its cast.
            var animals = GameObject.FindAllWithTag(Tags.Animal).Where(a => a.GetComponent<BirdAIScript>() is not null).ToArray();
            Assert.Equal(master.LevelAnimals[level], animals.Length);

            // Sightings add up over the looks: an animal seen after 4 seconds and hidden after 6
            // still counts. The loop ends early once all have been seen.
            var seen = new HashSet<GameObject>();
            // They walk their loop: each must come into a clear line of fire within the first half minute.
            for (var look = 0; look < 15 && seen.Count < animals.Length; look++)
            {
                runner.StepSeconds(2f);
                foreach (var animal in animals)
                {
                    if (InSight(eye.Position, animal, rifle.range))
                    {
                        seen.Add(animal);
                    }
                }
            }
            // This query runs only when string.Join reads it for the message below, and it yields
            // nothing if every animal was seen. For a missing one it casts again, up to a fixed
            // 400 units, to name what stands in the way.
            var hidden = animals.Where(a => !seen.Contains(a)).Select(a =>
            {
                var body = a.Transform.Find("Body")!.Position;
                Physics.Raycast(eye.Position, Vector3.Normalize(body - eye.Position), out var hit, 400f, Physics.DefaultRaycastLayers);
                return $"{a.Name} {a.GetComponent<BirdAIScript>()!.Anim} at {body} dist {(body - eye.Position).Length():0} blocked by {hit.GameObject?.Name} ({hit.GameObject?.Transform.Parent?.GameObject.Name}) at {hit.Distance:0}";
            });
            Assert.True(seen.Count == animals.Length, $"environment {env} level {level + 1}: {seen.Count} of {animals.Length} animals in sight; {string.Join("; ", hidden)}");
            // The start scene's ad facade has no networks in this build and says so; nothing else may fail.
            var errors = runner.LogSink.Errors.Where(e => !e.Message.Contains("Ad Handler/Manager is missing", StringComparison.Ordinal)).ToList();
            Assert.True(errors.Count == 0, string.Join("\n", errors.Select(e => e.Message)));
        }
    }

    [Fact]
    public void Started_straight_into_a_hunting_scene_the_player_stands_on_the_first_stand_and_the_clock_runs()
    {
        using var runner = new HeadlessRunner(GameScenes.BuildList());
        // No environment is stored beforehand: index 1 is the second scene, and the scene itself
        // has to bring EnvID to 2.
        runner.LoadScene(SceneNames.HuntingScenes[1]);
        runner.StepSeconds(2f);

        var master = GameObject.FindObjectOfType<GameMaster>()!;
        var player = GameObject.FindObjectOfType<playercontroller>()!;
        Assert.Equal(2, DataCentre.EnvID);
        Assert.Equal(master.LevelAnimals[0], GameObject.CountWithTag(Tags.Animal));
        // Two seconds have been stepped, so the clock must have lost between 1.5 and 2.5 of its
        // total.
        Assert.InRange(master.currentGameTime, master.totalGameTime - 2.5f, master.totalGameTime - 1.5f);
        Assert.True(player.GetComponent<CharacterController>()!.IsGrounded);
        Assert.True(Vector3.Distance(master.playerPositions[0].Position, player.Transform.Position) < 0.5f);
    }

    [Theory]
    [InlineData(1, "ambient-forest")]
    [InlineData(2, "ambient-jungle")]
    [InlineData(3, "ambient-desert")]
    public void A_hunt_plays_its_environments_ambience_in_a_loop_at_the_sound_volume(int env, string clip)
    {
        using var runner = Hunt(env, 0);
        DataCentre.SOUND = 0.4f;
        DataCentre.Save();
        // The scene was first loaded by Hunt with the earlier volume, so it is loaded again to
        // start its ambience at the saved 0.4.
        runner.LoadScene(SceneNames.HuntingScenes[env - 1]);
        runner.StepSeconds(9f); // past the clip's first pass

        var ambience = GameObject.Find("Ambience")!.GetComponent<AudioSource>()!;
        Assert.Equal(clip, ambience.Clip!.Name);
        Assert.True(ambience.IsPlaying);
        Assert.Equal(0.4f, ambience.Volume);
    }

    [Fact]
    public void The_players_field_of_view_setting_is_the_unaimed_view_and_aiming_still_narrows_it()
    {
        using var runner = new HeadlessRunner(GameScenes.BuildList());
        // The setting has to be in place before the load, since the test expects the rifle to hold
        // it as its normalFOV a second later.
        HuntingStand.Platform.Controls.TouchControls.Settings.FieldOfView = 80f;
        runner.LoadScene(SceneNames.HuntingScenes[0]);
        runner.StepSeconds(1f);

        var rifle = GameObject.FindObjectOfType<sniper>()!;
        Assert.Equal(80f, rifle.normalFOV);
        Assert.Equal(80f, Camera.Main!.FieldOfView, 1f);
        Assert.True(rifle.aimFOV < 80f);
    }

    [Fact]
    public void The_rifle_is_drawn_only_while_the_hud_is_up_so_no_dark_shape_shows_under_the_level_panels()
    {
        using var runner = new HeadlessRunner(GameScenes.BuildList());
        runner.LoadScene(SceneNames.HuntingScenes[0]);
        runner.StepSeconds(1f);
        var weaponCamera = GameObject.FindObjectOfType<sniper>()!.weaponcamera!;
        // Checking that the camera is on first shows that the later false comes from the HUD going
        // away.
        Assert.True(weaponCamera.Enabled);

        GameObject.FindObjectOfType<GameMaster>()!.currentGameTime = 0f; // time up: the extra-time offer replaces the HUD
        runner.StepSeconds(3f);
        Assert.True(GameObject.Find("ExtraTimePanel") is not null);
        Assert.False(weaponCamera.Enabled);
    }
}
