/*
 * Plays a `sniper` rifle frame by frame in a complete player rig and checks its shots, bolt cycle,
 * reloads, aiming and recoil. Apart from the `Refill` table, a test creates a `HeadlessRunner`,
 * calls `Build` for the scene and `Ready` to get past the draw, then sets static `GameMaster`
 * flags or keys as input and steps time. The results are read back through the `Rig`. Waiting
 * times are calculated from the clip lengths, which decide when the rifle may act again.
 */
using System.Numerics;
using HuntingStand.Engine.Animation;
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
/// The input flags on `GameMaster` are static, so a class running in parallel could press the
/// trigger in another's scene. The shared collection keeps them in sequence.
/// </summary>
[Collection("Runtime")]
public sealed class SniperTests
{
    /// <summary>
    /// In seconds. `Build` gives these lengths to the clips and the tests calculate their waits
    /// from them, so both sides stay in step when one changes.
    /// </summary>
    private const float FireLength = 0.3f;
    private const float BoltLength = 0.6f;
    private const float ReloadLength = 1f;

    private sealed record Rig(sniper Rifle, weaponselector Inventory, playercontroller Player, Camera Main, Camera WeaponCamera,
        camerarotate View, GameObject Crosshair, Recorder Target);

    /// <summary>
    /// Counts hits through the damage message, which finds the private method by its name.
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        public int Hits;

        private void Damage(float amount) => Hits++;
    }

    /// <summary>A player on flat ground with the rifle, a crosshair and a target box straight ahead.</summary>
    private static Rig Build(int magazine = 5, int reserve = 200)
    {
        var ground = new GameObject("ground");
        // The box is one metre thick, so a centre at -0.5 puts its top surface at height 0.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        // The shot starts inside the player's own collider, and this layer keeps the ray from
        // striking it.
        var player = new GameObject("Player") { Tag = Tags.Player, Layer = LayerMask.IgnoreRaycast };
        player.Transform.Position = new Vector3(0f, LevelFixture.StandClearance, 0f);
        var body = player.AddComponent<CharacterController>();
        body.Height = 2f;
        // Half the height of 2, which puts the bottom of the controller at the player's origin.
        body.Center = new Vector3(0f, 1f, 0f);
        var view = new GameObject("view", player.Transform) { Tag = Tag.MainCamera };
        view.Transform.LocalPosition = new Vector3(0f, 1.75f, 0f);
        var pitch = view.AddComponent<camerarotate>();
        var main = view.AddComponent(new Camera { FieldOfView = 65f });
        var weaponCamera = new GameObject("weapon camera", view.Transform).AddComponent(new Camera { FieldOfView = 32f, Depth = 1f });
        var controller = player.AddComponent(new playercontroller { mycamera = view.Transform, recoilCamera = view.Transform });
        var muzzle = new GameObject("ray firer", view.Transform);
        muzzle.AddComponent(new raycastfire());
        var gun = new GameObject("rifle", view.Transform);
        var clips = gun.AddComponent<ClipAnimation>();
        // The rifle plays its clips by these names; the test of the last cartridge also asks for
        // "ejectshell" by name.
        clips.AddClip(new AnimationClip("fire", FireLength));
        clips.AddClip(new AnimationClip("ejectshell", BoltLength));
        clips.AddClip(new AnimationClip("reload", ReloadLength));
        clips.AddClip(new AnimationClip("ready", 0.2f));
        clips.AddClip(new AnimationClip("hide", 0.1f));
        var rifle = gun.AddComponent(new sniper
        {
            currentammo = magazine,
            ammo = reserve,
            rayfirer = muzzle.Transform,
            player = player.Transform,
            recoilCamera = view.Transform,
            weaponcamera = weaponCamera,
            maincamera = main,
            scope = view.AddComponent(new ScopeOverlay()),
            speed = 2f,
        });
        // One owned weapon, so the rifle is slot 0, the index used to read the inventory's
        // ammunition.
        var inventory = player.AddComponent(new weaponselector { Weapons = [gun.Transform], HaveWeapons = [true] });
        var crosshair = new GameObject("crosshair");
        inventory.AIM = crosshair;
        var target = new GameObject("target");
        // Near and wide enough that the unaimed spread (up to 0.8 m at 10 m) never misses it.
        target.Transform.Position = new Vector3(0f, 1.8f, 10f);
        target.AddComponent<BoxCollider>().Size = new Vector3(3f, 3f, 1f);
        var recorder = target.AddComponent<Recorder>();
        return new Rig(rifle, inventory, controller, main, weaponCamera, pitch, crosshair, recorder);
    }

    /// <summary>Until the inventory has made the rifle ready half a second into the level.</summary>
    private static void Ready(HeadlessRunner runner) => runner.StepSeconds(1.2f);

    /// <summary>
    /// `Refill` is given the reserve and the magazine size but not the rounds still loaded, so
    /// those are lost. From a reserve of 200, a size of 20 leaves 180; a reserve of 7 gives a
    /// magazine of 7 and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(20, 200, 20, 180)]
    [InlineData(20, 7, 7, 0)]
    [InlineData(20, 20, 20, 0)]
    [InlineData(8, 0, 0, 0)]
    public void A_reload_fills_the_magazine_from_the_reserve_and_returns_nothing_to_it(int size, int reserve, int full, int left)
    {
        Assert.Equal((full, left), sniper.Refill(reserve, size));
    }

    [Fact]
    public void The_reload_button_refills_half_way_through_the_clip_and_blocks_switching_until_it_ends()
    {
        using var runner = new HeadlessRunner();
        var rig = Build(magazine: 5, reserve: 200);
        Ready(runner);
        // `Build` sets `currentammo` but no capacity, so the rifle takes its magazine size from
        // the rounds it starts with.
        Assert.Equal(5, rig.Rifle.clipSize);
        // The two loaded rounds are thrown away by the reload: the reserve drops by the full 5,
        // from 200 to 195, and not by 3.
        rig.Rifle.currentammo = 2;

        // Raised for a single frame, like a press of the button.
        GameMaster.isReloading = true;
        runner.Step();
        GameMaster.isReloading = false;

        Assert.True(rig.Rifle.isreloading);
        Assert.False(rig.Inventory.canswitch);
        // Just past the middle of the clip: the rounds are already in, though the reload is still
        // running.
        runner.StepSeconds(ReloadLength / 2f + 0.05f);
        Assert.Equal(5, rig.Rifle.currentammo);
        Assert.Equal(195, rig.Rifle.ammo);
        Assert.Equal(195, rig.Inventory.WeaponsAmmo![0]);
        // The total wait is now about 1.75 s, beyond the reload and bolt clips together (1.6 s).
        runner.StepSeconds(ReloadLength / 2f + BoltLength + 0.1f);
        Assert.False(rig.Rifle.isreloading);
        Assert.True(rig.Inventory.canswitch);
    }

    [Fact]
    public void A_shot_hits_what_is_ahead_cycles_the_bolt_and_holding_fire_shoots_again_after_it()
    {
        using var runner = new HeadlessRunner();
        var rig = Build(magazine: 5);
        Ready(runner);

        GameMaster.isFiring = true;
        runner.Step();
        Assert.Equal(1, rig.Target.Hits);
        Assert.Equal(4, rig.Rifle.currentammo);
        // 0.8 s after the shot the bolt is still moving, since firing and cycling take 0.9 s.
        // Another 0.2 s crosses that limit and the held trigger fires again.
        runner.StepSeconds(FireLength + BoltLength - 0.1f);
        Assert.Equal(1, rig.Target.Hits);
        runner.StepSeconds(0.2f);
        GameMaster.isFiring = false;

        Assert.Equal(2, rig.Target.Hits);
        Assert.Equal(3, rig.Rifle.currentammo);
    }

    [Fact]
    public void The_last_cartridge_fires_without_a_bolt_cycle_and_then_the_rifle_reloads()
    {
        using var runner = new HeadlessRunner();
        var rig = Build(magazine: 1, reserve: 10);
        Ready(runner);
        var clips = rig.Rifle.GetComponent<ClipAnimation>()!;

        GameMaster.isFiring = true;
        runner.Step();
        GameMaster.isFiring = false;
        Assert.Equal(0, rig.Rifle.currentammo);
        // Just past the 0.3 s fire clip, where a bolt cycle would have begun if a round had been
        // left.
        runner.StepSeconds(FireLength + 0.05f);

        Assert.False(clips.IsPlaying("ejectshell"));
        Assert.True(rig.Rifle.isreloading);
        runner.StepSeconds(ReloadLength + BoltLength + 0.2f);
        // The magazine size is 1 here, so one round moves over and the reserve goes from 10 to 9.
        Assert.Equal(1, rig.Rifle.currentammo);
        Assert.Equal(9, rig.Rifle.ammo);
    }

    [Fact]
    public void With_nothing_left_the_rifle_does_not_fire()
    {
        using var runner = new HeadlessRunner();
        var rig = Build(magazine: 0, reserve: 0);
        Ready(runner);

        GameMaster.isFiring = true;
        // Holding the trigger for a full second gives a faulty reload or a late shot time to show
        // itself.
        runner.StepSeconds(1f);
        GameMaster.isFiring = false;

        Assert.Equal(0, rig.Target.Hits);
        Assert.False(rig.Rifle.canfire);
    }

    [Fact]
    public void Aiming_narrows_the_view_to_the_aim_field_hides_the_crosshair_and_leaving_it_shows_it_again()
    {
        using var runner = new HeadlessRunner();
        var rig = Build();
        Ready(runner);
        Assert.True(rig.Crosshair.ActiveSelf);

        GameMaster.isZooming = true;
        runner.StepSeconds(4f);

        Assert.Equal(rig.Rifle.aimFOV, rig.Main.FieldOfView, 1);
        Assert.Equal(rig.Rifle.weaponaimFOV, rig.WeaponCamera.FieldOfView, 1);
        Assert.False(rig.Crosshair.ActiveSelf);
        Assert.True(rig.Rifle.IsAimedView);
        // Aiming also swaps the spread that pellets are fired with, not just the picture.
        Assert.Equal(rig.Rifle.spreadAim, rig.Rifle.inaccuracy);

        GameMaster.isZooming = false;
        // The crosshair must be back after one frame; the field of view is checked only later.
        runner.Step();
        Assert.True(rig.Crosshair.ActiveSelf);
        runner.StepSeconds(4f);
        Assert.Equal(rig.Rifle.normalFOV, rig.Main.FieldOfView, 1);
    }

    [Theory]
    [InlineData(true, 0.01f)]
    [InlineData(false, 0.1f)]
    public void A_shot_kicks_the_view_less_while_aiming(bool aiming, float recoil)
    {
        using var runner = new HeadlessRunner();
        var rig = Build();
        Ready(runner);
        GameMaster.isZooming = aiming;
        // One frame lets the aim take hold before the pitch is read, so the difference measured
        // afterwards comes from the shot.
        runner.Step();
        var pitch = rig.View.rotationY;

        GameMaster.isFiring = true;
        runner.Step();
        GameMaster.isFiring = false;

        Assert.Equal(recoil, rig.Rifle.recoil);
        // The kick is one frame of 1/60 s times the recoil times 20: about 0.0033 when aiming and
        // 0.033 when not.
        Assert.Equal(pitch + 1f / 60f * recoil * 20f, rig.View.rotationY, 4);
    }

    [Fact]
    public void While_running_the_rifle_cannot_fire_and_both_cameras_return_to_their_normal_view()
    {
        using var runner = new HeadlessRunner();
        var rig = Build();
        // Aiming is requested before the run begins and stays requested, so running has to
        // override it for the cameras to return.
        GameMaster.isZooming = true;
        Ready(runner);
        runner.Runtime.Input.SetKey(Key.W, true);
        runner.Runtime.Input.SetKey(Key.LeftShift, true);

        GameMaster.isFiring = true;
        runner.StepSeconds(4f);
        GameMaster.isFiring = false;

        Assert.True(rig.Player.running);
        Assert.Equal(0, rig.Target.Hits);
        Assert.Equal(rig.Rifle.normalFOV, rig.Main.FieldOfView, 1);
        Assert.Equal(rig.Rifle.weaponnormalFOV, rig.WeaponCamera.FieldOfView, 1);
    }

    [Fact]
    public void A_reload_put_away_after_its_refill_point_resumes_without_refilling_again()
    {
        using var runner = new HeadlessRunner();
        var rig = Build(magazine: 5, reserve: 200);
        Ready(runner);
        rig.Rifle.currentammo = 1;
        GameMaster.isReloading = true;
        runner.Step();
        GameMaster.isReloading = false;
        // 0.6 s into a one-second reload, so the refill at 0.5 s has happened but the clip has not
        // ended.
        runner.StepSeconds(ReloadLength / 2f + 0.1f);
        Assert.Equal((5, 195), (rig.Rifle.currentammo, rig.Rifle.ammo));

        // Switching the object off for a frame interrupts the reload, as putting the weapon away
        // does; `doNormal` then takes it up again.
        rig.Rifle.GameObject.SetActive(false);
        runner.Step();
        rig.Rifle.GameObject.SetActive(true);
        rig.Rifle.doNormal();
        // Long enough for the reload to play again from the start. A second refill would take five
        // more rounds and leave 190.
        runner.StepSeconds(2f * ReloadLength + BoltLength);

        Assert.False(rig.Rifle.isreloading);
        Assert.Equal((5, 195), (rig.Rifle.currentammo, rig.Rifle.ammo));
    }

    [Fact]
    public void The_zoom_settles_in_one_frame_and_putting_the_rifle_away_closes_the_scope()
    {
        using var runner = new HeadlessRunner();
        var rig = Build();
        // Handed over before the first frame, so the rifle works with a scope whose visibility the
        // test can read.
        var scope = rig.Main.GameObject.AddComponent(new ScopeOverlay());
        rig.Rifle.scope = scope;
        Ready(runner);

        GameMaster.isZooming = true;
        runner.Step(3);
        // Compared without tolerance, so a view still gliding towards the aim field after three
        // frames would fail.
        Assert.Equal(rig.Rifle.aimFOV, rig.Main.FieldOfView);
        Assert.True(scope.Visible);

        // The message goes out while the rifle is still active, and the object is switched off
        // afterwards. The aim flag, scope and cameras must all be restored without help from the
        // test, which does not clear `isZooming`.
        rig.Rifle.GameObject.BroadcastMessage(Messages.DoRetract);
        rig.Rifle.GameObject.SetActive(false);
        runner.Step();

        Assert.False(GameMaster.isZooming);
        Assert.False(scope.Visible);
        Assert.Equal(rig.Rifle.normalFOV, rig.Main.FieldOfView);
        Assert.True(rig.WeaponCamera.Enabled);
    }
}
