using System.Numerics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.Player;
using HuntingStand.Scenes.Environments.Rig;
using HuntingStand.Scenes.Hunting;

namespace HuntingStand.Game.Tests.Scenes;

/// <summary>The small guns are held low when aimed, so the game standing under the crosshair stays in sight.</summary>
[Collection("Runtime")]
public sealed class AimedGunViewTests
{
    /// <summary>Game a hundred metres off stands a little under the middle of the view; nothing of the gun may reach up there.</summary>
    private const float HighestRow = 2f / 3f;

    public static TheoryData<string> HeldLow => new(GunTunings.Pistol.Name, GunTunings.Smg.Name);

    [Theory]
    [MemberData(nameof(HeldLow))]
    public void An_aimed_small_gun_stays_in_the_lowest_third_of_the_view(string name)
    {
        using var runner = new HeadlessRunner();
        var tuning = GunTunings.Secondary.Concat(GunTunings.Primary).Single(g => g.Name == name);
        var gun = GunModels.Create(tuning.Model);
        gun.Transform.LocalPosition = tuning.AimPose;
        var halfHeight = MathF.Tan(new genericShooter().weaponaimFOV * MathF.PI / 360f);

        var top = float.MaxValue;
        foreach (var part in gun.GetComponentsInChildren<MeshRenderer>())
        {
            foreach (var vertex in part.Mesh!.Vertices)
            {
                var p = Vector3.Transform(vertex, part.Transform.LocalToWorld);
                // Rows from the top of the view, 0 to 1.
                top = MathF.Min(top, 0.5f - p.Y / (p.Z * halfHeight) / 2f);
            }
        }

        Assert.True(top >= HighestRow, $"the aimed {name} reaches up to {top:P0} of the view's height");
    }
}
