using BenchmarkDotNet.Attributes;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.Ads;
using HuntingStand.Platform.Ads;
using HuntingStand.Platform.Controls;
using HuntingStand.Scenes.Services;

namespace HuntingStand.Bench;

/// <summary>
/// Frames with the ad layer busy: the facade and both handlers on the SDK stand-ins, all three banners up and a
/// rewarded video playing over the game (its countdown, progress bar and input capture), while the game reads its
/// controls. A frame in steady state should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class AdScreenBenchmark
{
    private const int Frames = 60;
    private HeadlessRunner runner = null!;
    private string data = string.Empty;
    private float sink;

    [GlobalSetup]
    public void Setup()
    {
        data = Path.Combine(Path.GetTempPath(), "hunting-stand-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "consent.cfg"), "region = not_required\n");
        File.WriteAllText(Path.Combine(data, AdsStandInSettings.FileName), "app_open_fill = false\nvideo_seconds = 600\n");
        var menu = new SceneName("Menu");
        runner = new HeadlessRunner(new SceneBuildList()
            .Add(new SceneName("Start"), _ => ServicesContent.AddAdManager(menu))
            .Add(menu, _ => { }), data);
        runner.StepSeconds(3f);
        var facade = AdManager.Instance!;
        facade.ShowBanner();
        facade.ShowBanner02();
        facade.ShowBannerRectAdmob(true);
        facade.ExecuteSequence_Rewarded(0);
        runner.StepSeconds(2f);
        if (AdScreen.ShowingKind != AdScreen.Kind.Video)
        {
            throw new InvalidOperationException("The rewarded video did not start.");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        runner.Dispose();
        Directory.Delete(data, recursive: true);
    }

    [Benchmark(Description = "frame under a rewarded video with three banners up", OperationsPerInvoke = Frames)]
    public float Frame()
    {
        for (var i = 0; i < Frames; i++)
        {
            runner.Step();
            sink += TouchControls.GetAxis(ControlNames.Horizontal) + (TouchControls.GetButton(ControlNames.Fire) ? 1 : 0);
        }
        return sink;
    }
}
