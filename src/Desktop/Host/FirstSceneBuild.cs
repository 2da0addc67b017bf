using System.Numerics;
using HuntingStand.Engine.Core;

namespace HuntingStand.Desktop.Host;

/// <summary>
/// The first scene is built on a worker thread while the main thread opens the window and makes the renderers and
/// fonts: the build never touches the window library and the window never touches the game, and in a hunt the build
/// alone takes longer than both. The frame loop starts only once the build is done, so from then on the game runs
/// on the main thread as it always did.
/// </summary>
internal sealed class FirstSceneBuild
{
    private readonly Task build;

    private FirstSceneBuild(Task build) => this.build = build;

    /// <param name="window">The window's size to be, which the build's layout reads before the first frame sets it.</param>
    public static FirstSceneBuild Start(GameRuntime runtime, Vector2 window)
    {
        runtime.Input.ScreenSize = window;
        return new FirstSceneBuild(Task.Run(runtime.CompletePendingLoad));
    }

    /// <summary>Waits for the build; a build that failed throws its own exception here, on the main thread.</summary>
    public void Finish() => build.GetAwaiter().GetResult();
}
