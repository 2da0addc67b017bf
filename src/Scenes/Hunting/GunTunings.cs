using System.Numerics;
using HuntingStand.Engine.Audio;
using HuntingStand.Platform.Audio;
using HuntingStand.Scenes.Environments.Rig;

namespace HuntingStand.Scenes.Hunting;

/// <summary>
/// How one of the shop's guns handles in the hunt. The fire clip lasts 0.3 s at speed 1, so <see cref="FireSpeed"/>
/// sets the rate of fire (0.3 / speed seconds a shot). Damage is per pellet; animals have 50 (small) or 100 hit points.
/// </summary>
public sealed record GunTuning(
    string Name,
    GunKind Model,
    float Damage,
    float Range,
    float SpreadNormal,
    float SpreadAim,
    int Pellets,
    float FireSpeed,
    int Magazine,
    int Reserve,
    AudioClip Shot,
    AudioClip Ready,
    bool Scoped = false,
    float AimFieldOfView = 45f)
{
    /// <summary>Where the gun sits in the view when not aimed, and aimed down its sights.</summary>
    public Vector3 NormalPose { get; init; } = new(0.18f, -0.2f, 0.5f);

    public Vector3 AimPose { get; init; } = new(0f, -0.115f, 0.42f);
}

/// <summary>The shop's guns, by category and index (the same indexes as the game state's arrays).</summary>
public static class GunTunings
{
    /// <summary>Close, fast targets: a hail of light rounds.</summary>
    public static readonly GunTuning Smg = new("SMG", GunKind.Smg, 20f, 70f, 0.05f, 0.025f, 1, 3f, 30, 240, SoundCatalogue.SmgShot, SoundCatalogue.Bolt)
    {
        // Its stock reaches back: held further out, or it fills the view. Aimed, it sits low and a little right,
        // under the crosshair rather than over the game.
        NormalPose = new(0.17f, -0.17f, 0.55f),
        AimPose = new(0.03f, -0.125f, 0.55f),
    };

    /// <summary>Hard-hitting at middle range, less steady than the M4.</summary>
    public static readonly GunTuning Ak47 = new("AK47", GunKind.Ak47, 34f, 120f, 0.035f, 0.012f, 1, 2.3f, 30, 180, SoundCatalogue.CarbineShot, SoundCatalogue.Bolt)
    {
        // Aimed straight behind its sights, the receiver covered the ground under the crosshair: low and a little
        // right instead, as the SMG sits.
        AimPose = new(0.04f, -0.15f, 0.5f),
    };

    /// <summary>The steadiest automatic, reaching further.</summary>
    public static readonly GunTuning M4 = new("M4", GunKind.AssaultRifle, 30f, 140f, 0.025f, 0.008f, 1, 2.6f, 30, 210, SoundCatalogue.CarbineShot, SoundCatalogue.Bolt)
    {
        // Its tall front sight and receiver stood over the crosshair and the ground under it: low and a little right,
        // as the AK47 and the SMG sit.
        AimPose = new(0.045f, -0.165f, 0.5f),
    };

    /// <summary>A scoped semi-automatic: one shot drops any animal at long range.</summary>
    public static readonly GunTuning Sniper = new("Sniper", GunKind.SniperRifle, 100f, 300f, 0.04f, 0.001f, 1, 0.45f, 5, 45, SoundCatalogue.RifleShot, SoundCatalogue.Bolt,
        Scoped: true, AimFieldOfView: PlayerRig.ScopeFieldOfView)
    {
        NormalPose = new(0.2f, -0.25f, 0.55f),
        AimPose = new(0f, -0.16f, 0.42f),
    };

    /// <summary>Quick and light, but weak and wide beyond a few tens of metres.</summary>
    public static readonly GunTuning Pistol = new("Pistol", GunKind.Pistol, 25f, 45f, 0.06f, 0.03f, 1, 1.4f, 12, 96, SoundCatalogue.PistolShot, SoundCatalogue.Bolt)
    {
        // Small, so held well out: close up it would fill the view. Aimed, low and a little right, clear of the game.
        NormalPose = new(0.12f, -0.12f, 0.75f),
        AimPose = new(0.05f, -0.12f, 0.85f),
    };

    /// <summary>Six pellets in a wide cone: deadly close, useless far.</summary>
    public static readonly GunTuning Shotgun = new("Shotgun", GunKind.Shotgun, 22f, 40f, 0.1f, 0.07f, 6, 0.35f, 6, 42, SoundCatalogue.ShotgunShot, SoundCatalogue.Pump)
    {
        // Low and well out: held closer, its receiver hid the ground under the aim.
        AimPose = new(0f, -0.12f, 0.55f),
    };

    public static readonly GunTuning[] Primary = [Smg, Ak47, M4, Sniper];
    public static readonly GunTuning[] Secondary = [Pistol, Shotgun];
}
