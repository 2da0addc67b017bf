using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Game.Player;
using HuntingStand.Platform.Audio;
using HuntingStand.Scenes.Environments.Rig;

namespace HuntingStand.Scenes.Hunting;

/// <summary>Builds one of the shop's guns into the player's view: its model on the weapon layer, its sounds and its handling.</summary>
internal static class FirearmRig
{
    /// <summary>The pieces of the player's view a gun is wired to.</summary>
    public sealed record View(Transform WeaponView, Transform Firer, Transform Player, Transform Eye, Camera WeaponCamera, Camera Main, ScopeOverlay Scope,
        Template Shell, float NormalFieldOfView);

    /// <summary>The gun, put away: the inventory brings it out when it is carried or switched to.</summary>
    public static genericShooter Build(FirearmSpec spec, View view)
    {
        var model = GunModels.Create(spec.Model, view.WeaponView);
        model.Name = spec.Name;
        GunModels.SetLayer(model, PlayerRig.WeaponLayer);
        model.Transform.LocalPosition = spec.NormalPose;
        var pivot = model.Transform.Find(GunModels.Pivot)!;
        var handling = model.AddComponent(new AudioSource());
        var shots = model.AddComponent(new AudioSource { Volume = 0.9f });
        var gun = model.AddComponent(new genericShooter
        {
            normalposition = spec.NormalPose,
            aimposition = spec.AimPose,
            retractPos = spec.NormalPose + new System.Numerics.Vector3(0f, -0.35f, -0.1f),
            aimFOV = spec.AimFieldOfView,
            normalFOV = view.NormalFieldOfView,
            speed = 1.2f,
            myAudioSource = handling,
            fireAudioSource = shots,
            emptySound = SoundCatalogue.DryClick,
            fireSound = spec.Shot,
            readySound = spec.Ready,
            reloadSound = SoundCatalogue.Reload,
            projectilecount = spec.Pellets,
            spreadNormal = spec.SpreadNormal,
            spreadAim = spec.SpreadAim,
            damage = spec.Damage,
            range = spec.Range,
            fireAnim = GunClips.Fire,
            fireAnimSpeed = spec.FireSpeed,
            reloadAnim = GunClips.Reload,
            readyAnim = GunClips.Ready,
            hideAnim = GunClips.Hide,
            shell = view.Shell,
            shellPos = pivot.Find(GunModels.ShellPos),
            shellejectdelay = 0.05f,
            ammo = spec.Reserve,
            currentammo = spec.Magazine,
            clipSize = spec.Magazine,
            muzzle = pivot.Find(GunModels.Muzzle),
            muzzlesmoke = pivot.Find(GunModels.MuzzleSmoke)!.GameObject.GetComponent<ParticleEmitter>(),
            clipShell = pivot.Find(GunModels.Magazine),
            weaponcamera = view.WeaponCamera,
            maincamera = view.Main,
            recoilCamera = view.Eye,
            rayfirer = view.Firer,
            player = view.Player,
            scope = spec.Scoped ? view.Scope : null,
        });
        model.SetActive(false);
        return gun;
    }
}
