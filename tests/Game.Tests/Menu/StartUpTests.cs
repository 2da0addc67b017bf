/*
 * Checks the way from the splash scene to the main menu, and the small components on loading
 * screens. The first test runs a chain of scenes that each load the next, and the others put a
 * single component on an object and step time. Both loading bars fill by a tenth per second but
 * start from different values, and the spinner counts frames instead of seconds.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Platform;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.UI;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Menu;

namespace HuntingStand.Game.Tests.Menu;

[Collection("Runtime")]
public sealed class StartUpTests
{
    /// <summary>
    /// Each scene but the last holds one component that loads the next scene, so the chain runs
    /// without input.
    /// </summary>
    private static SceneBuildList Chain() => new SceneBuildList()
        .Add(new SceneName("Splash"), _ => new GameObject("splash").AddComponent<SplashScriptNew>())
        .Add(SceneNames.StartupNew, _ => new GameObject("forward").AddComponent<StartupToMainMenuNew>())
        .Add(SceneNames.MainMenuNew, _ => new GameObject("forward").AddComponent<LoadingMainMEnu>())
        .Add(SceneNames.MainMenu, _ => new GameObject("menu"));

    [Fact]
    public void The_forwarding_scenes_lead_on_to_the_menu_scene()
    {
        using var runner = new HeadlessRunner(Chain());
        var visited = new List<string>();
        // Subscribed once the runner exists, when Splash is already open, which is why Splash is
        // not in the expected list.
        runner.Runtime.SceneLoaded += scene => visited.Add(scene.Name.Value);

        // The frame limit makes a broken link in the chain fail instead of running on.
        Assert.True(runner.StepUntil(() => SceneLoader.Active.Name.Value == "MainMenu", maxFrames: 20));
        Assert.Equal(["StartupNew", "MainMenuNew", "MainMenu"], visited);
        Assert.Equal(Application.NeverSleep, Application.SleepTimeout);
    }

    [Fact]
    public void The_splash_loads_the_saved_game_names_the_data_folder_and_fills_its_bar()
    {
        // Declared before the runner, so it is disposed after it and the folder outlives whatever
        // the runner still does there.
        using var folder = new TempFolder();
        // The save must be on disk before the splash loads it; the entry gives name, value and
        // type.
        Tests.State.StoreFile.Write(folder.Path, "Coins : 2500 : System.Int32");
        using var runner = new HeadlessRunner(dataPath: folder.Path);
        var bar = new UiImage { Fill = FillMethod.Horizontal, FillAmount = 0f };
        var text = new UiText();
        var splash = new GameObject("splash");
        splash.AddComponent(bar);
        splash.AddComponent(text);
        splash.AddComponent(new SplashScript { slider = bar, ProgressText = text });

        runner.StepSeconds(2.5f, 0.1f);

        Assert.Equal(2500, DataCentre.Coins);
        Assert.True(runner.LogSink.Contains("Application Path= " + folder.Path));
        Assert.Equal(Application.NeverSleep, Application.SleepTimeout);
        // 2.5 s at a tenth per second gives 25%.
        Assert.Equal("25%", text.Text);
    }

    [Fact]
    public void The_garage_bar_starts_at_22_percent_and_is_full_after_7_8_seconds()
    {
        using var runner = new HeadlessRunner();
        var holder = new GameObject("garage");
        var bar = holder.AddComponent(new UiImage { Fill = FillMethod.Horizontal });
        var text = holder.AddComponent(new UiText());
        holder.AddComponent(new Loading_Garage { slider = bar, ProgressText = text });
        // The component sets its starting fill as soon as it is added, before any frame has run.
        Assert.Equal(0.22f, bar.FillAmount);

        // From 0.22 the bar has 0.78 to go, which takes 7.8 s: after 7.7 s it is at 0.99, and 0.2
        // s later it is full.
        runner.StepSeconds(7.7f, 0.1f);
        Assert.Equal("99%", text.Text);
        runner.StepSeconds(0.2f, 0.1f);
        Assert.Equal("100%", text.Text);

        // Hiding the object clears the text and puts the bar back to 0.22, ready for the next
        // showing.
        holder.SetActive(false);
        Assert.Equal("", text.Text);
        Assert.Equal(0.22f, bar.FillAmount);
    }

    [Fact]
    public void The_spinner_turns_by_its_amount_every_frame_whatever_the_frame_time()
    {
        using var runner = new HeadlessRunner();
        var spinner = new GameObject("spinner").AddComponent(new Rotator { direction = new Vector3(0, 0, 1), speed = 3f });
        // One short frame and ten long ones count alike. Scaled by time, the turn would be about 6
        // degrees, not 33.
        runner.Step(1, 0.01f);
        runner.Step(10, 0.2f);
        Assert.Equal(33f, spinner.Transform.LocalEulerAngles.Z, 0.01f); // eleven frames of 3 degrees
    }
}
