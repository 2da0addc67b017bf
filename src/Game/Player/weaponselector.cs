/*
 * Weapon changes run as timed routines over Weapons, whose indexes also address WeaponsAmmo. Each
 * frame relinks the HUD, writes the ammunition text, handles the switch controls and then compares
 * hideweapons with oldhideweapons to start a hide or unhide routine. Those routines copy the flag
 * back when they finish. Weapons report their reserve through the ammo methods, and pickups reach
 * the active weapon as a broadcast message.
 */
using System.Collections;
using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Routines;
using HuntingStand.Engine.UI;
using HuntingStand.Game.UI.Level;
using HuntingStand.Game.Contracts;

#pragma warning disable CS8981 // the game's own lower-case behaviour name

namespace HuntingStand.Game.Player;

/// <summary>
/// The player's weapon inventory: keeps one weapon active, switches between owned weapons, hides the weapon while
/// climbing, keeps each weapon's reserve, writes the ammunition text and shows or hides the crosshair.
/// </summary>
public sealed partial class weaponselector : Behaviour
{
    public int currentWeapon;
    public Transform[] Weapons = [];
    public bool[] HaveWeapons = [];
    /// <summary>
    /// Null until the first ammo call, which sizes it to Weapons; Weapons must be filled by then.
    /// </summary>
    public int[]? WeaponsAmmo;
    public int grenade;
    public float lastGrenade;
    public float selectInterval = 2f;
    public float nextselect = 2f;
    public int previousWeapon;
    public AudioClip? switchsound;
    public AudioSource? myaudioSource;
    public bool canswitch;
    public bool hideweapons;
    public bool oldhideweapons;
    public UiText? ammotext;
    public GameObject? outOfAmmoNote;
    public UiText? grenadetext;
    public int currentammo = 10;
    public GameObject? AIM;
    public int oldAmmo = -1;
    public int oldTotalAmmo = -1;
    public HUDMenuController? hudMenuController;

    protected override void OnCreate()
    {
        LinkHud();
        canswitch = true;
    }

    protected override void OnStart()
    {
        LinkHud();
        StartRoutine(selectWeapon(currentWeapon));
    }

    protected override void OnUpdate()
    {
        LinkHud();
        // A false result ends the frame here, so neither switching nor a hide change is handled in
        // it.
        if (!WriteAmmoText())
        {
            return;
        }
        SwitchByControls();
        if (hideweapons != oldhideweapons)
        {
            StartRoutine(hideweapons ? hidecurrentWeapon(currentWeapon) : unhidecurrentWeapon(currentWeapon));
        }
    }

    /// <summary>Adds a weapon's first reserve to the active weapon's entry (a weapon calls it the first time it is ready).</summary>
    public void InitCurrentWeaponAmmo(int ammo)
    {
        WeaponsAmmo ??= new int[Weapons.Length];
        if (currentWeapon >= 0 && currentWeapon < WeaponsAmmo.Length)
        {
            // Adds instead of setting, so ammunition picked up earlier survives: 5 already held
            // plus a first reserve of 30 gives 35.
            WeaponsAmmo[currentWeapon] += ammo;
        }
    }

    /// <summary>Sets the active weapon's reserve (after a reload).</summary>
    public void UpdateCurrentWeaponAmmo(int ammo)
    {
        WeaponsAmmo ??= new int[Weapons.Length];
        if (currentWeapon >= 0 && currentWeapon < WeaponsAmmo.Length)
        {
            WeaponsAmmo[currentWeapon] = ammo;
        }
    }

    public void PickAmmo(int weapon, int amount)
    {
        WeaponsAmmo ??= new int[Weapons.Length];
        // No range check here, unlike the two methods above: weapon must be a valid index.
        WeaponsAmmo[weapon] += amount;
        if (weapon == currentWeapon)
        {
            // Sends the new total, not the amount: 10 held plus 5 picked up broadcasts 15. An
            // inactive weapon gets no message.
            Weapons[weapon].GameObject.BroadcastMessage(Messages.PickAmmo, WeaponsAmmo[weapon]);
        }
    }

    public void showAIM(bool visible) => AIM?.SetActive(visible);

    public void playSwithSound()
    {
        if (switchsound is not null)
        {
            myaudioSource?.PlayOneShot(switchsound);
        }
    }

    /// <summary>
    /// previousWeapon is read again after the wait, so it must keep its value until then. Switching
    /// off comes before switching on, so when both indexes are equal, as with the defaults at
    /// start, the weapon still ends active.
    /// </summary>
    public IEnumerator selectWeapon(int index)
    {
        Weapons[previousWeapon].GameObject.BroadcastMessage(Messages.DoRetract);
        yield return Wait.Seconds(0.5f);
        Weapons[previousWeapon].GameObject.SetActive(false);
        Weapons[index].GameObject.SetActive(true);
        Weapons[index].GameObject.BroadcastMessage(Messages.DoNormal);
    }

    public IEnumerator hidecurrentWeapon(int index)
    {
        Weapons[index].GameObject.BroadcastMessage(Messages.DoRetract);
        yield return Wait.Seconds(0.15f);
        Weapons[index].GameObject.SetActive(false);
        // Marks the change as handled, which stops OnUpdate from starting this routine again.
        oldhideweapons = hideweapons;
    }

    public IEnumerator unhidecurrentWeapon(int index)
    {
        yield return Wait.Seconds(0.15f);
        Weapons[index].GameObject.SetActive(true);
        Weapons[index].GameObject.BroadcastMessage(Messages.DoNormal);
        oldhideweapons = hideweapons;
    }

    /// <summary>
    /// Searches only while no live HUD is held, but copies its references on every call, so a
    /// replaced HUD is picked up. With none found, the earlier references stay.
    /// </summary>
    private void LinkHud()
    {
        if (!hudMenuController.IsAlive())
        {
            hudMenuController = GameObject.FindObjectOfType<HUDMenuController>();
        }
        if (hudMenuController is null)
        {
            return;
        }
        AIM = hudMenuController.AIM;
        ammotext = hudMenuController.ammoText;
        outOfAmmoNote = hudMenuController.outOfAmmoNote;
        grenadetext = hudMenuController.grenadeText;
    }
}
