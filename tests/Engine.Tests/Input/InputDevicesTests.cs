using System.Numerics;
using HuntingStand.Engine.Input;
using HuntingStand.Engine.Testing;

namespace HuntingStand.Engine.Tests.Input;

/// <summary>Whatever a device or a script hands in, mouse look and the wheel see finite, bounded numbers.</summary>
[Collection("Runtime")]
public sealed class InputDevicesTests
{
    [Theory]
    [InlineData(float.NaN, 3f, 0f, 3f)]
    [InlineData(float.PositiveInfinity, float.NegativeInfinity, 0f, 0f)]
    [InlineData(3e38f, -3e38f, InputDevices.MaxMouseDelta, -InputDevices.MaxMouseDelta)]
    [InlineData(12f, -7.5f, 12f, -7.5f)]
    public void Mouse_deltas_are_finite_and_clamped(float x, float y, float expectedX, float expectedY)
    {
        using var runner = new HeadlessRunner();
        var devices = runner.Runtime.Input;

        // Twice: the sum of two huge deltas must not overflow either.
        devices.AddMouseDelta(new Vector2(x, y));
        devices.AddMouseDelta(new Vector2(x, y));
        devices.SetGamepadAxis(GamepadAxis.LeftX, x);
        devices.AddWheel(x);
        runner.Step();

        var once = new Vector2(expectedX, expectedY);
        var twice = Vector2.Clamp(2f * once, new Vector2(-InputDevices.MaxMouseDelta), new Vector2(InputDevices.MaxMouseDelta));
        Assert.Equal(twice, devices.MouseDelta);
        Assert.True(float.IsFinite(devices.Wheel) && MathF.Abs(devices.Wheel) <= InputDevices.MaxWheel);
        Assert.InRange(devices.Axis(GamepadAxis.LeftX), -1f, 1f);
    }
}
