using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;
namespace HuntingStand.Scenes.Widgets;

/// <summary>
/// Pop-ups over a panel: a shade, a raised card with an icon, a title, a line of detail and one or two buttons.
/// Escape presses the way out (the only button of a notice).
/// </summary>
public static class PopUps
{
    /// <summary>The size of a confirmation's two buttons, and where its main answer sits (from the card's bottom centre).</summary>
    public static readonly Vector2 ConfirmButton = new(200f, 56f);
    public static readonly Vector2 MainAnswerAt = new(110f, -28f);

    /// <summary>A built pop-up; <paramref name="Card"/> takes any further button.</summary>
    public readonly record struct PopUp(GameObject Root, Transform Card, UiText Title, UiText Detail, UiButton Main, UiButton? Other);

    /// <summary>A question with a main answer (the accent button, on the right) and a way out.</summary>
    public static PopUp Confirm(string name, Transform panel, Icon icon, string title, string detail, string yes, Action onYes, string no, Action onNo)
    {
        var (root, card, titleLabel, detailLabel) = Card(name, panel, icon, title, detail);
        var other = Buttons.Make(name + "No", card, no, Ui.Bottom, ConfirmButton, new Vector2(-110f, -28f), onNo);
        other.Cancel = true;
        var main = Buttons.Make(name + "Yes", card, yes, Ui.Bottom, ConfirmButton, MainAnswerAt, onYes, ButtonStyle.Primary);
        return new PopUp(root, card, titleLabel, detailLabel, main, other);
    }

    /// <summary>A message with one button that closes it.</summary>
    public static PopUp Notice(string name, Transform panel, Icon icon, string title, string detail, string ok, Action onOk)
    {
        var (root, card, titleLabel, detailLabel) = Card(name, panel, icon, title, detail);
        var main = Buttons.Make(name + "Ok", card, ok, Ui.Bottom, new Vector2(220f, 56f), new Vector2(0f, -28f), onOk, ButtonStyle.Primary);
        main.Cancel = true;
        return new PopUp(root, card, titleLabel, detailLabel, main, null);
    }

    private static (GameObject Root, Transform Card, UiText Title, UiText Detail) Card(string name, Transform panel, Icon icon, string title, string detail)
    {
        var root = Ui.Scrim(name, panel);
        var card = Ui.Card(name + "Card", root.Transform, Ui.Centre, new Vector2(560f, 300f), default, Palette.CardOpaqueRaised);
        Ui.Icon(name + "Icon", card.Transform, icon, Ui.Top, 56f, new Vector2(0f, 22f));
        var titleLabel = Ui.Label(name + "Title", card.Transform, title, TextSize.Title, Ui.Top, new Vector2(520f, 52f), new Vector2(0f, 86f), TextAlign.Center);
        var detailLabel = Ui.Label(name + "Detail", card.Transform, detail, TextSize.Body, Ui.Top, new Vector2(520f, 28f), new Vector2(0f, 146f),
            TextAlign.Center, Palette.TextMuted);
        root.SetActive(false);
        return (root, card.Transform, titleLabel, detailLabel);
    }
}
