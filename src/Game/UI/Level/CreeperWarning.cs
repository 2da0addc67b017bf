using System.Numerics;
using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Timing;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Actors;

namespace HuntingStand.Game.UI.Level;

/// <summary>
/// Tells the player a creeper is coming: a banner that names the side it comes from, a pulsing red edge on that side
/// (both edges when it is behind) and a screech when a charge begins. The words matter most once it bites from the
/// platform's edge: the pain overlay then reddens every edge and the creeper is out of sight. Reads the scene's
/// creepers from their own list, so it costs nothing when there are none.
/// </summary>
public sealed class CreeperWarning : Behaviour
{
    public GameObject? banner;
    public UiText? bannerText;
    public UiRawImage? leftEdge;
    public UiRawImage? rightEdge;
    public Transform? view;
    public AudioSource? voice;
    public AudioClip? screech;

    private bool warned;

    public const string ScreechCaption = "Creeper screech";

    public const string AheadText = "CREEPER CHARGING!";
    public const string LeftText = "CREEPER ON YOUR LEFT!";
    public const string RightText = "CREEPER ON YOUR RIGHT!";
    public const string BehindText = "CREEPER BEHIND YOU!";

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
        if (on && bannerText is not null)
        {
            bannerText.Text = BannerText(side);
        }
    }

    /// <summary>The banner's words for a side as <see cref="Side"/> gives it.</summary>
    public static string BannerText(float side) => float.IsNaN(side) ? AheadText
        : side < -0.25f ? LeftText
        : side > 0.25f ? RightText
        : BehindText;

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
    public const float Ahead = float.NaN;

    private float Side(Vector3 position) => Side(view!.Position, view.Forward, view.Right, position);

    /// <summary>
    /// Where <paramref name="position"/> lies for a view at <paramref name="eye"/>: -1 full left, 1 full right, 0 behind
    /// (both edges light); <see cref="Ahead"/> when in view ahead.
    /// </summary>
    public static float Side(Vector3 eye, Vector3 forward, Vector3 right, Vector3 position)
    {
        var to = position - eye;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-6f)
        {
            return 0f;
        }
        to = Vector3.Normalize(to);
        var ahead = Vector3.Dot(to, Flat(forward));
        var side = Vector3.Dot(to, Flat(right));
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
