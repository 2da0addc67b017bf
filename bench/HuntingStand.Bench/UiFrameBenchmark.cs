using System.Numerics;
using BenchmarkDotNet.Attributes;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.Testing;
using HuntingStand.Platform.Controls;
using HuntingStand.Scenes.Gallery;

namespace HuntingStand.Bench;

/// <summary>
/// One headless frame of the gallery scene: every widget kind, a carousel kept moving by the wheel, particles,
/// the pointer event system hit-testing a moving pointer, and the game's reads of every virtual control.
/// The allocation column is the point: a frame in steady state should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmark
{
    private const int Frames = 60;
    private HeadlessRunner runner = null!;
    private float sink;

    [GlobalSetup]
    public void Setup()
    {
        runner = new HeadlessRunner(new SceneBuildList([new SceneDefinition(GalleryScene.Name, GalleryScene.Build)]));
        runner.Step(120);
    }

    [GlobalCleanup]
    public void Cleanup() => runner.Dispose();

    [Benchmark(Description = "gallery frame: UI pointer, carousel, particles, controls", OperationsPerInvoke = Frames)]
    public float Frame()
    {
        var input = runner.Runtime.Input;
        for (var i = 0; i < Frames; i++)
        {
            input.PointerPosition = new Vector2(400 + i * 8, 600);
            input.AddWheel(i % 20 == 0 ? (i % 40 == 0 ? 1 : -1) : 0);
            runner.Step();
            sink += TouchControls.GetAxis(ControlNames.Horizontal) + TouchControls.GetAxis(ControlNames.MouseX)
                + (TouchControls.GetButton(ControlNames.Jump) ? 1 : 0) + (TouchControls.GetButtonDown(ControlNames.CycleWeapons) ? 1 : 0);
        }
        return sink;
    }
}
