using System.Numerics;
using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Timing;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Actors;

namespace HuntingStand.Game.UI.Level;

/// <summary>
/// Tells the player a creeper is coming: a banner, a pulsing red edge on the side it comes from (both edges when
/// it is behind) and a screech when a charge begins. Reads the scene's creepers from their own list, so it costs
/// nothing when there are none.
/// </summary>
public sealed class CreeperWarning : Behaviour
{
    public GameObject? banner;
    public UiRawImage? leftEdge;
    public UiRawImage? rightEdge;
    public Transform? view;
    public AudioSource? voice;
    public AudioClip? screech;

    private bool warned;

    public const string ScreechCaption = "Creeper screech";

    protected override void OnUpdate()
    {
        var charging = Nearest();
        var on = charging is not null && view is not null;
        if (on && !warned)
        {
            voice?.PlayOneShot(screech);
            SoundCaptions.Report(ScreechCaption, charging!.Transform.Position);
        }
        warned = on;
        banner?.SetActive(on);
        var pulse = on ? 0.35f + 0.25f * MathF.Sin(Time.UnscaledTime * 8f) : 0f;
        var side = on ? Side(charging!.Transform.Position) : Ahead;
        var lit = !float.IsNaN(side);
        SetAlpha(leftEdge, lit && side <= 0.25f ? pulse : 0f);
        SetAlpha(rightEdge, lit && side >= -0.25f ? pulse : 0f);
    }

    /// <summary>The charging creeper closest to the player, or null.</summary>
    private creeper? Nearest()
    {
        creeper? best = null;
        var bestDistance = float.MaxValue;
        var from = view?.Position ?? Vector3.Zero;
        foreach (var c in creeper.Live)
        {
            if (!c.IsAlive() || !c.IsCharging)
            {
                continue;
            }
            var distance = Vector3.DistanceSquared(c.Transform.Position, from);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = c;
            }
        }
        return best;
    }

    // In plain view ahead no edge lights: the player sees it coming.
    private const float Ahead = float.NaN;

    /// <summary>-1 full left, 1 full right, 0 behind (both edges light); <see cref="Ahead"/> when in view ahead.</summary>
    private float Side(Vector3 position)
    {
        var to = position - view!.Position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-6f)
        {
            return 0f;
        }
        to = Vector3.Normalize(to);
        var ahead = Vector3.Dot(to, Flat(view.Forward));
        var side = Vector3.Dot(to, Flat(view.Right));
        if (ahead > 0.8f)
        {
            return Ahead;
        }
        return ahead < 0f && MathF.Abs(side) < 0.5f ? 0f : side;
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-6f ? Vector3.Normalize(v) : Vector3.UnitZ;
    }

    private static void SetAlpha(UiRawImage? edge, float alpha)
    {
        if (edge is not null)
        {
            edge.Alpha = alpha;
        }
    }
}
