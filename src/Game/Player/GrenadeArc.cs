using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Physics;

namespace HuntingStand.Game.Player;

/// <summary>
/// While a throw is being aimed, lays a line of dots along the path the grenade would fly, up to where it would
/// first strike, so the player sees where it will land before letting go.
/// </summary>
public sealed class GrenadeArc : Behaviour
{
    public GrenadeThrower? thrower;
    public Transform[] dots = [];

    /// <summary>Seconds of flight between two dots.</summary>
    public float spacing = 0.1f;

    public int mask = Physics.DefaultRaycastLayers;

    public const float DotSize = 0.12f;

    /// <summary>The last dot, where it lands, is drawn larger.</summary>
    public const float LandingSize = 0.7f;

    /// <summary>The first part of the flight passes the player's face: no dots there.</summary>
    public const float SkipSeconds = 0.3f;

    private bool shown = true;

    protected override void OnLateUpdate()
    {
        if (thrower is null || !thrower.Aiming)
        {
            Show(0);
            return;
        }
        var (position, velocity) = thrower.Launch();
        var gravity = new Vector3(0f, -Grenade.Gravity, 0f);
        var placed = 0;
        for (var t = spacing; placed < dots.Length; t += spacing)
        {
            var next = position + velocity * spacing + gravity * (0.5f * spacing * spacing);
            var step = next - position;
            var length = step.Length();
            if (Physics.Raycast(position, step / length, out var hit, length, mask))
            {
                dots[placed++].Position = hit.Point + hit.Normal * 0.05f;
                break;
            }
            if (t >= SkipSeconds)
            {
                dots[placed++].Position = next;
            }
            position = next;
            velocity += gravity * spacing;
        }
        for (var i = 0; i < placed; i++)
        {
            dots[i].LocalScale = new Vector3(i == placed - 1 ? LandingSize : DotSize);
        }
        Show(placed);
    }

    private void Show(int count)
    {
        if (!shown && count == 0)
        {
            return;
        }
        for (var i = 0; i < dots.Length; i++)
        {
            var on = i < count;
            if (dots[i].GameObject.ActiveSelf != on)
            {
                dots[i].GameObject.SetActive(on);
            }
        }
        shown = count > 0;
    }
}
