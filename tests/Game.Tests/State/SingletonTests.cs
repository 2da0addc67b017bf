/*
 * Checks how GameManager stays the only one of its kind and how it passes events on to
 * GameController components. Two small scenes that each bring a manager produce the duplicate, and
 * the runner's steps carry out scene changes and removals. The tests therefore step after loading
 * or destroying and only then look at Instance. The broadcast test puts Recorder components on
 * objects and compares what they heard.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.State;

namespace HuntingStand.Game.Tests.State;

[Collection("Runtime")]
public sealed class SingletonTests
{
    /// <summary>
    /// Overrides just two of the controller's hooks, so other broadcasts leave no trace in Heard.
    /// </summary>
    private sealed class Recorder : GameController
    {
        /// <summary>
        /// Kept in order of arrival, which lets a test check sequence and repetition as well as
        /// content.
        /// </summary>
        public List<string> Heard { get; } = new();

        public override void OnLevelComplete() => Heard.Add("complete");

        public override void OnFreeTimeWatchVideo() => Heard.Add("watch");
    }

    // Both scenes bring their own manager, as every menu and hunting scene does.
    private static SceneBuildList TwoScenesWithManagers() => new SceneBuildList()
        .Add(new SceneName("First"), _ => new GameObject("manager-first").AddComponent<GameManager>())
        .Add(new SceneName("Second"), _ => new GameObject("manager-second").AddComponent<GameManager>());

    [Fact]
    public void A_scene_that_brings_a_second_copy_loses_it_to_the_copy_that_survived_the_load()
    {
        using var runner = new HeadlessRunner(TwoScenesWithManagers());
        var first = GameManager.Instance;
        Assert.Equal("manager-first", first?.GameObject.Name);

        // The first manager outlives its scene, so the one that comes with "Second" is the
        // duplicate and has to go.
        SceneLoader.Load(new SceneName("Second"));
        runner.Step(2);

        Assert.Equal("Second", SceneLoader.Active.Name.Value);
        Assert.True(first.IsAlive());
        Assert.Null(GameObject.Find("manager-second"));
        Assert.Single(GameObject.FindObjectsOfType<GameManager>());
        Assert.Same(first, GameManager.Instance);
    }

    [Fact]
    public void Instance_searches_again_once_its_object_is_destroyed_and_never_creates_one()
    {
        using var runner = new HeadlessRunner(TwoScenesWithManagers());
        var first = GameManager.Instance!;
        var spare = new GameObject("spare").AddComponent<GameManager>();
        runner.Step();
        Assert.False(spare.IsAlive()); // a copy added later is removed too

        // The step after Destroy lets the removal take effect before Instance is asked.
        GameObject.Destroy(first.GameObject);
        runner.Step();
        Assert.Null(GameManager.Instance);
        // Looks again after Instance was read, to show that the getter did not add a manager to
        // the scene.
        Assert.Empty(GameObject.FindObjectsOfType<GameManager>());

        // Found without a step in between, because Instance searches anew when it holds no living
        // manager.
        var replacement = new GameObject("replacement").AddComponent<GameManager>();
        Assert.Same(replacement, GameManager.Instance);
    }

    [Fact]
    public void A_broadcast_reaches_the_panels_on_active_objects_only()
    {
        using var runner = new HeadlessRunner(TwoScenesWithManagers());
        var shown = new GameObject("shown").AddComponent<Recorder>();
        var hidden = new GameObject("hidden").AddComponent<Recorder>();
        hidden.GameObject.SetActive(false);

        GameManager.Instance!.LevelComplete();
        GameManager.Instance!.WatchAdForTime();
        GameManager.Instance!.LevelFailed();
        GameManager.Instance!.LoadScene(3);
        runner.Step();

        // An exact list: WatchAdForTime arrives through OnFreeTimeWatchVideo, after the
        // completion, and neither event arrives twice.
        Assert.Equal(["complete", "watch"], shown.Heard);
        Assert.Empty(hidden.Heard);
        // LoadScene(3) left the active scene in place even after a step; the build list holds only
        // two scenes.
        Assert.Equal("First", SceneLoader.Active.Name.Value);
    }
}
