using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Platform;
using HuntingStand.Engine.Timing;

namespace HuntingStand.Game.UI.Menu;

/// <summary>Turns the menu backdrop's camera rig slowly about its own up axis, and keeps the screen awake.</summary>
public sealed class MenuCameraRotate : Behaviour
{
    public const float DegreesPerSecond = 7f;

    protected override void OnStart() => Application.SleepTimeout = Application.NeverSleep;

    protected override void OnUpdate() => Transform.Rotate(new Vector3(0f, DegreesPerSecond * Time.DeltaTime, 0f));
}
