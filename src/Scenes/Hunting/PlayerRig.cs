using System.Numerics;
using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Characters;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.Player;
using HuntingStand.Platform.Audio;
using HuntingStand.Platform.Controls;
using HuntingStand.Scenes.Environments.Rig;

namespace HuntingStand.Scenes.Hunting;

/// <summary>
/// The first-person player: body with the character capsule and the inventory, the view that pitches and takes
/// recoil, the weapon camera with the scoped rifle and the loadout's other guns, the ray firer at the muzzle end of
/// the view, and the scope overlay.
/// </summary>
public static class PlayerRig
{
    /// <summary>The layer only the weapon camera draws.</summary>
    public const int WeaponLayer = 8;

    /// <summary>The rifle's scope narrows the view this far (the sight picture of a real hunting scope).</summary>
    public const float ScopeFieldOfView = 14f;

    public sealed record Objects(GameObject Root, playercontroller Controller, camerarotate View, Camera Main, sniper Rifle, raycastfire Firer, ScopeOverlay Scope);

    public static Objects Build(ImpactTemplates impacts)
    {
        // The capsule is on the ray-ignoring layer so the player's own shots leave through it.
        var root = new GameObject("Player") { Tag = Tags.Player, Layer = LayerMask.IgnoreRaycast };
        var body = root.AddComponent(new CharacterController { Height = 2f, Radius = 0.35f, Center = new Vector3(0f, 1f, 0f) });
        body.CollisionMask = ~(1 << WeaponLayer);
        var steps = root.AddComponent(new AudioSource { Loop = true, Volume = 0.5f });
        var oneShots = root.AddComponent(new AudioSource { Volume = 0.8f });

        var view = new GameObject("View", root.Transform) { Tag = Tag.MainCamera };
        view.Transform.LocalPosition = new Vector3(0f, 1.75f, 0f);
        var pitch = view.AddComponent<camerarotate>();
        // The player's chosen field of view (desktop settings) is the unaimed view; aiming still narrows to the scope's.
        var main = view.AddComponent(new Camera { FieldOfView = TouchControls.Settings.FieldOfView, NearClip = 0.1f, FarClip = 450f, CullingMask = ~(1 << WeaponLayer) });
        view.AddComponent<AudioListener>();
        var scope = view.AddComponent(new ScopeOverlay());

        var weaponView = new GameObject("WeaponCamera", view.Transform);
        var weaponCamera = weaponView.AddComponent(new Camera
        {
            FieldOfView = 32f, NearClip = 0.02f, FarClip = 5f, Depth = 1f, CullingMask = 1 << WeaponLayer, ClearToSky = false,
        });

        var firerObject = new GameObject("RayFirer", view.Transform);
        firerObject.Transform.LocalPosition = new Vector3(0f, 0f, 0.2f);
        var firer = firerObject.AddComponent(impacts.Configure(new raycastfire { mask = Physics.DefaultRaycastLayers & ~(1 << WeaponLayer) }));

        var rifle = Rifle(weaponView.Transform, firerObject.Transform, root.Transform, view.Transform, weaponCamera, main, scope);
        pitch.sway = view.AddComponent(new ScopeSway { scope = scope });
        var guns = new FirearmRig.View(weaponView.Transform, firerObject.Transform, root.Transform, view.Transform, weaponCamera, main, scope, Shell,
            TouchControls.Settings.FieldOfView);
        // The shop's equipped guns take the primary and secondary places; grenade hunts carry the scoped rifle.
        var primary = FirearmRig.Build(GunTunings.Primary[Loadout.Primary()], guns);
        var secondary = FirearmRig.Build(GunTunings.Secondary[Loadout.Secondary()], guns);
        var grenadeRifle = FirearmRig.Build(GunTunings.Sniper, guns);

        root.AddComponent(new weaponselector
        {
            Weapons = [rifle.Transform, primary.Transform, secondary.Transform, grenadeRifle.Transform],
            HaveWeapons = [true, false, false, false],
            // A switch takes half a second; a longer wait after it reads as a wheel that did not answer.
            selectInterval = 0.6f,
            switchsound = SoundCatalogue.WeaponSwitch,
            myaudioSource = oneShots,
        });
        root.AddComponent<MyWeaponSettings>();
        root.AddComponent<ManageBullets>();
        var controller = root.AddComponent(new playercontroller
        {
            mycamera = view.Transform,
            recoilCamera = view.Transform,
            hurtsounds = [SoundCatalogue.Hurt1, SoundCatalogue.Hurt2, SoundCatalogue.Hurt3],
            myAudioSource = steps,
            myAudioSource2 = oneShots,
            walkloop = SoundCatalogue.FootstepsWalk,
            runloop = SoundCatalogue.FootstepsRun,
            crouchloop = SoundCatalogue.FootstepsCrouch,
            climbloop = SoundCatalogue.FootstepsClimb,
            jumpclip = SoundCatalogue.Jump,
            landclip = SoundCatalogue.Land,
            falldamage = 20f,
            falltreshold = 1.2f,
            mask = ~((1 << LayerMask.IgnoreRaycast) | (1 << WeaponLayer)),
        });
        root.AddComponent<playerrotate>();
        var thrower = root.AddComponent(new GrenadeThrower { grenade = BlastTemplates.Grenade, view = view.Transform, throwSound = SoundCatalogue.GrenadeThrow });
        GrenadeArcDots(root.Transform, thrower);
        return new Objects(root, controller, pitch, main, rifle, firer, scope);
    }

    private static sniper Rifle(Transform weaponView, Transform firer, Transform player, Transform view, Camera weaponCamera, Camera main, ScopeOverlay scope)
    {
        var model = GunModels.Create(GunKind.SniperRifle, weaponView);
        GunModels.SetLayer(model, WeaponLayer);
        var normal = new Vector3(0.2f, -0.25f, 0.55f);
        model.Transform.LocalPosition = normal;
        var pivot = model.Transform.Find(GunModels.Pivot)!;
        // The gun model brings its own muzzle smoke; the rifle puffs it on every shot.
        var smoke = pivot.Find(GunModels.MuzzleSmoke)!.GameObject.GetComponent<ParticleEmitter>()!;
        var handling = model.AddComponent(new AudioSource());
        var shots = model.AddComponent(new AudioSource { Volume = 0.9f });
        return model.AddComponent(new sniper
        {
            normalposition = normal,
            aimposition = new Vector3(0f, -0.16f, 0.42f),
            retractPos = new Vector3(0.2f, -0.6f, 0.4f),
            aimFOV = ScopeFieldOfView,
            normalFOV = TouchControls.Settings.FieldOfView,
            weaponaimFOV = 20f,
            speed = 1.2f,
            myAudioSource = handling,
            fireAudioSource = shots,
            emptySound = SoundCatalogue.DryClick,
            fireSound = SoundCatalogue.RifleShot,
            readySound = SoundCatalogue.Bolt,
            reloadSound = SoundCatalogue.Reload,
            fireAnim = GunClips.Fire,
            reloadAnim = GunClips.Reload,
            readyAnim = GunClips.Ready,
            ejectshellAnim = GunClips.EjectShell,
            hideAnim = GunClips.Hide,
            range = 300f,
            spreadAim = 0.002f,
            spreadNormal = 0.04f,
            shell = Shell,
            shellPos = pivot.Find(GunModels.ShellPos),
            shellejectdelay = 0.25f,
            muzzle = pivot.Find(GunModels.Muzzle),
            muzzlesmoke = smoke,
            clipShell = pivot.Find(GunModels.Magazine),
            weaponcamera = weaponCamera,
            maincamera = main,
            recoilCamera = view,
            rayfirer = firer,
            player = player,
            scope = scope,
        });
    }

    /// <summary>The dots of the aimed throw's arc: kept in the world (not moving with the player), hidden until aimed.</summary>
    private static void GrenadeArcDots(Transform player, GrenadeThrower thrower)
    {
        var dots = new Transform[36];
        var holder = new GameObject("GrenadeArc");
        for (var i = 0; i < dots.Length; i++)
        {
            var dot = new GameObject("ArcDot", holder.Transform);
            dot.Transform.LocalScale = new Vector3(GrenadeArc.DotSize);
            dot.AddComponent(new MeshRenderer { Mesh = Primitives.Sphere, Color = Color.FromHex("#FFB347") });
            dot.SetActive(false);
            dots[i] = dot.Transform;
        }
        player.GameObject.AddComponent(new GrenadeArc { thrower = thrower, dots = dots, mask = Physics.DefaultRaycastLayers & ~(1 << WeaponLayer) });
    }

    /// <summary>A spent cartridge that tumbles away on the weapon camera's layer and is gone a moment later.</summary>
    private static readonly Template Shell = new("Spent cartridge", () =>
    {
        var shell = RigMeshes.ShellTemplate.Create(Vector3.Zero, Quaternion.Identity);
        GunModels.SetLayer(shell, WeaponLayer);
        shell.AddComponent(new Rigidbody { Mass = 0.02f });
        GameObject.Destroy(shell, 1.5f);
        return shell;
    });
}
