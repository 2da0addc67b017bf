/*
 * Turns a GunTuning into a fully wired gun under the player's weapon view. Build creates the
 * model, adds two audio sources and a genericShooter to it, and fills the shooter from the tuning
 * (handling numbers and sounds), the View record (cameras and transforms) and named points under
 * the model's pivot. The gun comes back with its object inactive, so it stays out of sight until
 * other code activates it.
 */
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
    public static genericShooter Build(GunTuning tuning, View view)
    {
        var model = GunModels.Create(tuning.Model, view.WeaponView);
        model.Name = tuning.Name;
        GunModels.SetLayer(model, PlayerRig.WeaponLayer);
        model.Transform.LocalPosition = tuning.NormalPose;
        // The shell, muzzle, smoke and magazine points are all searched for below this pivot, so
        // every gun model has to contain it.
        var pivot = model.Transform.Find(GunModels.Pivot)!;
        // Handling sounds and shots get separate sources, so the 0.9 volume applies to shots
        // alone.
        var handling = model.AddComponent(new AudioSource());
        var shots = model.AddComponent(new AudioSource { Volume = 0.9f });
        // The retracted pose is derived from the normal one: (0.18, -0.2, 0.5) becomes (0.18,
        // -0.55, 0.4). The gun starts with a full magazine, since currentammo and clipSize take
        // the same value, and its reserve is counted separately in ammo. An unscoped gun gets a
        // null scope.
        var gun = model.AddComponent(new genericShooter
        {
            normalposition = tuning.NormalPose,
            aimposition = tuning.AimPose,
            retractPos = tuning.NormalPose + new System.Numerics.Vector3(0f, -0.35f, -0.1f),
            aimFOV = tuning.AimFieldOfView,
            normalFOV = view.NormalFieldOfView,
            speed = 1.2f,
            myAudioSource = handling,
            fireAudioSource = shots,
            emptySound = SoundCatalogue.DryClick,
            fireSound = tuning.Shot,
            readySound = tuning.Ready,
            reloadSound = SoundCatalogue.Reload,
            projectilecount = tuning.Pellets,
            spreadNormal = tuning.SpreadNormal,
            spreadAim = tuning.SpreadAim,
            damage = tuning.Damage,
            range = tuning.Range,
            fireAnim = GunClips.Fire,
            fireAnimSpeed = tuning.FireSpeed,
            reloadAnim = GunClips.Reload,
            readyAnim = GunClips.Ready,
            hideAnim = GunClips.Hide,
            shell = view.Shell,
            shellPos = pivot.Find(GunModels.ShellPos),
            shellejectdelay = 0.05f,
            ammo = tuning.Reserve,
            currentammo = tuning.Magazine,
            clipSize = tuning.Magazine,
            muzzle = pivot.Find(GunModels.Muzzle),
            muzzlesmoke = pivot.Find(GunModels.MuzzleSmoke)!.GameObject.GetComponent<ParticleEmitter>(),
            clipShell = pivot.Find(GunModels.Magazine),
            weaponcamera = view.WeaponCamera,
            maincamera = view.Main,
            recoilCamera = view.Eye,
            rayfirer = view.Firer,
            player = view.Player,
            scope = tuning.Scoped ? view.Scope : null,
        });
        model.SetActive(false);
        return gun;
    }
}
