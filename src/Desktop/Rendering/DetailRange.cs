using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.Mathematics;

namespace HuntingStand.Desktop.Rendering;

/// <summary>
/// Where scenery looks small enough for its simpler mesh: beyond <see cref="FarDistance"/> at the usual field of
/// view, and proportionally farther through a narrower one, so the scope's magnified view keeps full detail.
/// </summary>
public static class DetailRange
{
    /// <summary>Metres at a 65 degree view; a bush there is about a dozen pixels tall at 720 lines.</summary>
    public const float FarDistance = 70f;

    private static readonly float ReferenceHalfTan = MathF.Tan(32.5f * MathEx.Deg2Rad);

    /// <summary>The distance beyond which <paramref name="camera"/> sees the far detail.</summary>
    public static float FarFrom(Camera camera) =>
        FarDistance * ReferenceHalfTan / MathF.Max(MathF.Tan(camera.FieldOfView * 0.5f * MathEx.Deg2Rad), 1e-3f);
}
