using HuntingStand.Desktop.Automation;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Input;

namespace HuntingStand.Desktop.Tests.Unit;

/// <summary>Escape is the desktop's back key: one press of it is one back press, however long it is held.</summary>
[Collection("Runtime")]
public sealed class BackKeyTests
{
    [Fact]
    public void A_held_escape_presses_back_once_and_releases_it_once()
    {
        var runtime = GameRuntime.Start(new RuntimeOptions());
        try
        {
            var input = new InputFrame();
            var presses = 0;
            var releases = 0;
            for (var frame = 0; frame < 8; frame++)
            {
                // Held from the second frame to the sixth.
                input.Keys[(int)Key.Escape] = frame is >= 1 and <= 5;
                input.ApplyTo(runtime.Input, new System.Numerics.Vector2(1280f, 720f));
                runtime.Frame(1f / 60f);
                presses += runtime.Input.WasPressed(Key.Back) ? 1 : 0;
                releases += runtime.Input.WasReleased(Key.Back) ? 1 : 0;
                Assert.Equal(input.Keys[(int)Key.Escape], runtime.Input.IsHeld(Key.Back));
            }

            Assert.Equal((1, 1), (presses, releases));
        }
        finally
        {
            runtime.Shutdown();
        }
    }
}
