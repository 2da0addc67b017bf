using System.Numerics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.Player;
using HuntingStand.Scenes.Environments.Rig;
using HuntingStand.Scenes.Hunting;

namespace HuntingStand.Game.Tests.Scenes;

/// <summary>The guns with open sights are held low when aimed, so the game standing under the crosshair stays in sight.</summary>
[Collection("Runtime")]
public sealed class AimedGunViewTests
{
    /// <summary>
    /// Game a hundred metres off stands a little under the middle of the view; nothing of a small gun may reach up
    /// there, and only the tall front sight of a carbine, standing clear to the right of the crosshair's column.
    /// </summary>
    public static TheoryData<string, float> HeldLow => new()
    {
        { GunTunings.Pistol.Name, 2f / 3f },
        { GunTunings.Smg.Name, 2f / 3f },
        { GunTunings.Ak47.Name, 0.6f },
        { GunTunings.M4.Name, 0.6f },
    };

    [Theory]
    [MemberData(nameof(HeldLow))]
    public void An_aimed_open_sighted_gun_stays_low_in_the_view(string name, float highestRow)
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

        Assert.True(top >= highestRow, $"the aimed {name} reaches up to {top:P0} of the view's height");
    }
}
