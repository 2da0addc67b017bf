using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;
using HuntingStand.Platform.Art;
namespace HuntingStand.Scenes.Widgets;

/// <summary>The cash and score badges every menu panel shows in its top-right corner.</summary>
public static class CashAndScore
{
    public readonly record struct Labels(UiText Cash, UiText Score);

    public static Labels Make(Transform panel)
    {
        var cash = CashOnly(panel);
        var score = Badge("Score", panel, IconNames.Trophy, new Vector2(-224f, 20f));
        return new Labels(cash, score);
    }

    /// <summary>The cash badge alone, for a panel that shows no score (a zero trophy beside the cash reads as a lost score).</summary>
    public static UiText CashOnly(Transform panel) => Badge("Cash", panel, IconNames.Coin, new Vector2(-24f, 20f));

    private static UiText Badge(string name, Transform panel, Icon icon, Vector2 offset)
    {
        var card = Ui.Card(name + "Badge", panel, Ui.TopRight, new Vector2(184f, 48f), offset);
        card.GetComponent<UiImage>()!.CornerRadius = 24f;
        Ui.Icon(name + "Icon", card.Transform, icon, Ui.Left, 32f, new Vector2(10f, 0f));
        var label = Ui.Label(name + "Text", card.Transform, "0", TextSize.Button, Ui.Right, new Vector2(124f, 48f), new Vector2(-16f, 0f), TextAlign.Right);
        label.ShrinkToFit = true; // ten digits of cash are wider than the badge
        return label;
    }
}
