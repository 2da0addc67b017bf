using System.Numerics;
using HuntingStand.Engine.Animation;
using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.Timing;
using HuntingStand.Game.State;

#pragma warning disable CS8981 // the game's own lower-case behaviour name

namespace HuntingStand.Game.Player;

/// <summary>
/// The scoped sniper rifle on the weapon model in front of the view. It reads the HUD's fire, zoom and reload
/// flags, moves the model between its normal, aim and run poses, zooms both cameras, fires through the shared ray
/// firer, cycles the bolt after each shot and reloads from its reserve.
/// </summary>
public sealed partial class sniper : Behaviour, IMagazine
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
    public int ammoToReload = 20;
    public int projectilecount = 1;
    public float inaccuracy = 0.02f;
    public float spreadNormal = 0.08f;
    public float spreadAim = 0.02f;
    public float force = 500f;
    public float damage = 50f;
    public float range = 100f;
    public float smoothdamping = 2f;
    public float recoil = 0.1f;
    public string fireAnim = "fire";
    public string reloadAnim = "reload";
    public string readyAnim = "ready";
    public string ejectshellAnim = "ejectshell";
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

    /// <summary>The scope's sight picture, shown once the view has zoomed most of the way in.</summary>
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

    /// <summary>Makes the rifle ready: configures the ray firer, plays the ready clip, or resumes a reload.</summary>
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
            // A reload cut off by putting the weapon away starts over.
            isreloading = false;
            reload();
            return;
        }
        clipShell?.GameObject.SetActive(true);
        PlayHandling(readySound);
        myanimation?.Play(readyAnim);
        canaim = true;
        canfire = true;
    }

    public void doNormal() => onstart();

    /// <summary>Puts the rifle away (climbing, switching): the scope closes with it.</summary>
    public void doRetract()
    {
        myanimation?.Play(hideAnim);
        CloseScope();
    }

    protected override void OnDisable() => CloseScope();

    private void CloseScope()
    {
        GameMaster.isZooming = false;
        nextField = normalFOV;
        weaponnextfield = weaponnormalFOV;
        BlendFieldsOfView();
        WeaponHandling.CloseSight(scope, weaponcamera);
    }

    public void pickAmmo(int inventoryAmmo) => ammo = inventoryAmmo;

    protected override void OnUpdate()
    {
        if (GameMaster.isReloading && currentammo != clipSize && ammo >= 1)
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
        // The crosshair shows except in the aimed view, where the scope overlay takes its place.
        inventory?.showAIM(weaponnextfield != weaponaimFOV);
        if (GameMaster.isFiring)
        {
            fire();
        }
    }

    /// <summary>True while the view is zoomed for aiming: the scope overlay shows then.</summary>
    public bool IsAimedView => weaponnextfield == weaponaimFOV && !isreloading;

    private void BlendFieldsOfView() => WeaponHandling.SetFieldsOfView(maincamera ??= Camera.Main, nextField, weaponcamera, weaponnextfield);

    private void ShowScope()
    {
        if (scope is null)
        {
            return;
        }
        var main = maincamera;
        // The sight picture belongs to the hunt: it goes when a panel replaces the HUD.
        var hudShown = inventory?.hudMenuController is not { } hud || hud.GameObject.ActiveInHierarchy;
        scope.Visible = hudShown && IsAimedView && main is not null && main.FieldOfView < (aimFOV + normalFOV) / 2f;
        // Looking through the scope, the rifle itself is out of sight.
        if (weaponcamera is not null)
        {
            weaponcamera.Enabled = !scope.Visible;
        }
    }

    private void TakePose(float step)
    {
        var t = Transform;
        if (playercontrol is not null && playercontrol.running)
        {
            canfire = false;
            t.LocalPosition = MathEx.MoveTowards(t.LocalPosition, runposition, step);
            nextField = normalFOV;
            weaponnextfield = weaponnormalFOV;
            wantedrotation = new Vector3(runXrotation, runYrotation, 0f);
        }
        else
        {
            canfire = true;
            wantedrotation = Vector3.Zero;
            if (GameMaster.isZooming && canaim)
            {
                inaccuracy = spreadAim;
                t.LocalPosition = MathEx.MoveTowards(t.LocalPosition, aimposition, step);
                nextField = aimFOV;
                weaponnextfield = weaponaimFOV;
                recoil = 0.01f;
            }
            else
            {
                inaccuracy = spreadNormal;
                t.LocalPosition = MathEx.MoveTowards(t.LocalPosition, normalposition, step);
                nextField = normalFOV;
                weaponnextfield = weaponnormalFOV;
                recoil = 0.1f;
            }
        }
        t.LocalRotation = MathEx.Slerp(t.LocalRotation, MathEx.FromEulerDegrees(wantedrotation), 3f * step);
    }

    private void CheckEmptyMagazine()
    {
        if (currentammo > 0)
        {
            canreload = true;
            return;
        }
        if (ammo > 0)
        {
            reload();
            return;
        }
        canfire = false;
        canreload = false;
        if (GameMaster.isFiring && myAudioSource is not null && !myAudioSource.IsPlaying && emptySound is not null)
        {
            myAudioSource.PlayOneShot(emptySound);
        }
    }

    private void PlayHandling(AudioClip? clip) => WeaponHandling.PlayHandling(myAudioSource, clip);
}
