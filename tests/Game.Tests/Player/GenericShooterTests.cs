/*
 * Tests the generic gun by playing short scenes in a headless runtime: firing, pellets, reloading,
 * the dry click, aiming and the crosshair. Build puts together a player, a camera, one gun and a
 * wall that records hits, and Ready then lets the start of the scene pass. The tests act through
 * the static GameMaster flags, a key press or direct calls to fire and reload, and advance time by
 * stepping the runner. Results are read from the gun's ammunition and state, the inventory, the
 * handling sound and the points recorded on the wall.
 */
using System.Numerics;
using HuntingStand.Engine.Animation;
using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Characters;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Input;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.Player;
using HuntingStand.Game.State;

namespace HuntingStand.Game.Tests.Player;

/// <summary>
/// GameMaster's flags are static and so shared by tests; one collection makes xUnit run these
/// classes in turn.
/// </summary>
[Collection("Runtime")]
public sealed class GenericShooterTests
{
    /// <summary>
    /// Sets the firing rate: at normal speed a held trigger can fire once every 0.3 s.
    /// </summary>
    private const float FireLength = 0.3f;
    /// <summary>
    /// Sets the reload's timing: the refill is expected at half of it and the end of the reload at
    /// its full length.
    /// </summary>
    private const float ReloadLength = 1f;

    /// <summary>
    /// What the tests need to reach after Build; Empty is kept so that the dry click can be told
    /// from other handling sounds.
    /// </summary>
    private sealed record Rig(genericShooter Gun, weaponselector Inventory, AudioSource Handling, AudioClip Empty, Recorder Target);

    /// <summary>
    /// Nothing here calls these private methods directly. They are reached by message name, so
    /// renaming one would leave Points empty without a compile error.
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        public readonly List<Vector3> Points = [];

        private void Damage(float amount)
        {
        }

        private void hitvector(Vector3 point) => Points.Add(point);
    }

    /// <summary>A player with one generic gun, and a wide "flesh" wall 10 m ahead that records where each pellet lands.</summary>
    private static Rig Build(int magazine = 10, int reserve = 100, int pellets = 1, float fireSpeed = 1f, float spread = 0.05f)
    {
        // The box is 1 m thick and centred at -0.5, which puts the surface the player stands on at
        // y = 0.
        var ground = new GameObject("ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        var player = new GameObject("Player") { Tag = Tags.Player, Layer = LayerMask.IgnoreRaycast };
        player.Transform.Position = new Vector3(0f, LevelFixture.StandClearance, 0f);
        var body = player.AddComponent<CharacterController>();
        body.Height = 2f;
        body.Center = new Vector3(0f, 1f, 0f);
        var view = new GameObject("view", player.Transform) { Tag = Tag.MainCamera };
        view.Transform.LocalPosition = new Vector3(0f, 1.75f, 0f);
        view.AddComponent<camerarotate>();
        var main = view.AddComponent(new Camera { FieldOfView = 65f });
        player.AddComponent(new playercontroller { mycamera = view.Transform, recoilCamera = view.Transform });
        var muzzle = new GameObject("ray firer", view.Transform);
        muzzle.AddComponent(new raycastfire());
        var model = new GameObject("gun", view.Transform);
        var clips = model.AddComponent<ClipAnimation>();
        // The clip lengths drive the gun's timing, so the waits in the tests are built from the
        // same two constants.
        clips.AddClip(new AnimationClip("fire", FireLength));
        clips.AddClip(new AnimationClip("reload", ReloadLength));
        clips.AddClip(new AnimationClip("ready", 0.2f));
        clips.AddClip(new AnimationClip("hide", 0.1f));
        var handling = model.AddComponent(new AudioSource());
        var empty = new AudioClip("dry", 0.1f);
        // Both spreads get the same value, so the scatter a test asks for applies with or without
        // zoom. The aim and normal positions differ, which lets the zoom test tell the two poses
        // apart.
        var gun = model.AddComponent(new genericShooter
        {
            currentammo = magazine,
            ammo = reserve,
            projectilecount = pellets,
            fireAnimSpeed = fireSpeed,
            spreadNormal = spread,
            spreadAim = spread,
            myAudioSource = handling,
            emptySound = empty,
            aimposition = new Vector3(0f, -0.1f, 0.3f),
            normalposition = new Vector3(0.2f, -0.2f, 0.4f),
            speed = 100f,
            rayfirer = muzzle.Transform,
            player = player.Transform,
            recoilCamera = view.Transform,
            maincamera = main,
        });
        // The gun is the only weapon place and is marked as owned, so the inventory has nothing
        // else to switch to.
        var inventory = player.AddComponent(new weaponselector { Weapons = [model.Transform], HaveWeapons = [true] });
        inventory.AIM = new GameObject("crosshair");
        var wall = new GameObject("wall") { Tag = Tags.Flesh };
        // The wall is centred at eye level and 20 m wide and high, so scattered pellets still land
        // on it. Its near face is at z = 9.5.
        wall.Transform.Position = new Vector3(0f, 1.8f, 10f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(20f, 20f, 1f);
        return new Rig(gun, inventory, handling, empty, wall.AddComponent<Recorder>());
    }

    /// <summary>
    /// Steps 1.2 s of game time, well past the 0.2 s ready clip, before a test touches the gun.
    /// </summary>
    private static void Ready(HeadlessRunner runner) => runner.StepSeconds(1.2f);

    /// <summary>
    /// At normal speed shots can fall at about 0, 0.3, 0.6 and 0.9 s, hence 3 to 4 in one second.
    /// At triple speed the gap is 0.1 s, hence 9 to 11. The ranges absorb frame rounding.
    /// </summary>
    [Theory]
    [InlineData(1f, 3, 4)]
    [InlineData(3f, 9, 11)]
    public void A_held_trigger_fires_once_per_fire_clip_at_its_speed_with_no_bolt(float fireSpeed, int least, int most)
    {
        using var runner = new HeadlessRunner();
        var rig = Build(magazine: 30, fireSpeed: fireSpeed);
        Ready(runner);

        GameMaster.isFiring = true;
        runner.StepSeconds(1f);
        GameMaster.isFiring = false;

        // The 30 cartridges outlast the at most 11 shots, so no reload can refill the magazine and
        // spoil this subtraction.
        var shots = 30 - rig.Gun.currentammo;
        Assert.InRange(shots, least, most);
        Assert.Equal(shots, rig.Target.Points.Count);
    }

    [Fact]
    public void Six_pellets_land_apart_from_one_trigger_pull()
    {
        using var runner = new HeadlessRunner();
        var rig = Build(pellets: 6, spread: 0.1f);
        Ready(runner);

        // No step follows, so all six hits must be recorded within the call itself. One pull costs
        // one cartridge, 10 to 9, however many pellets leave.
        rig.Gun.fire();

        Assert.Equal(9, rig.Gun.currentammo);
        Assert.Equal(6, rig.Target.Points.Count);
        Assert.Equal(6, rig.Target.Points.Distinct().Count());
    }

    [Fact]
    public void The_reload_control_refills_half_way_and_the_last_cartridge_reloads_without_a_bolt_cycle()
    {
        using var runner = new HeadlessRunner();
        var rig = Build(magazine: 10, reserve: 25);
        Ready(runner);
        // Lowers the magazine by hand so that a reload has something to do, without firing six
        // shots.
        rig.Gun.currentammo = 4;

        // The key is down for a single step: one press is enough, and the reload carries on after
        // the release.
        runner.Runtime.Input.SetKey(Key.R, true);
        runner.Step();
        runner.Runtime.Input.SetKey(Key.R, false);
        Assert.True(rig.Gun.isreloading);
        // Switching is blocked for the whole reload and allowed again when it ends.
        Assert.False(rig.Inventory.canswitch);
        runner.StepSeconds(ReloadLength / 2f + 0.05f);
        // The reload takes a full magazine from the reserve: 25 - 10 = 15, although only six
        // cartridges were missing. The second reload below likewise takes 15 to 5.
        Assert.Equal((10, 15), (rig.Gun.currentammo, rig.Gun.ammo));
        runner.StepSeconds(ReloadLength / 2f);
        Assert.False(rig.Gun.isreloading);
        Assert.True(rig.Inventory.canswitch);

        // The last cartridge asks for the reload itself; it ends with the reload clip.
        rig.Gun.currentammo = 1;
        // Leaves a full fire clip of time before the shot that empties the magazine.
        runner.StepSeconds(FireLength);
        rig.Gun.fire();
        // Nobody presses reload here. It must have begun by 0.35 s after the shot and be over by
        // 1.35 s.
        runner.StepSeconds(FireLength + 0.05f);
        Assert.True(rig.Gun.isreloading);
        runner.StepSeconds(ReloadLength);
        Assert.False(rig.Gun.isreloading);
        Assert.Equal((10, 5), (rig.Gun.currentammo, rig.Gun.ammo));
    }

    [Fact]
    public void With_the_sights_up_and_nothing_left_it_clicks_dry_without_a_trigger_pull()
    {
        using var runner = new HeadlessRunner();
        var rig = Build(magazine: 0, reserve: 0);
        Ready(runner);
        // Silences whatever the gun played while getting ready, so that IsPlaying below can only
        // mean a new sound.
        rig.Handling.Stop();

        // An empty gun held at the hip stays quiet; zoom is the only thing changed before the
        // click is expected.
        runner.Step(3);
        Assert.False(rig.Handling.IsPlaying && rig.Handling.Clip == rig.Empty);

        GameMaster.isZooming = true;
        runner.Step();
        Assert.False(rig.Gun.canfire);
        Assert.True(rig.Handling.IsPlaying);
        // The flag is static, so it is lowered again rather than left up for whatever runs next.
        GameMaster.isZooming = false;
    }

    [Fact]
    public void Zoom_takes_the_aim_pose_even_during_a_reload()
    {
        using var runner = new HeadlessRunner();
        var rig = Build(magazine: 10, reserve: 50);
        Ready(runner);
        rig.Gun.currentammo = 2;
        rig.Gun.reload();
        Assert.True(rig.Gun.isreloading);

        GameMaster.isZooming = true;
        // Long enough to reach the aim pose, yet short of the 0.5 s refill and the 1 s reload end,
        // so the reload is still running when the pose is checked.
        runner.StepSeconds(0.3f);
        GameMaster.isZooming = false;

        Assert.True(rig.Gun.isreloading);
        // Exact equality: the gun must have arrived at the pose, not just be moving towards it.
        Assert.Equal(rig.Gun.aimposition, rig.Gun.Transform.LocalPosition);
        Assert.Equal(rig.Gun.spreadAim, rig.Gun.inaccuracy);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Aimed_open_sights_keep_the_crosshair_and_a_scope_takes_its_place(bool scoped, bool crosshairAimed)
    {
        using var runner = new HeadlessRunner();
        var rig = Build(magazine: 10);
        if (scoped)
        {
            // Only this component separates the two rows; with it the aimed view hides the
            // crosshair.
            rig.Gun.scope = rig.Gun.maincamera!.GameObject.AddComponent(new ScopeOverlay());
        }
        Ready(runner);
        Assert.True(rig.Inventory.AIM!.ActiveSelf);

        GameMaster.isZooming = true;
        runner.StepSeconds(1f);
        Assert.True(rig.Gun.IsAimedView);
        Assert.Equal(crosshairAimed, rig.Inventory.AIM.ActiveSelf);

        GameMaster.isZooming = false;
        // One step is enough: the crosshair comes back at once when zoom ends, while the gun may
        // still be moving.
        runner.Step();
        Assert.True(rig.Inventory.AIM.ActiveSelf);
    }
}
