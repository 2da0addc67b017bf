using System.Numerics;
using HuntingStand.Engine.Animation;
using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.Timing;
using HuntingStand.Game.State;
using HuntingStand.Platform.Controls;

#pragma warning disable CS8981 // the game's own lower-case behaviour name

namespace HuntingStand.Game.Player;

/// <summary>
/// The player's other firearms (SMG, assault rifles, marksman rifle, pistol, shotgun). They handle like the sniper
/// rifle but have no bolt: a held trigger fires once per fire clip (played at <see cref="fireAnimSpeed"/>), each
/// shot throws its cartridge at once, and a reload ends without a bolt cycle. Several pellets per shot make a
/// shotgun. The reload comes from the "Reload" control.
/// </summary>
public sealed partial class genericShooter : Behaviour, IMagazine
{
    public Vector3 normalposition;
    public Vector3 aimposition;
    public Vector3 retractPos;
    public float aimFOV = 45f;
    public float normalFOV = 65f;
    public float weaponnormalFOV = 32f;
    public float weaponaimFOV = 20f;
    public float speed = 1f;
    public AudioSource? myAudioSource;
    public AudioSource? fireAudioSource;
    public AudioClip? emptySound;
    public AudioClip? fireSound;
    public AudioClip? readySound;
    public AudioClip? reloadSound;
    public int projectilecount = 1;
    public float inaccuracy = 0.02f;
    public float spreadNormal = 0.08f;
    public float spreadAim = 0.02f;
    public float force = 500f;
    public float damage = 50f;
    public float range = 100f;
    public float recoil = 0.1f;
    public string fireAnim = "fire";
    public float fireAnimSpeed = 1.1f;
    public string reloadAnim = "reload";
    public string readyAnim = "ready";
    public string hideAnim = "hide";
    public Template? shell;
    public Transform? shellPos;
    public float shellejectdelay;
    public int ammo = 200;
    public int currentammo = 20;
    public int clipSize = 20;
    public Transform? muzzle;
    public ParticleEmitter? muzzlesmoke;
    public Transform? clipShell;
    public Camera? weaponcamera;
    public Transform? recoilCamera;
    public float runXrotation = 20f;
    public float runYrotation;
    public Vector3 runposition;
    public Transform? rayfirer;
    public Transform? player;

    /// <summary>The view camera whose field of view zooms; the scene's main camera when not set.</summary>
    public Camera? maincamera;

    /// <summary>A scope's sight picture for a scoped gun, shown once the view has zoomed most of the way in; none for open sights.</summary>
    public ScopeOverlay? scope;

    public float nextField;
    public float weaponnextfield;
    public Vector3 wantedrotation;
    public bool canaim = true;
    public bool canfire = true;
    public bool canreload = true;
    public bool isreloading;

    private raycastfire? weaponfirer;
    private playercontroller? playercontrol;
    private weaponselector? inventory;
    private camerarotate? cameracontroller;
    private ClipAnimation? myanimation;

    public void SetMagazine(int cartridges) => currentammo = cartridges;

    protected override void OnCreate()
    {
        weaponfirer = rayfirer?.GameObject.GetComponent<raycastfire>();
        playercontrol = player?.GameObject.GetComponent<playercontroller>();
        myanimation = GetComponent<ClipAnimation>();
        cameracontroller = recoilCamera?.GameObject.GetComponent<camerarotate>();
    }

    protected override void OnStart()
    {
        clipSize = currentammo;
        nextField = normalFOV;
        weaponnextfield = weaponnormalFOV;
        myanimation?.Stop();
        onstart();
    }

    /// <summary>Makes the gun ready: configures the ray firer, plays the ready clip and shows the crosshair, or resumes a reload.</summary>
    public void onstart()
    {
        myAudioSource?.Stop();
        fireAudioSource?.Stop();
        weaponfirer ??= rayfirer?.GameObject.GetComponent<raycastfire>();
        WeaponHandling.Configure(weaponfirer, inaccuracy, range, force, damage, projectilecount);
        if (inventory is null)
        {
            inventory = player?.GameObject.GetComponent<weaponselector>();
            inventory?.InitCurrentWeaponAmmo(ammo);
        }
        inventory?.showAIM(false);
        myanimation?.Stop();
        if (isreloading)
        {
            // A reload cut off by putting the gun away starts over.
            isreloading = false;
            reload();
            return;
        }
        clipShell?.GameObject.SetActive(true);
        WeaponHandling.PlayHandling(myAudioSource, readySound);
        myanimation?.Play(readyAnim);
        canaim = true;
        canfire = true;
        inventory?.showAIM(true);
    }

    public void doNormal() => onstart();

    /// <summary>Puts the gun away (climbing, switching): the sights come down with it.</summary>
    public void doRetract()
    {
        myanimation?.Play(hideAnim);
        LowerSights();
    }

    // Put away while aimed, the gun must not leave the view zoomed, the sight picture up or the weapon camera off.
    protected override void OnDisable() => LowerSights();

    private void LowerSights()
    {
        GameMaster.isZooming = false;
        nextField = normalFOV;
        weaponnextfield = weaponnormalFOV;
        WeaponHandling.SetFieldsOfView(maincamera ??= Camera.Main, nextField, weaponcamera, weaponnextfield);
        WeaponHandling.CloseSight(scope, weaponcamera);
    }

    public void pickAmmo(int inventoryAmmo) => ammo = inventoryAmmo;

    protected override void OnUpdate()
    {
        if (ReloadAsked() && currentammo != clipSize && ammo >= 1)
        {
            reload();
        }
        if (weaponfirer is not null)
        {
            weaponfirer.inaccuracy = inaccuracy;
        }
        WeaponHandling.SetFieldsOfView(maincamera ??= Camera.Main, nextField, weaponcamera, weaponnextfield);
        ShowScope();
        if (inventory is not null)
        {
            inventory.currentammo = currentammo;
        }
        TakePose(speed * Time.DeltaTime);
        CheckEmptyMagazine();
        if (isreloading || !canfire)
        {
            inventory?.showAIM(false);
            return;
        }
        inventory?.showAIM(weaponnextfield != weaponaimFOV);
        if (GameMaster.isFiring)
        {
            fire();
        }
    }

    /// <summary>The "Reload" control; the HUD's on-screen reload button works too, so a mouse click reloads as R does.</summary>
    private static bool ReloadAsked() => TouchControls.GetButton(ControlNames.Reload) || GameMaster.isReloading;

    /// <summary>True while the view is zoomed for aiming.</summary>
    public bool IsAimedView => weaponnextfield == weaponaimFOV && !isreloading;
}
