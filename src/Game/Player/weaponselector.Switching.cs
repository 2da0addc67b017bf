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

    /// <summary>
    /// A press made while no switch may happen (the hunt's first seconds, the interval after a switch, a reload, a
    /// climb) waits and acts once one may: a newcomer who presses 2 mid-reload gets his gun after it, not nothing.
    /// A later press replaces it; pressing the gun in hand cancels it.
    /// </summary>
    private SwitchRequest pending = SwitchRequest.None;

    private void SwitchByControls()
    {
        if (RequestThisFrame() is { IsNone: false } request)
        {
            pending = request;
        }
        var now = Time.TimeSinceStart;
        if (pending.IsNone || now <= nextselect || !canswitch || (hideweapons && !pending.IgnoresHiding))
        {
            return;
        }
        var target = pending.Target(this);
        pending = SwitchRequest.None;
        nextselect = now + selectInterval;
        if (target == currentWeapon)
        {
            return;
        }
        previousWeapon = currentWeapon;
        currentWeapon = target;
        playSwithSound();
        StartRoutine(selectWeapon(currentWeapon));
    }

    /// <summary>What the controls ask for this frame: next (axis or button), previous, an owned place, or nothing.</summary>
    private SwitchRequest RequestThisFrame()
    {
        var axis = TouchControls.GetAxis(ControlNames.CycleWeapons);
        if (axis > 0f)
        {
            // Next on the axis is the one request a climb does not hold back.
            return new SwitchRequest(SwitchKind.Next, IgnoresHiding: true);
        }
        if (TouchControls.GetButtonDown(ControlNames.CycleWeapons))
        {
            return new SwitchRequest(SwitchKind.Next);
        }
        if (axis < 0f)
        {
            return new SwitchRequest(SwitchKind.Previous);
        }
        var place = PlacePressed();
        if (place < 0)
        {
            return SwitchRequest.None;
        }
        if (!Owns(place))
        {
            hudMenuController?.ShowEmptyPlace(place + 1);
            return SwitchRequest.None;
        }
        return new SwitchRequest(SwitchKind.Place, Place: place);
    }

    private enum SwitchKind
    {
        None,
        Next,
        Previous,
        Place,
    }

    private readonly record struct SwitchRequest(SwitchKind Kind, bool IgnoresHiding = false, int Place = -1)
    {
        public static readonly SwitchRequest None = new(SwitchKind.None);

        public bool IsNone => Kind == SwitchKind.None;

        /// <summary>The weapon the request leads to from the one in hand, read when it acts.</summary>
        public int Target(weaponselector inventory) => Kind switch
        {
            SwitchKind.Next => inventory.NextOwned(inventory.currentWeapon),
            SwitchKind.Previous => inventory.PreviousOwned(inventory.currentWeapon),
            SwitchKind.Place => Place,
            _ => inventory.currentWeapon,
        };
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
        // With four weapons, index 0 searches 3, 2, 1, 0, while index 2 searches only 1 and 0.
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

    /// <summary>
    /// A weapon beyond the end of HaveWeapons counts as not owned, so the two arrays may differ in
    /// length.
    /// </summary>
    private bool Owns(int index) => index < HaveWeapons.Length && HaveWeapons[index];
}
