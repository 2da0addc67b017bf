using HuntingStand.Engine.Core;
using HuntingStand.Engine.Storage;
using HuntingStand.Engine.UI;
using HuntingStand.Game.State;

namespace HuntingStand.Game.UI.Menu;

/// <summary>
/// The weapon shop: three categories (primary weapons, secondary weapons, grenade packs), one weapon shown at a
/// time with its owned, price and lock state, purchases with cash after a confirmation, the equipped primary and
/// secondary weapon, and on Play the chosen category for the hunt ("CurrentWeapon"). It always opens on the
/// secondary category with the Pistol. Its own per-frame step replaces the back key of the panel base.
/// </summary>
public sealed partial class WeaponSelectionController : IMenuController
{
    public GameObject? pistol;
    public GameObject? SMG_Gun;
    public GameObject? AK47_Gun;
    public GameObject? M4_Gun;
    public GameObject? Shot_Gun;
    public GameObject? Sniper_Gun;
    public GameObject? Grenade_Packof5;
    public GameObject? Grenade_Packof10;
    public GameObject?[] buyPrimaryButtons = new GameObject?[4];
    public GameObject?[] buySecondaryButtons = new GameObject?[2];
    public GameObject?[] buyGrenadeButtons = new GameObject?[2];
    public GameObject? playButton;
    public GameObject? _lock;
    public UiText? priceLabel;
    public GameObject? WeaponPriceObject;
    public UiText? totalCoins;
    public UiText? totalGrenadeText;
    public GameObject? TotalGrenadesObject;
    public GameObject? primaryPanel;
    public GameObject? secondaryPanel;
    public GameObject? grenadePanel;
    public GameObject? primaryPressed;
    public GameObject? primaryUnpressed;
    public GameObject? secondaryPressed;
    public GameObject? secondaryUnpressed;
    public GameObject? grenadePressed;
    public GameObject? grenadeUnpressed;
    public int SelectionState;
    public GameObject? BuyPopUp_PrimaryWeapons;
    public GameObject? BuyPopUp_SecondaryWeapons;
    public GameObject? BuyPopUp_GrenadeWeapon;
    public GameObject? notEnoughCoinspopup;
    public int NewWeaponPrimaryID;
    public int NewWeaponSecondaryID;
    public int NewWeaponGrenadeID;

    protected override void OnEnable()
    {
        SelectionState = 2;
        SecondarySelection();
        ShowTotals();
    }

    protected override void OnUpdate()
    {
        CheckWeapons();
        ShowTotals();
    }

    public void PrimarySelection()
    {
        ShowCategory(1);
        SMG();
    }

    public void SecondarySelection()
    {
        ShowCategory(2);
        Pistol();
    }

    public void GrenadeSelection()
    {
        ShowCategory(3);
        Grenade1();
    }

    public void SMG() => PickPrimary(0, SMG_Gun);

    public void AK47() => PickPrimary(1, AK47_Gun);

    public void M4() => PickPrimary(2, M4_Gun);

    public void Sniper() => PickPrimary(3, Sniper_Gun);

    public void Pistol()
    {
        DataCentre.SecondarySelectionState = 0;
        ShowOnly(pistol);
    }

    public void Shotgun()
    {
        DataCentre.SecondarySelectionState = 1;
        ShowOnly(Shot_Gun);
    }

    public void Grenade1()
    {
        DataCentre.GrenadeSelectionState = 0;
        ShowOnly(Grenade_Packof5);
    }

    public void Grenade2()
    {
        DataCentre.GrenadeSelectionState = 1;
        ShowOnly(Grenade_Packof10);
    }

    /// <summary>The category goes to the hunt: 1 primary, 2 secondary, 3 grenades.</summary>
    public void PlayButtonFunction() => KeyValueStore.SetInt("CurrentWeapon", SelectionState);

    private void PickPrimary(int index, GameObject? model)
    {
        DataCentre.PrimarySelectionState = index;
        ShowOnly(model);
    }

    private void ShowOnly(GameObject? model)
    {
        foreach (var each in Models())
        {
            each?.SetActive(each == model);
        }
    }

    private GameObject?[] Models() => models ??= [pistol, SMG_Gun, AK47_Gun, M4_Gun, Shot_Gun, Sniper_Gun, Grenade_Packof5, Grenade_Packof10];

    private GameObject?[]? models;

    // The chosen tab shows its unpressed look, the two others their pressed look.
    private void ShowCategory(int category)
    {
        SelectionState = category;
        primaryPanel?.SetActive(category == 1);
        secondaryPanel?.SetActive(category == 2);
        grenadePanel?.SetActive(category == 3);
        primaryUnpressed?.SetActive(category == 1);
        primaryPressed?.SetActive(category != 1);
        secondaryUnpressed?.SetActive(category == 2);
        secondaryPressed?.SetActive(category != 2);
        grenadeUnpressed?.SetActive(category == 3);
        grenadePressed?.SetActive(category != 3);
    }

    private void ShowTotals()
    {
        NumberText.Show(totalCoins, DataCentre.Coins);
        NumberText.Show(totalGrenadeText, GrenadeStock.Count);
    }
}
