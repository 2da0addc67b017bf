using HuntingStand.Engine.Input;
using HuntingStand.Engine.Timing;
using HuntingStand.Platform.Controls;

#pragma warning disable CS8981 // the game's own lower-case behaviour name

namespace HuntingStand.Game.Player;

public sealed partial class weaponselector
{
    // The number row picks an inventory place at once, as a desktop player expects: 1 the rifle, 2 the primary, ...
    private static readonly Key[] PlaceKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4];

    // "0 / 0" alone leaves a newcomer clicking a dead gun: R does nothing and nothing says the other guns still shoot.
    public const string OutOfAmmoText = "Out of ammo: switch guns with the wheel or 1 to 4";

    /// <summary>
    /// Writes "magazine / reserve" when either changed; false when the HUD has no ammunition text. Mid-switch the
    /// text keeps the old gun's count: the magazine is still the old gun's and the new one may not have told its
    /// reserve yet, so a fresh SMG would read "3 / 0" for half a second.
    /// </summary>
    private bool WriteAmmoText()
    {
        if (ammotext is not null && ActiveWeaponAway())
        {
            return true;
        }
        var reserve = WeaponsAmmo is not null && currentWeapon >= 0 && currentWeapon < WeaponsAmmo.Length ? WeaponsAmmo[currentWeapon] : 0;
        if (ammotext is not null && (currentammo != oldAmmo || reserve != oldTotalAmmo))
        {
            ammotext.Text = reserve == -1 ? string.Empty : $"{currentammo} / {reserve}";
            oldAmmo = currentammo;
            oldTotalAmmo = reserve;
            outOfAmmoNote?.SetActive(currentammo == 0 && reserve == 0);
        }
        return ammotext is not null;
    }

    /// <summary>The gun in hand takes the pose it is moving to at once (see <see cref="Firearm.SettlePose"/>).</summary>
    public void SettleWeapon()
    {
        if (currentWeapon >= 0 && currentWeapon < Weapons.Length && Weapons[currentWeapon]?.GameObject.GetComponent<Firearm>() is { } gun)
        {
            gun.SettlePose();
        }
    }

    private bool ActiveWeaponAway() => currentWeapon >= 0 && currentWeapon < Weapons.Length && Weapons[currentWeapon] is { } weapon
        && !weapon.GameObject.ActiveSelf;

    private void SwitchByControls()
    {
        var axis = TouchControls.GetAxis(ControlNames.CycleWeapons);
        var now = Time.TimeSinceStart;
        var target = currentWeapon;
        var next = (axis > 0f && now > nextselect && canswitch)
            || (TouchControls.GetButtonDown(ControlNames.CycleWeapons) && now > nextselect && canswitch && !hideweapons);
        if (next)
        {
            nextselect = now + selectInterval;
            target = NextOwned(currentWeapon);
        }
        else if (axis < 0f && now > nextselect && canswitch && !hideweapons)
        {
            nextselect = now + selectInterval;
            target = PreviousOwned(currentWeapon);
        }
        else if (PlacePressed() is var place && place >= 0 && Owns(place) && now > nextselect && canswitch && !hideweapons)
        {
            nextselect = now + selectInterval;
            target = place;
        }
        if (target == currentWeapon)
        {
            return;
        }
        previousWeapon = currentWeapon;
        currentWeapon = target;
        playSwithSound();
        StartRoutine(selectWeapon(currentWeapon));
    }

    /// <summary>The first owned weapon after <paramref name="index"/>; no wrap-around.</summary>
    public int NextOwned(int index)
    {
        for (var i = index + 1; i < Weapons.Length; i++)
        {
            if (Owns(i))
            {
                return i;
            }
        }
        return index;
    }

    /// <summary>The first owned weapon below <paramref name="index"/>; from 0 the search wraps to the last weapon.</summary>
    public int PreviousOwned(int index)
    {
        var start = index == 0 ? Weapons.Length - 1 : index - 1;
        for (var i = start; i >= 0; i--)
        {
            if (Owns(i))
            {
                return i;
            }
        }
        return index;
    }

    /// <summary>The inventory place whose number key went down this frame, or -1.</summary>
    private int PlacePressed()
    {
        for (var i = 0; i < PlaceKeys.Length && i < Weapons.Length; i++)
        {
            if (Input.IsKeyPressed(PlaceKeys[i]))
            {
                return i;
            }
        }
        return -1;
    }

    private bool Owns(int index) => index < HaveWeapons.Length && HaveWeapons[index];
}
