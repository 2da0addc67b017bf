using HuntingStand.Engine.Core;
using HuntingStand.Engine.Input;
using HuntingStand.Engine.Storage;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.Player;
using HuntingStand.Game.State;

namespace HuntingStand.Game.Tests.Player;

/// <summary>
/// The key store and DataCentre are static, so xUnit must not run these tests beside others that
/// use the runtime.
/// </summary>
[Collection("Runtime")]
public sealed class InventoryTests
{
    /// <summary>Stands in for a firearm: records the inventory's messages and the magazine it was given.</summary>
    private sealed class FakeWeapon : Behaviour, IMagazine
    {
        /// <summary>
        /// The starting size of every gun. A magazine still at 20 after Player means that no
        /// upgrade touched it.
        /// </summary>
        public int Magazine = 20;
        public int Retracts;
        public int Readies;

        /// <summary>
        /// Each reserve the gun was told, in order, so a test can check both the number and that no
        /// extra message came.
        /// </summary>
        public readonly List<int> ToldReserves = new();

        public int Cartridges => Magazine;

        public void SetMagazine(int cartridges) => Magazine = cartridges;

        /// <summary>
        /// This method and the two after it are private and called by message name; their names
        /// must match what the inventory sends.
        /// </summary>
        private void pickAmmo(int reserve) => ToldReserves.Add(reserve);

        private void doRetract() => Retracts++;

        private void doNormal() => Readies++;
    }

    /// <summary>
    /// Builds a player with the given number of weapon places. Ownership starts as false throughout
    /// and is filled in from the saved data before this method returns.
    /// </summary>
    private static weaponselector Player(int weapons = 4)
    {
        var player = new GameObject("player") { Tag = Tags.Player };
        var inventory = player.AddComponent(new weaponselector
        {
            Weapons = new Transform[weapons],
            HaveWeapons = new bool[weapons],
        });
        for (var i = 0; i < weapons; i++)
        {
            var weapon = new GameObject("weapon " + i, player.Transform);
            weapon.AddComponent<FakeWeapon>();
            inventory.Weapons[i] = weapon.Transform;
        }
        // Added once the guns are in their places, because a magazine upgrade needs a gun to act
        // on. Tests read the results without stepping, so this work is done as the components are
        // added.
        player.AddComponent<MyWeaponSettings>();
        player.AddComponent<ManageBullets>();
        return inventory;
    }

    private static FakeWeapon Weapon(weaponselector inventory, int i) => inventory.Weapons[i].GameObject.GetComponent<FakeWeapon>()!;

    /// <summary>
    /// Place 0 takes the table's number outright: level 2 gives 8 and level 0 gives 3. The other
    /// places add to their own 20, so level 5 gives 20 + 12 = 32 and level 3 gives 20 + 7 = 27.
    /// Levels 6 and -1 are outside the table and change nothing.
    /// </summary>
    [Theory]
    [InlineData(0, "Gun1Bullet", 2, 0, 8)]
    [InlineData(0, "Gun1Bullet", 0, 0, 3)]
    // The shop's guns (20 cartridges here) gain the table's steps on top of their own magazine, never less.
    [InlineData(3, "Gun4Bullet", 5, 3, 32)]
    [InlineData(1, "Gun2Bullet", 3, 1, 27)]
    [InlineData(2, "Gun3Bullet", 0, 2, 20)]
    [InlineData(1, "Gun1Bullet", 3, 1, 20)] // a shop gun without its own upgrade keeps its magazine
    [InlineData(0, "Gun1Bullet", 6, 0, 20)]
    [InlineData(0, "Gun1Bullet", -1, 0, 20)]
    public void The_carried_weapons_magazine_follows_its_own_upgrade_level(int carried, string key, int level, int weapon, int magazine)
    {
        using var runner = new HeadlessRunner();
        KeyValueStore.SetInt("CurrentWeapon", carried);
        KeyValueStore.SetInt(key, level);

        var inventory = Player();

        Assert.Equal(magazine, Weapon(inventory, weapon).Magazine);
        // An upgrade must reach the carried gun only, so the other three keep their 20.
        for (var other = 0; other < 4; other++)
        {
            if (other != weapon)
            {
                Assert.Equal(20, Weapon(inventory, other).Magazine);
            }
        }
    }

    /// <summary>
    /// The expected flags are in place order. Place 1 opens by GunPurchased2 or by the shop's
    /// unlock, and place 3 by GunPurchased4 or by being the carried gun.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 0, new[] { true, false, true, false })]
    [InlineData(true, true, false, 0, new[] { true, true, true, true })]
    [InlineData(false, false, true, 0, new[] { true, true, true, false })]
    [InlineData(false, false, false, 3, new[] { true, false, true, true })]
    public void Ownership_comes_from_the_purchase_keys_the_shop_and_the_carried_gun(bool key2, bool key4, bool smgBought, int carried, bool[] owned)
    {
        using var runner = new HeadlessRunner();
        KeyValueStore.SetInt("GunPurchased2", key2 ? 1 : 0);
        // Stays 0 in every row while place 2 is still expected as owned, which shows that this
        // place does not depend on its key.
        KeyValueStore.SetInt("GunPurchased3", 0);
        KeyValueStore.SetInt("GunPurchased4", key4 ? 1 : 0);
        KeyValueStore.SetInt("CurrentWeapon", carried);
        // The shop records its sale in DataCentre, not in the key store, so ownership has two
        // sources to merge.
        DataCentre.UnlockPrimaryWeapon[0] = smgBought ? 1 : 0;

        var inventory = Player();

        // The rifle is always owned, and so is the secondary place: every player has the pistol.
        Assert.Equal(owned, inventory.HaveWeapons);
        Assert.Equal(carried, inventory.currentWeapon);
    }

    [Fact]
    public void A_loadout_naming_a_weapon_the_scene_lacks_falls_back_to_the_rifle()
    {
        using var runner = new HeadlessRunner();
        KeyValueStore.SetInt("CurrentWeapon", 2);

        // With one place, the saved index 2 would point past the end of both arrays; the inventory
        // must settle on 0 and bring that gun out.
        var inventory = Player(weapons: 1);
        runner.StepSeconds(1f);

        Assert.Equal(0, inventory.currentWeapon);
        Assert.True(inventory.Weapons[0].GameObject.ActiveSelf);
    }

    /// <summary>
    /// Each row gives the owned places, the start, then the expected next and previous. From 3 with
    /// place 2 missing, next stays at 3 and previous skips to 1. From 0, previous wraps to the last
    /// owned place, 3. In the last row place 1 has nothing owned below it and stays, since only the
    /// first place wraps.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, true, false, true }, 0, 1, 3)]
    [InlineData(new[] { true, false, false, false }, 0, 0, 0)]
    [InlineData(new[] { true, true, false, true }, 3, 3, 1)]
    [InlineData(new[] { true, false, false, true }, 1, 3, 0)]
    [InlineData(new[] { false, true, false, false }, 1, 1, 1)]
    public void Next_never_wraps_and_previous_wraps_only_from_the_first_weapon(bool[] owned, int from, int next, int previous)
    {
        using var runner = new HeadlessRunner();
        var inventory = Player();
        // Replaced after Player, because building the player overwrites ownership from the saved
        // keys.
        inventory.HaveWeapons = owned;

        Assert.Equal(next, inventory.NextOwned(from));
        Assert.Equal(previous, inventory.PreviousOwned(from));
    }

    [Fact]
    public void Switching_puts_the_old_weapon_away_then_readies_the_new_one_half_a_second_later()
    {
        using var runner = new HeadlessRunner();
        Hud.Build();
        KeyValueStore.SetInt("GunPurchased2", 1);
        var inventory = Player();
        // No switch is accepted in the hunt's first two seconds or so; 2.1 s is just past that.
        runner.StepSeconds(2.1f);
        Assert.True(inventory.Weapons[0].GameObject.ActiveSelf);
        // Start-up may already have sent retract messages, so the test counts from here instead of
        // from zero.
        var retractsBefore = Weapon(inventory, 0).Retracts;

        Press(runner, Key.E);

        // The chosen index changes at once, but the old gun stays visible while it is put away.
        // Code that reads currentWeapon during this time sees the new gun before it is out.
        Assert.Equal(1, inventory.currentWeapon);
        Assert.Equal(retractsBefore + 1, Weapon(inventory, 0).Retracts);
        Assert.True(inventory.Weapons[0].GameObject.ActiveSelf);
        // Just over the half second that the change of guns takes.
        runner.StepSeconds(0.55f);
        Assert.False(inventory.Weapons[0].GameObject.ActiveSelf);
        Assert.True(inventory.Weapons[1].GameObject.ActiveSelf);
        Assert.Equal(1, Weapon(inventory, 1).Readies);
    }

    [Fact]
    public void Mid_switch_the_ammunition_text_keeps_the_old_guns_count_until_the_new_gun_is_out()
    {
        using var runner = new HeadlessRunner();
        var hud = Hud.Build();
        KeyValueStore.SetInt("GunPurchased2", 1);
        var inventory = Player();
        runner.StepSeconds(2.1f);
        inventory.currentammo = 5;
        inventory.WeaponsAmmo = [45, 0, 0, 0];
        runner.Step();
        Assert.Equal("5 / 45", hud.ammoText!.Text);

        Press(runner, Key.E);
        // Falls inside the half-second change: the index already names the new gun, while the text
        // still describes the old one.
        runner.StepSeconds(0.3f);
        Assert.Equal(1, inventory.currentWeapon);
        Assert.Equal("5 / 45", hud.ammoText.Text);

        // The new gun is out: its own reserve shows (none told yet by this stand-in gun).
        runner.StepSeconds(0.3f);
        Assert.Equal("5 / 0", hud.ammoText.Text);
    }

    /// <summary>
    /// Apart from the two wheel members, each name must also be a name in Key, because Do turns it
    /// into a key by parsing the text.
    /// </summary>
    public enum SwitchPress
    {
        WheelAway,
        WheelToward,
        E,
        Q,
        Tab,
        Digit3,
    }

    // Owned: rifle, pistol, SMG; the hunt starts on the pistol so that previous and next both lead somewhere.
    [Theory]
    [InlineData(SwitchPress.WheelAway, 2)]
    [InlineData(SwitchPress.WheelToward, 0)]
    [InlineData(SwitchPress.E, 2)]
    [InlineData(SwitchPress.Q, 0)]
    [InlineData(SwitchPress.Tab, 2)]
    [InlineData(SwitchPress.Digit3, 2)]
    public void A_press_made_while_no_switch_may_happen_waits_and_acts_once_one_may(SwitchPress press, int picked)
    {
        using var runner = new HeadlessRunner();
        Hud.Build();
        KeyValueStore.SetInt("GunPurchased3", 1);
        // Carrying place 1 also makes it owned, so no purchase key is needed for it.
        KeyValueStore.SetInt("CurrentWeapon", 1);
        var inventory = Player();

        // The hunt's first seconds.
        runner.StepSeconds(1f);
        Do(runner, press);
        // The press came during the opening lock and must not act yet; it is remembered and
        // carried out once the lock ends.
        Assert.Equal(1, inventory.currentWeapon);
        runner.StepSeconds(1.1f);
        Assert.Equal(picked, inventory.currentWeapon);

        // A reload: the press waits for its end, however long past the interval that is.
        runner.StepSeconds(inventory.selectInterval + 0.1f);
        Press(runner, Key.Digit2);
        Assert.Equal(1, inventory.currentWeapon);
        runner.StepSeconds(inventory.selectInterval + 0.1f);
        // Sets the same flag that a gun lowers during its reload.
        inventory.canswitch = false;
        Do(runner, press);
        // The interval has long passed by the end of this wait, so canswitch alone is holding the
        // press back.
        runner.StepSeconds(inventory.selectInterval + 1f);
        Assert.Equal(1, inventory.currentWeapon);
        inventory.canswitch = true;
        // A single step after switching is allowed again must be enough for the waiting press to
        // act.
        runner.Step();
        Assert.Equal(picked, inventory.currentWeapon);
    }

    [Fact]
    public void A_waiting_press_is_replaced_by_a_later_one_and_cancelled_by_the_gun_in_hands_own_key()
    {
        using var runner = new HeadlessRunner();
        Hud.Build();
        KeyValueStore.SetInt("GunPurchased3", 1);
        var inventory = Player();
        // Still inside the opening lock, so both presses that follow have to wait and the later
        // one decides.
        runner.StepSeconds(0.5f);

        Press(runner, Key.Digit2);
        Press(runner, Key.Digit3);
        runner.StepSeconds(2f);
        Assert.Equal(2, inventory.currentWeapon);

        // Place 2 is in hand by now, so the last press names the gun already out. After a full
        // interval it must still be the one in use.
        Press(runner, Key.Digit2);
        Press(runner, Key.Digit3);
        runner.StepSeconds(inventory.selectInterval + 0.5f);
        Assert.Equal(2, inventory.currentWeapon);
        Assert.False(inventory.Weapons[1].GameObject.ActiveSelf);
    }

    [Fact]
    public void The_switch_button_and_the_previous_direction_wait_while_the_weapon_is_hidden_but_next_on_the_axis_does_not()
    {
        using var runner = new HeadlessRunner();
        Hud.Build();
        KeyValueStore.SetInt("GunPurchased2", 1);
        var inventory = Player();
        runner.StepSeconds(2.1f);
        inventory.hideweapons = true;
        inventory.oldhideweapons = true;

        // Tab would lead to place 1, so staying at 0 shows that it was held back.
        Press(runner, Key.Tab);
        Assert.Equal(0, inventory.currentWeapon);
        // Previous from place 0 wraps to the last owned place, so an unchanged index means that
        // the press did not act.
        Press(runner, Key.Q);
        Assert.Equal(0, inventory.currentWeapon);
        // Next by its own key ignores the hidden state and acts at once, even after the two
        // presses that had to wait.
        Press(runner, Key.E);
        Assert.Equal(1, inventory.currentWeapon);
    }

    /// <summary>
    /// Key n stands for place n - 1. Digit4 names a real place without an owned gun and brings up
    /// the note; Digit5 is beyond the four places and does nothing at all.
    /// </summary>
    [Theory]
    [InlineData(Key.Digit2, 1, "")]
    [InlineData(Key.Digit3, 2, "")]
    [InlineData(Key.Digit4, 0, "No gun on 4: the shop sells them")] // the grenade place is not owned: the HUD says so
    [InlineData(Key.Digit5, 0, "")] // no fifth place
    public void A_number_key_picks_its_owned_place_at_once(Key key, int picked, string note)
    {
        using var runner = new HeadlessRunner();
        var hud = Hud.Build();
        KeyValueStore.SetInt("GunPurchased2", 1);
        var inventory = Player();
        runner.StepSeconds(2.1f);

        Press(runner, key);
        Assert.Equal(picked, inventory.currentWeapon);
        Assert.Equal(note, hud.emptyPlaceText!.Text);
        // The card is visible exactly when there is text for it.
        Assert.Equal(note.Length > 0, hud.emptyPlaceNote!.note!.ActiveSelf);

        // Back to the rifle by its own key once the interval has passed; hidden weapons wait.
        runner.StepSeconds(inventory.selectInterval);
        inventory.hideweapons = inventory.oldhideweapons = true;
        Press(runner, Key.Digit1);
        Assert.Equal(picked, inventory.currentWeapon);
        inventory.hideweapons = inventory.oldhideweapons = false;
        Press(runner, Key.Digit1);
        Assert.Equal(0, inventory.currentWeapon);
    }

    // Only a gun with nothing left, magazine and reserve, says to switch: an empty magazine with a reserve reloads.
    [Theory]
    [InlineData(7, 180, "7 / 180", false)]
    [InlineData(0, 30, "0 / 30", false)]
    [InlineData(3, 0, "3 / 0", false)]
    [InlineData(0, 0, "0 / 0", true)]
    [InlineData(5, -1, "", false)]
    public void The_ammunition_text_shows_magazine_and_reserve_and_an_empty_gun_says_to_switch(int magazine, int reserve, string text, bool outOfAmmo)
    {
        using var runner = new HeadlessRunner();
        var hud = Hud.Build();
        var inventory = Player();
        // Lets the inventory run its first frame before the test overwrites the counts.
        runner.Step();
        inventory.currentammo = magazine;
        inventory.WeaponsAmmo = [reserve, 0, 0, 0];

        runner.Step();

        Assert.Equal(text, hud.ammoText!.Text);
        Assert.Equal(outOfAmmo, hud.outOfAmmoNote!.ActiveSelf);

        // Ten more in reserve turns the note off again: the 0 / 0 row becomes 0 / 10, a gun that
        // can still reload.
        inventory.WeaponsAmmo = [reserve + 10, 0, 0, 0];
        runner.Step();
        Assert.False(hud.outOfAmmoNote.ActiveSelf);
    }

    [Fact]
    public void Picked_up_ammunition_goes_to_its_weapon_and_the_active_one_is_told_its_new_reserve()
    {
        using var runner = new HeadlessRunner();
        var inventory = Player();
        runner.Step();
        // Two calls add up, 30 + 10 = 40, and neither sends the gun a message.
        inventory.InitCurrentWeaponAmmo(30);
        inventory.InitCurrentWeaponAmmo(10);
        // Place 2 is not in hand, so its 5 cartridges are stored and no gun is told.
        inventory.PickAmmo(2, 5);
        Assert.Empty(Weapon(inventory, 0).ToldReserves);
        // 40 + 7 = 47, and the gun in hand is told the new total, not the amount picked up.
        inventory.PickAmmo(0, 7);
        Assert.Equal([47], Weapon(inventory, 0).ToldReserves);
        Assert.Empty(Weapon(inventory, 2).ToldReserves);
        // Unlike the calls above, this one replaces the reserve: 47 becomes 12.
        inventory.UpdateCurrentWeaponAmmo(12);

        Assert.Equal([12, 0, 5, 0], inventory.WeaponsAmmo!);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_zoom_button_shows_only_for_weapons_that_zoom(int carried, bool shown)
    {
        using var runner = new HeadlessRunner();
        KeyValueStore.SetInt("CurrentWeapon", carried);
        var hud = Hud.Build();
        // The player must exist before the zoom check is added, because the check reads the
        // carried weapon as it is added and no step follows it.
        Player();
        new GameObject("zoom check").AddComponent<TapOnZoomButton>();

        Assert.Equal(shown, hud.TapOnZoomButton!.ActiveSelf);
    }

    /// <summary>
    /// Performs one switching input and runs two frames, whichever kind it is, so that the timing
    /// is the same for the wheel and the keys.
    /// </summary>
    private static void Do(HeadlessRunner runner, SwitchPress press)
    {
        switch (press)
        {
            case SwitchPress.WheelAway or SwitchPress.WheelToward:
                runner.Runtime.Input.AddWheel(press == SwitchPress.WheelAway ? 1f : -1f);
                runner.Step();
                runner.Step();
                break;
            default:
                Press(runner, Enum.Parse<Key>(press.ToString()));
                break;
        }
    }

    /// <summary>
    /// Holds the key for one frame and releases it for another. The released frame lets the same
    /// key count as a new press next time; callers should allow for both frames.
    /// </summary>
    private static void Press(HeadlessRunner runner, Key key)
    {
        runner.Runtime.Input.SetKey(key, true);
        runner.Step();
        runner.Runtime.Input.SetKey(key, false);
        runner.Step();
    }
}
