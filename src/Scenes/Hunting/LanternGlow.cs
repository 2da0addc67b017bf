using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Rendering;

namespace HuntingStand.Scenes.Hunting;

/// <summary>Brightens and dims a lantern's glass with its flickering flame, so the light and the glass agree.</summary>
public sealed class LanternGlow : Behaviour
{
    public static readonly Color Ember = Color.FromHex("#E08A2E");
    public static readonly Color Bright = Color.FromHex("#FFE2A0");

    public MeshRenderer? Glass;
    public float Least;
    public float Most = 1f;

    private Light? flame;

    protected override void OnStart() => flame = GetComponent<Light>();

    protected override void OnUpdate()
    {
        if (flame is null || Glass is null)
        {
            return;
        }
        var t = MathEx.Clamp01((flame.Intensity - Least) / (Most - Least));
        Glass.Color = Color.Lerp(Ember, Bright, t);
    }
}
