using HuntingStand.Engine.Audio;

namespace HuntingStand.Platform.Audio;

/// <summary>
/// Every sound the game ships, by name and length. The sounds are synthesised at start by the host from these
/// names (nothing is loaded from disk), so headless tests know the same lengths the player hears.
/// Loops are cut to whole cycles so that they repeat without a seam.
/// </summary>
public static class SoundCatalogue
{
    public static readonly AudioClip RifleShot = new("rifle-shot", 1.2f);
    public static readonly AudioClip SmgShot = new("smg-shot", 0.3f);
    public static readonly AudioClip CarbineShot = new("carbine-shot", 0.6f);
    public static readonly AudioClip PistolShot = new("pistol-shot", 0.45f);
    public static readonly AudioClip ShotgunShot = new("shotgun-shot", 1.1f);
    public static readonly AudioClip Pump = new("pump", 0.45f);
    public static readonly AudioClip DryClick = new("dry-click", 0.12f);
    public static readonly AudioClip Bolt = new("bolt", 0.55f);
    public static readonly AudioClip Reload = new("reload", 1.3f);
    public static readonly AudioClip WeaponSwitch = new("weapon-switch", 0.35f);
    public static readonly AudioClip FootstepsWalk = new("footsteps-walk", 1.1f);
    public static readonly AudioClip FootstepsRun = new("footsteps-run", 0.7f);
    public static readonly AudioClip FootstepsCrouch = new("footsteps-crouch", 1.6f);
    public static readonly AudioClip FootstepsClimb = new("footsteps-climb", 1.2f);
    public static readonly AudioClip Jump = new("jump", 0.3f);
    public static readonly AudioClip Land = new("land", 0.3f);
    public static readonly AudioClip Hurt1 = new("hurt-1", 0.45f);
    public static readonly AudioClip Hurt2 = new("hurt-2", 0.5f);
    public static readonly AudioClip Hurt3 = new("hurt-3", 0.4f);
    public static readonly AudioClip DeerCall = new("deer-call", 1.4f);
    public static readonly AudioClip BoarGrunt = new("boar-grunt", 0.8f);
    public static readonly AudioClip BirdCall = new("bird-call", 0.9f);
    public static readonly AudioClip PredatorGrowl = new("predator-growl", 1.5f);
    public static readonly AudioClip Howl = new("howl", 2.2f);
    public static readonly AudioClip AnimalHurt = new("animal-hurt", 0.6f);
    public static readonly AudioClip AnimalDeath = new("animal-death", 1.0f);
    public static readonly AudioClip Explosion = new("explosion", 2.5f);
    public static readonly AudioClip ExplosionNear = new("explosion-near", 2.2f);
    public static readonly AudioClip ExplosionFar = new("explosion-far", 2.8f);
    public static readonly AudioClip CreeperHurt1 = new("creeper-hurt-1", 0.5f);
    public static readonly AudioClip CreeperHurt2 = new("creeper-hurt-2", 0.45f);
    public static readonly AudioClip CreeperScreech = new("creeper-screech", 1.1f);
    public static readonly AudioClip GrenadeThrow = new("grenade-throw", 0.35f);
    public static readonly AudioClip UiClick = new("ui-click", 0.08f);
    public static readonly AudioClip AmbientForest = new("ambient-forest", 8f);
    public static readonly AudioClip AmbientJungle = new("ambient-jungle", 8f);
    public static readonly AudioClip AmbientDesert = new("ambient-desert", 8f);
    public static readonly AudioClip MenuMusic = new("menu-music", 16f);

    /// <summary>Every clip above, for the host to synthesise at start.</summary>
    public static readonly AudioClip[] All =
    [
        RifleShot, SmgShot, CarbineShot, PistolShot, ShotgunShot, Pump, DryClick, Bolt, Reload, WeaponSwitch, FootstepsWalk, FootstepsRun, FootstepsCrouch, FootstepsClimb,
        Jump, Land, Hurt1, Hurt2, Hurt3, DeerCall, BoarGrunt, BirdCall, PredatorGrowl, Howl, AnimalHurt, AnimalDeath,
        Explosion, ExplosionNear, ExplosionFar, CreeperHurt1, CreeperHurt2, CreeperScreech, GrenadeThrow, UiClick, AmbientForest, AmbientJungle, AmbientDesert, MenuMusic,
    ];

    /// <summary>The ambient loop of hunting environment 1, 2 or 3 (the forest for anything else).</summary>
    public static AudioClip AmbientFor(int environment) => environment switch
    {
        2 => AmbientJungle,
        3 => AmbientDesert,
        _ => AmbientForest,
    };

    /// <summary>A clip by name, or null.</summary>
    public static AudioClip? Find(string name) => Array.Find(All, c => c.Name == name);
}
