using BenchmarkDotNet.Attributes;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Testing;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Contracts;
using HuntingStand.Scenes;
using HuntingStand.Scenes.Menu;

namespace HuntingStand.Bench;

/// <summary>
/// One frame of the settings panel over the main menu, headless: still, and with the music slider being
/// dragged (a new value every frame, each of which saves the game as the panel does).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MaxColumn]
public class SettingsSliderBenchmark
{
    private HeadlessRunner runner = null!;
    private UiSlider music = null!;
    private int step;

    [GlobalSetup]
    public void Setup()
    {
        runner = new HeadlessRunner(GameScenes.BuildList()) { FrameSeconds = 1f / 60f };
        runner.LoadScene(SceneNames.MainMenu);
        runner.Step(2);
        GameObject.Find("SettingsButton")!.GetComponent<UiButton>()!.Click();
        runner.StepSeconds(MainMenuScene.SwitchMenuDelay + 0.5f);
        music = GameObject.Find("MusicSlider")!.GetComponent<UiSlider>()!;
        runner.Step(120);
    }

    [GlobalCleanup]
    public void Cleanup() => runner.Dispose();

    [Benchmark(Baseline = true, Description = "settings panel frame")]
    public void Frame() => runner.Step();

    [Benchmark(Description = "settings panel frame, music slider dragged")]
    public void MusicSliderDrag()
    {
        // Back and forth across the slider in 1 % steps, as a drag moves it.
        step = (step + 1) % 200;
        music.Value = step < 100 ? step / 100f : (200 - step) / 100f;
        runner.Step();
    }
}
