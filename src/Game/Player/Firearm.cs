using System.Numerics;
using HuntingStand.Engine.Animation;
using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.Timing;
using HuntingStand.Game.State;

namespace HuntingStand.Game.Player;

/// <summary>
/// What every gun in front of the view shares: its poses (normal, aimed, running), the zoom of both cameras, the
/// scope's sight picture, the crosshair, readying, putting away, the empty magazine and the reload's bookkeeping.
/// The rifle and the other guns differ in how they fire and how a reload ends.
/// </summary>
public abstract partial class Firearm : Behaviour, IMagazine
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
    public string reloadAnim = "reload";
    public string readyAnim = "ready";
    public string hideAnim = "hide";
    public float fireAnimSpeed = 1.1f;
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

    /// <summary>The scope's sight picture, shown once the view has zoomed most of the way in; none for open sights.</summary>
    public ScopeOverlay? scope;

    public float nextField;
    public float weaponnextfield;
    public Vector3 wantedrotation;
    public bool canaim = true;
    public bool canfire = true;
    public bool canreload = true;
    public bool isreloading;

    protected raycastfire? weaponfirer;
    protected playercontroller? playercontrol;
    protected weaponselector? inventory;
    protected camerarotate? cameracontroller;
    protected ClipAnimation? myanimation;

    public int Cartridges => currentammo;

    public void SetMagazine(int cartridges) => currentammo = cartridges;

    /// <summary>True while the view is zoomed for aiming: the scope overlay shows then.</summary>
    public bool IsAimedView => weaponnextfield == weaponaimFOV && !isreloading;

    /// <summary>A reload is asked for this frame.</summary>
    protected abstract bool ReloadAsked { get; }

    /// <summary>Zoom may take the aim pose now.</summary>
    protected abstract bool MayAim { get; }

    /// <summary>With nothing left to fire, the dry click sounds while this holds.</summary>
    protected abstract bool DryClickWanted { get; }

    /// <summary>A trigger pull.</summary>
    public abstract void fire();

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

    /// <summary>Makes the gun ready: configures the ray firer, plays the ready clip, or resumes a reload.</summary>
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
        PlayHandling(readySound);
        myanimation?.Play(readyAnim);
        canaim = true;
        canfire = true;
        Readied();
    }

    /// <summary>The end of <see cref="onstart"/>, once the gun is ready.</summary>
    protected virtual void Readied()
    {
    }

    public void doNormal() => onstart();

    /// <summary>Puts the gun away (climbing, switching): the sights come down with it.</summary>
    public void doRetract()
    {
        myanimation?.Play(hideAnim);
        CloseScope();
    }

    public void pickAmmo(int inventoryAmmo) => ammo = inventoryAmmo;

    /// <summary>
    /// Takes the pose the gun is moving to at once. A pause stops scaled time: without this a gun lowering from the
    /// scope would stand frozen half-way, its eyepiece filling the middle of the paused view.
    /// </summary>
    public void SettlePose() => TakePose(float.PositiveInfinity);

    // Put away while aimed, the gun must not leave the view zoomed, the sight picture up or the weapon camera off.
    protected override void OnDisable() => CloseScope();

    protected override void OnUpdate()
    {
        if (ReloadAsked && currentammo != clipSize && ammo >= 1)
        {
            reload();
        }
        if (weaponfirer is not null)
        {
            weaponfirer.inaccuracy = inaccuracy;
        }
        BlendFieldsOfView();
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
        // The crosshair shows except in a scope's aimed view, where the scope's reticle takes its place; open
        // sights sit low in the view, clear of the game, so the crosshair still marks the aim.
        inventory?.showAIM(weaponnextfield != weaponaimFOV || scope is null);
        if (GameMaster.isFiring)
        {
            fire();
        }
    }

    protected void PlayHandling(AudioClip? clip) => WeaponHandling.PlayHandling(myAudioSource, clip);

    protected float ClipLength(string clip) => myanimation?[clip]?.Length ?? 0f;

    private void CloseScope()
    {
        GameMaster.isZooming = false;
        nextField = normalFOV;
        weaponnextfield = weaponnormalFOV;
        BlendFieldsOfView();
        WeaponHandling.CloseSight(scope, weaponcamera);
    }

    private void BlendFieldsOfView() => WeaponHandling.SetFieldsOfView(maincamera ??= Camera.Main, nextField, weaponcamera, weaponnextfield);
}
