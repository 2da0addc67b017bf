/*
 * These tests check that the weapon saved in the menus is the one in the hunter's hands once a
 * hunting scene has loaded, with the right magazine, zoom button and ammunition text. Unlocks and
 * equipped slots go through DataCentre, while the carried weapon and upgrades are written straight
 * to KeyValueStore. All of it must be stored before LoadScene, after which 1.5 seconds are stepped
 * before the gun is examined.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Storage;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.Player;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Level;
using HuntingStand.Scenes;

namespace HuntingStand.Game.Tests.Scenes;

[Collection("Runtime")]
public sealed class LoadoutSceneTests
{
    /// <summary>
    /// An index of -1 leaves that weapon slot as loaded.
    /// </summary>
    [Theory]
    [InlineData(0, -1, -1, null, "SniperRifle", 3, true)]
    [InlineData(1, 1, -1, null, "AK47", 30, false)]
    [InlineData(1, 0, -1, "Gun2Bullet:4", "SMG", 39, false)] // an upgrade adds the table's steps to the SMG's own 30
    [InlineData(1, 3, -1, null, "Sniper", 5, true)]
    [InlineData(2, -1, -1, null, "Pistol", 12, false)]
    [InlineData(2, -1, 1, null, "Shotgun", 6, false)]
    [InlineData(3, -1, -1, null, "Sniper", 5, true)]
    public void Each_carried_value_brings_out_its_gun_with_its_magazine(int carried, int primary, int secondary, string? upgrade, string gun, int magazine, bool zoom)
    {
        using var runner = new HeadlessRunner(GameScenes.BuildList());
        DataCentre.Load();
        if (primary >= 0)
        {
            DataCentre.UnlockPrimaryWeapon[primary] = 1;
            DataCentre.PrimaryEquiped[primary] = 1;
        }
        if (secondary >= 0)
        {
            DataCentre.UnlockedSecondaryWeapon[secondary] = 1;
            // The whole array is replaced, with slot 1 marked. That fits the cases above, whose
            // only secondary index is 1; another index would need another array.
            DataCentre.SecondaryEquiped = [0, 1];
        }
        DataCentre.EnvID = 1;
        DataCentre.Save();
        KeyValueStore.SetInt("CurrentWeapon", carried);
        if (upgrade is not null)
        {
            // The text before the colon is the key and the text after it the number, so
            // "Gun2Bullet:4" stores 4 under Gun2Bullet.
            KeyValueStore.SetInt(upgrade.Split(':')[0], int.Parse(upgrade.Split(':')[1]));
        }

        runner.LoadScene(SceneNames.HuntingScenes[0]);
        runner.StepSeconds(1.5f);

        var inventory = GameObject.FindObjectOfType<weaponselector>()!;
        var active = inventory.Weapons.Where(w => w.GameObject.ActiveSelf).ToList();
        // Exactly one weapon may be active; a second one left visible fails here too.
        Assert.Equal(gun, Assert.Single(active).GameObject.Name);
        // Guns keep their loaded rounds in either a genericShooter or a sniper component, so the
        // second is read when the first is absent.
        var loaded = active[0].GameObject.GetComponent<genericShooter>()?.currentammo ?? active[0].GameObject.GetComponent<sniper>()!.currentammo;
        Assert.Equal(magazine, loaded);
        Assert.Equal(zoom, GameObject.FindObjectOfType<HUDMenuController>()!.TapOnZoomButton!.ActiveSelf);
    }

    [Fact]
    public void The_carried_shotgun_fires_from_the_HUD_button_and_its_ammunition_text_counts_down()
    {
        using var runner = new HeadlessRunner(GameScenes.BuildList());
        DataCentre.Load();
        DataCentre.UnlockedSecondaryWeapon[1] = 1;
        DataCentre.SecondaryEquiped = [0, 1];
        DataCentre.EnvID = 1;
        DataCentre.Save();
        KeyValueStore.SetInt("CurrentWeapon", 2);
        runner.LoadScene(SceneNames.HuntingScenes[0]);
        runner.StepSeconds(1.5f);
        var hud = GameObject.FindObjectOfType<HUDMenuController>()!;
        Assert.Equal("6 / 42", hud.ammoText!.Text);

        var fire = GameObject.FindObjectOfType<HuntKeyboard>()!.fireButton!;
        // The button is held for a single frame, then three more frames let the text catch up. One
        // round leaves the magazine, 6 to 5, and the 42 stays.
        fire.Press();
        runner.Step();
        fire.Release();
        runner.Step(3);

        Assert.Equal("5 / 42", hud.ammoText.Text);
    }
}
