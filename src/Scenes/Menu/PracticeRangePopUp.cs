using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Platform.Art;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Scenes.Menu;

/// <summary>
/// The main menu's practice range: a card listing the first ranges (each a stand further out with more robots),
/// each opening the range through <see cref="MainMenuController.LoadLevel"/>.
/// </summary>
internal static class PracticeRangePopUp
{
    /// <summary>Ranges offered from the menu; every environment's robot table has them, and each cleared range offers the next.</summary>
    public const int Ranges = 5;

    public static GameObject Build(Transform panel, MainMenuController menu)
    {
        var popUp = Ui.Scrim("PracticePopUp", panel);
        var card = Ui.Card("PracticeCard", popUp.Transform, Ui.Centre, new Vector2(560f, 560f), default, Palette.CardRaised);
        Ui.Label("PracticeTitle", card.Transform, "Practice range", TextSize.Title, Ui.Top, new Vector2(520f, 56f), new Vector2(0f, 22f), TextAlign.Center);
        Ui.Label("PracticeDetail", card.Transform, "Shoot target robots from a stand. No clock, no cash at stake.", TextSize.Body, Ui.Top,
            new Vector2(520f, 28f), new Vector2(0f, 80f), TextAlign.Center, Palette.TextMuted);
        for (var range = 1; range <= Ranges; range++)
        {
            var number = range;
            var robots = GameMaster1.RobotsFor(1, range - 1);
            Buttons.Make("Range" + range, card.Transform, $"Range {range}  -  {robots} robots", Ui.Top, new Vector2(420f, 56f),
                new Vector2(0f, 124f + (range - 1) * 68f), () => menu.LoadLevel(number), range == 1 ? ButtonStyle.Primary : ButtonStyle.Secondary,
                IconNames.Crosshair);
        }
        Buttons.Make("PracticeCloseButton", card.Transform, "Close", Ui.Bottom, new Vector2(200f, 52f), new Vector2(0f, -20f), () => popUp.SetActive(false),
            icon: IconNames.Cross).Cancel = true;
        popUp.SetActive(false);
        return popUp;
    }
}
