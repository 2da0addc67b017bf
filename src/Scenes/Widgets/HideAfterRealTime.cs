using HuntingStand.Engine.Core;
using HuntingStand.Engine.Timing;

namespace HuntingStand.Scenes.Widgets;

/// <summary>Hides its object after a while of real time, so a paused hunt (time scale 0) does not keep a card up for ever.</summary>
internal sealed class HideAfterRealTime : Behaviour
{
    private float shownAt = -1f;

    public float Seconds { get; set; }

    protected override void OnUpdate()
    {
        if (shownAt < 0f)
        {
            shownAt = Time.RealTimeSinceStart;
        }
        else if (Time.RealTimeSinceStart - shownAt > Seconds)
        {
            GameObject.SetActive(false);
        }
    }
}
