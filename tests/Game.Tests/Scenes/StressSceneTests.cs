/*
 * Loads the stress scene with a crowd of 60 and checks that the tagged objects, the GameMaster's
 * total and the HUD agree on the number, and that the waypoints lie on walkable ground.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Navigation;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.Actors;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Level;
using HuntingStand.Scenes;
using HuntingStand.Scenes.Hunting;

namespace HuntingStand.Game.Tests.Scenes;

[Collection("Runtime")]
public sealed class StressSceneTests
{
    [Fact]
    public void The_crowd_counts_in_the_level_and_walks_in_herds_on_loops_of_their_own()
    {
        // The crowd size is static and is read when the scene is built, so it is set before the
        // load and restored in the finally block, even after a failed check, to keep it from later
        // tests.
        StressScene.Animals = 60;
        try
        {
            using var runner = new HeadlessRunner(GameScenes.BuildList());
            DataCentre.Load();
            DataCentre.EnvID = 1;
            DataCentre.CurrentLevel = 7;
            DataCentre.Save();
            runner.LoadScene(StressScene.Name);
            runner.Step(3);

            var master = GameObject.FindObjectOfType<GameMaster>()!;
            var hud = GameObject.FindObjectOfType<HUDMenuController>()!;
            Assert.Equal(60, GameObject.CountWithTag(Tags.Animal));
            Assert.Equal(60, master.totalAnimals);
            Assert.Equal("60 / 60", hud.BeastsLabel!.Text);

            var grid = NavGrid.Current!;
            // Animals of one herd share a waypoint container, so the distinct containers are the
            // loops in use.
            var loops = GameObject.FindObjectsOfType<BirdAIScript>().Select(a => a.WayPointContainer!).Distinct().ToArray();
            // The level's own loop and one for each further herd of the level's size (ten), some of the crowd's
            // on the level's loop too (the level's ten and the first herd).
            Assert.True(loops.Length >= 4, $"{loops.Length} loops");
            Assert.All(loops.SelectMany(l => l.Children), point => Assert.True(grid.IsWalkable(point.Position), $"{point.Position} off the ground"));
        }
        finally
        {
            StressScene.Animals = StressScene.DefaultAnimals;
        }
    }
}
