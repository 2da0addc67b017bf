/*
 * Builds the shop page once and returns its controller with the page switched off. Build creates
 * the showroom models, tabs, lists, item card and pop-ups, and stores their objects in the
 * controller and in ShopDetails, whose methods the buttons call. List rows, buy buttons and
 * pop-ups refer to an item by its index within its category, so their order has to agree. The
 * showroom stands outside the panel's hierarchy, so a small component on the panel switches it on
 * and off along with the page.
 */
using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Platform.Art;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Scenes.Menu;

/// <summary>
/// The weapon shop: the three category tabs, each category's list, the showroom stage with the item turning on it,
/// the item's card (name, use, lock, price, buy, equip, Play), the grenade count and the pop-ups.
/// </summary>
public static class ShopPanel
{
    private static readonly Vector2 ListButton = new(260f, 52f);

    /// <summary>The shop; <paramref name="play"/> is its Play button's way on, <paramref name="toFreeCash"/> the way a shortfall offers.</summary>
    public static WeaponSelectionController Build(Transform canvas, Action play, Action toFreeCash)
    {
        var panel = Ui.Fill("WeaponShop", canvas);
        var shop = new WeaponSelectionController();
        var details = new ShopDetails { Shop = shop };
        var stage = Showroom.Build();
        (shop.pistol, shop.SMG_Gun, shop.AK47_Gun, shop.M4_Gun) = (stage.Pistol, stage.Smg, stage.Ak47, stage.M4);
        (shop.Shot_Gun, shop.Sniper_Gun, shop.Grenade_Packof5, shop.Grenade_Packof10) = (stage.Shotgun, stage.Sniper, stage.Pack5, stage.Pack10);

        Ui.Label("Title", panel.Transform, "Weapon shop", TextSize.Title, Ui.TopLeft, new Vector2(520f, 56f), new Vector2(36f, 22f));
        shop.totalCoins = CashAndScore.CashOnly(panel.Transform);

        Tabs(panel.Transform, shop);
        // Row order is index order: ShownRowMark lights the row whose number equals the selection
        // state, so SMG is 0 and Sniper 3. Reordering the entries would light the wrong row.
        shop.primaryPanel = List("PrimaryList", panel.Transform, static () => DataCentre.PrimarySelectionState, [("SMGButton", "SMG", shop.SMG),
            ("AK47Button", "AK47", shop.AK47), ("M4Button", "M4", shop.M4), ("SniperButton", "Sniper", shop.Sniper)]);
        shop.secondaryPanel = List("SecondaryList", panel.Transform, static () => DataCentre.SecondarySelectionState,
            [("PistolButton", "Pistol", shop.Pistol), ("ShotgunButton", "Shotgun", shop.Shotgun)]);
        shop.grenadePanel = List("GrenadeList", panel.Transform, static () => DataCentre.GrenadeSelectionState,
            [("Pack5Button", "Pack of 5", shop.Grenade1), ("Pack10Button", "Pack of 10", shop.Grenade2)]);

        // Still null while the card is built. The lambda captures the variable, not its value, and
        // the buy buttons call it only on a click, by which time the pop-ups are assigned below.
        ShopPopUps.Objects? popUps = null;
        ItemCard(panel.Transform, shop, details, () => popUps!, play);
        var back = Buttons.Make("ShopBackButton", panel.Transform, "Back", Ui.BottomLeft, new Vector2(180f, 56f), new Vector2(32f, -28f), shop.SwitchPreviousMenu,
            icon: IconNames.ArrowLeft);
        // Last, so the pop-ups lie over everything else.
        popUps = ShopPopUps.Build(panel.Transform, shop, toFreeCash);

        back.Cancel = true;
        panel.AddComponent(new StageWhileShown { Stage = stage.Root });
        panel.AddComponent(details);
        panel.AddComponent(shop);
        panel.SetActive(false);
        return shop;
    }

    /// <summary>
    /// Each tab is two buttons on one spot with the same action, one per look, and the controller
    /// receives both objects. Tabs are 196 wide and 208 apart, so 12 is left between them.
    /// </summary>
    private static void Tabs(Transform panel, WeaponSelectionController shop)
    {
        (GameObject Pressed, GameObject Unpressed) Tab(string name, string text, Icon icon, float x, Action select)
        {
            var size = new Vector2(196f, 52f);
            var offset = new Vector2(x, 92f);
            // The chosen tab shows its "unpressed" look (lit); the others their "pressed" look (dark).
            var chosen = Buttons.Make(name + "TabChosen", panel, text, Ui.TopLeft, size, offset, select, ButtonStyle.Primary, icon);
            var other = Buttons.Make(name + "Tab", panel, text, Ui.TopLeft, size, offset, select, ButtonStyle.Secondary, icon);
            // The dark button goes first, as Pressed; swapping the pair would swap the looks of
            // the chosen tab and the others.
            return (other.GameObject, chosen.GameObject);
        }
        (shop.primaryPressed, shop.primaryUnpressed) = Tab("Primary", "Primary", IconNames.Gun, 36f, shop.PrimarySelection);
        (shop.secondaryPressed, shop.secondaryUnpressed) = Tab("Secondary", "Secondary", IconNames.Bullet, 244f, shop.SecondarySelection);
        (shop.grenadePressed, shop.grenadeUnpressed) = Tab("Grenades", "Grenades", IconNames.Grenade, 452f, shop.GrenadeSelection);
    }

    /// <summary>A category's list; the row of the item on the stage is lit (<paramref name="shown"/> gives its index).</summary>
    private static GameObject List(string name, Transform panel, Func<int> shown, (string Name, string Text, Action Pick)[] items)
    {
        // Rows are 52 high and 64 apart, the first at 16. Four rows make a card of 280: the last
        // spans 208 to 260 and leaves 20 below.
        var card = Ui.Card(name, panel, Ui.TopLeft, new Vector2(300f, 24f + 64f * items.Length), new Vector2(36f, 164f));
        var mark = new ShownRowMark { Shown = shown, Rows = new UiImage[items.Length], Edges = new GameObject[items.Length] };
        for (var i = 0; i < items.Length; i++)
        {
            var row = Buttons.Make(items[i].Name, card.Transform, items[i].Text, Ui.Top, ListButton, new Vector2(0f, 16f + 64f * i), items[i].Pick);
            mark.Rows[i] = row.GameObject.GetComponent<UiImage>()!;
            var edge = Ui.Box(items[i].Name + "Shown", row.Transform, Ui.Left, new Vector2(8f, ListButton.Y - 16f), new Vector2(8f, 0f));
            edge.AddComponent(new UiImage { Color = Palette.Accent, CornerRadius = 4f, BlocksPointer = false });
            mark.Edges[i] = edge;
        }
        // Added only when both arrays are full: the mark reads Rows and Edges at the same index
        // and would fail on an empty slot. An index outside the list lights no row.
        card.AddComponent(mark);
        card.SetActive(false);
        return card;
    }

    private static void ItemCard(Transform panel, WeaponSelectionController shop, ShopDetails details, Func<ShopPopUps.Objects> popUps, Action play)
    {
        var card = Ui.Card("ItemCard", panel, Ui.BottomRight, new Vector2(640f, 196f), new Vector2(-32f, -28f)).Transform;
        details.NameText = Ui.Label("ItemName", card, "", TextSize.Title, Ui.TopLeft, new Vector2(520f, 52f), new Vector2(24f, 14f));
        details.BlurbText = Ui.Label("ItemUse", card, "", TextSize.Body, Ui.TopLeft, new Vector2(600f, 28f), new Vector2(24f, 66f), TextAlign.Left, Palette.TextMuted);
        shop._lock = Ui.Icon("Lock", card, IconNames.Padlock, Ui.TopRight, 44f, new Vector2(-20f, 16f)).GameObject;

        var price = Ui.Box("WeaponPrice", card, Ui.BottomLeft, new Vector2(200f, 56f), new Vector2(24f, -22f));
        Ui.Icon("PriceCoin", price.Transform, IconNames.Coin, Ui.Left, 32f);
        shop.priceLabel = Ui.Label("PriceText", price.Transform, "", TextSize.Button, Ui.Left, new Vector2(160f, 56f), new Vector2(42f, 0f));
        shop.WeaponPriceObject = price;

        // Lies on the same spot as the price box, so the two would overlap if both were active.
        var grenades = Ui.Box("TotalGrenades", card, Ui.BottomLeft, new Vector2(220f, 56f), new Vector2(24f, -22f));
        Ui.Icon("GrenadeIcon", grenades.Transform, IconNames.Grenade, Ui.Left, 32f);
        shop.totalGrenadeText = Ui.Label("GrenadeCount", grenades.Transform, "0", TextSize.Button, Ui.Left, new Vector2(60f, 56f), new Vector2(42f, 0f));
        Ui.Label("GrenadeCaption", grenades.Transform, "owned", TextSize.Body, Ui.Left, new Vector2(100f, 56f), new Vector2(96f, 0f), TextAlign.Left, Palette.TextMuted);
        shop.TotalGrenadesObject = grenades;

        var size = new Vector2(200f, 56f);
        // Play is 180 wide with a margin of 24, so it ends 204 from the right edge and 232 leaves
        // a gap of 28. The buy buttons, Equip and the Equipped tag share this spot, so only one of
        // them should be active at a time.
        var middle = new Vector2(-232f, -22f);
        UiButton Buy(string name, string text, Action click) => Buttons.Make(name, card, text, Ui.BottomRight, size, middle, click, ButtonStyle.Primary, IconNames.Coin);
        for (var i = 0; i < 4; i++)
        {
            // Each lambda needs its own copy: a for loop has one i, which is 4 by the time of a
            // click, and every button would ask for item 4.
            var index = i;
            shop.buyPrimaryButtons[i] = Buy("BuyPrimary" + i, "Buy", () => popUps().AskPrimary(index)).GameObject;
        }
        for (var i = 0; i < 2; i++)
        {
            var index = i;
            shop.buySecondaryButtons[i] = Buy("BuySecondary" + i, "Buy", () => popUps().AskSecondary(index)).GameObject;
            // This caption is fixed when the page is built, whereas the pop-up reads the price
            // again on each click.
            shop.buyGrenadeButtons[i] = Buy("BuyGrenades" + i, "$" + DataCentre.GrenadeWeaponPrice[i], () => popUps().AskGrenades(index)).GameObject;
        }
        // A gun, not a tick: the tick belongs to the "Equipped" tag that takes this button's place.
        details.EquipButton = Buttons.Make("EquipButton", card, "Equip", Ui.BottomRight, size, middle, details.EquipShown, icon: IconNames.Gun).GameObject;
        var equipped = Buttons.Make("EquippedTag", card, "Equipped", Ui.BottomRight, size, middle, static () => { }, ButtonStyle.Plain, IconNames.Check);
        equipped.Interactable = false;
        details.EquippedTag = equipped.GameObject;
        shop.playButton = Buttons.Make("ShopPlayButton", card, "Play", Ui.BottomRight, new Vector2(180f, 56f), new Vector2(-24f, -22f), () =>
        {
            // Play also equips the item on the stage, and does so before play() leads out of the
            // shop.
            details.EquipShown();
            shop.PlayButtonFunction();
            play();
        }, ButtonStyle.Primary, IconNames.Play).GameObject;
    }
}

/// <summary>Shows the showroom while its panel is up, and only then.</summary>
public sealed class StageWhileShown : Behaviour
{
    /// <summary>
    /// Set before the component is added, so the first OnEnable finds it; with null both callbacks
    /// do nothing.
    /// </summary>
    public GameObject? Stage;

    protected override void OnEnable() => Stage?.SetActive(true);

    /// <summary>
    /// The stage has a camera of its own that draws over the menus, so hiding the panel alone would
    /// leave it on screen.
    /// </summary>
    protected override void OnDisable() => Stage?.SetActive(false);
}
