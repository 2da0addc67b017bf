/*
 * Keeps the shop's item card in step with the selection by polling: on each update it reads the
 * shop's category and the shared game state, then sets the name, the blurb and the equip widgets.
 * No purchase or equip event has to reach it. The item tables are also read by the purchase
 * pop-ups, and their order is the index used across the game state's arrays. EquipShown goes the
 * other way and turns the current selection into a call on the shop controller.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Menu;

namespace HuntingStand.Scenes.Menu;

/// <summary>
/// The shop's words about the item on the stage (name and what it is good for) and its equip state: an Equip
/// button for an owned gun that is not equipped, an "Equipped" tag for the one that is.
/// </summary>
public sealed class ShopDetails : Behaviour
{
    public readonly record struct Item(string Name, string Blurb);

    /// <summary>
    /// Position is the gun's index in the selection, unlock, equip and price data, and EquipShown
    /// maps 0 to 3 in this same order, so reordering means changing them all.
    /// </summary>
    public static readonly Item[] Primary =
    [
        new("SMG", "Automatic while held: a hail of light rounds for close, fast game."),
        new("AK47", "Hard-hitting automatic for the middle distance."),
        new("M4", "The steadiest automatic, reaching further."),
        new("Sniper", "Scoped semi-automatic: one shot drops any animal far away."),
    ];

    public static readonly Item[] Secondary =
    [
        new("Pistol", "Quick and light, but weak beyond a few tens of metres."),
        new("Shotgun", "Six pellets a shot: deadly close, useless far."),
    ];

    public static readonly Item[] Grenades =
    [
        new("Pack of 5 grenades", "Five grenades for the hunts ahead; they are kept until thrown."),
        new("Pack of 10 grenades", "Ten grenades for the hunts ahead; they are kept until thrown."),
    ];

    /// <summary>
    /// ShopPanel fills these five fields while building; a null one is skipped.
    /// </summary>
    public WeaponSelectionController? Shop;
    public UiText? NameText;
    public UiText? BlurbText;
    public GameObject? EquipButton;
    public GameObject? EquippedTag;

    protected override void OnUpdate()
    {
        if (Shop is null)
        {
            return;
        }
        var (item, owned, equipped) = Shop.SelectionState switch
        {
            1 => Describe(Primary, DataCentre.PrimarySelectionState, DataCentre.UnlockPrimaryWeapon, DataCentre.PrimaryEquiped),
            2 => Describe(Secondary, DataCentre.SecondarySelectionState, DataCentre.UnlockedSecondaryWeapon, DataCentre.SecondaryEquiped),
            _ => (Grenades[Math.Clamp(DataCentre.GrenadeSelectionState, 0, 1)], false, false),
        };
        Show(NameText, item.Name);
        Show(BlurbText, item.Blurb);
        // A gun that is not owned hides both widgets, which leaves their shared place to a Buy
        // button. Grenades report false for both and end up the same way.
        EquipButton?.SetActive(owned && !equipped);
        EquippedTag?.SetActive(owned && equipped);
    }

    /// <summary>Equips the gun on the stage; the Play button and the Equip button both come here.</summary>
    public void EquipShown()
    {
        if (Shop is null)
        {
            return;
        }
        // Grenades and guns not yet bought match neither branch, so the call changes nothing for
        // them.
        if (Shop.SelectionState == 1 && DataCentre.UnlockPrimaryWeapon[DataCentre.PrimarySelectionState] == 1)
        {
            (DataCentre.PrimarySelectionState switch { 0 => Shop.Equip_SMG, 1 => Shop.Equip_AK47, 2 => (Action)Shop.Equip_M4, _ => Shop.Equip_Sniper })();
        }
        else if (Shop.SelectionState == 2 && DataCentre.UnlockedSecondaryWeapon[DataCentre.SecondarySelectionState] == 1)
        {
            (DataCentre.SecondarySelectionState == 0 ? (Action)Shop.Equip_Pistol : Shop.Equip_Shotgun)();
        }
    }

    private static (Item, bool, bool) Describe(Item[] items, int shown, int[] owned, int[] equipped)
    {
        // Clamping keeps a stray selection inside the table: 7 with four items becomes 3, the
        // Sniper.
        var i = Math.Clamp(shown, 0, items.Length - 1);
        return (items[i], owned[i] == 1, equipped[i] == 1);
    }

    private static void Show(UiText? label, string text)
    {
        // The texts come from the static tables, so an unchanged selection passes the same string
        // object and a reference check is enough to avoid setting the label on each update.
        if (label is not null && !ReferenceEquals(label.Text, text))
        {
            label.Text = text;
        }
    }
}
