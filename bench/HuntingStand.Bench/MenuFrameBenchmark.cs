using BenchmarkDotNet.Attributes;
using HuntingStand.Engine.Testing;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Contracts;
using HuntingStand.Scenes;

namespace HuntingStand.Bench;

/// <summary>
/// Headless frames of the menu scene on the level carousel (backdrop turning, doe grazing, cards and the Hunt
/// button following the centre card), and the back key's search for the screen in front, which runs on a press.
/// </summary>
[MemoryDiagnoser]
public class MenuFrameBenchmark
{
    private const int Frames = 60;
    private HeadlessRunner runner = null!;
    private UiRegistry ui = null!;

    [GlobalSetup]
    public void Setup()
    {
        runner = new HeadlessRunner(GameScenes.BuildList());
        runner.LoadScene(SceneNames.MainMenu);
        runner.Step(10);
        foreach (var name in new[] { "HuntButton", "ChooseLevelButton" })
        {
            runner.Runtime.Ui.FindButton(name)!.Click();
            runner.StepSeconds(1.5f);
        }
        ui = runner.Runtime.Ui;
    }

    [GlobalCleanup]
    public void Cleanup() => runner.Dispose();

    [Benchmark(Description = "menu frame on the level carousel", OperationsPerInvoke = Frames)]
    public void Frame() => runner.Step(Frames);

    [Benchmark(Description = "back key: find the cancel button in front")]
    public UiButton? FrontCancel() => ui.Cancel.Front(ui);
}
