using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.UI;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Scenes.Menu;

/// <summary>
/// Lights the row of a shop list whose item is on the stage, so the price, buy and equip buttons plainly belong
/// to it: the row takes an accent tint and its accent edge shows.
/// </summary>
public sealed class ShownRowMark : Behaviour
{
    public static readonly Color ShownRow = Color.Lerp(Palette.CardRaised, Palette.Accent, 0.45f).WithAlpha(0.95f);

    public UiImage[] Rows = [];
    public GameObject[] Edges = [];
    public Func<int> Shown = static () => 0;

    protected override void OnEnable() => Mark();

    protected override void OnUpdate() => Mark();

    private void Mark()
    {
        var shown = Shown();
        for (var i = 0; i < Rows.Length; i++)
        {
            var on = i == shown;
            Rows[i].Color = on ? ShownRow : Palette.CardRaised;
            if (Edges[i].ActiveSelf != on)
            {
                Edges[i].SetActive(on);
            }
        }
    }
}
