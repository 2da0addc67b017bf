using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.UI;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Classic;
using HuntingStand.Platform.Art;
using HuntingStand.Scenes.Environments.Animals;
using HuntingStand.Scenes.Hunting;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Scenes.Classic;

/// <summary>
/// "Forest": the classic hunt of the chosen animal, level and time of day. It reuses an environment's valley and
/// stands (ten levels, so levels 11 to 24 come round again on the same stands with longer times), hunts only the
/// chosen animal, and ends on the classic level-complete panel.
/// </summary>
public static class ForestScene
{
    private static readonly AnimalKind[] kinds = [AnimalKind.Deer, AnimalKind.Fox, AnimalKind.Bear, AnimalKind.Wolf];
    private static readonly int[] environments = [1, 1, 1, 3];

    public static void Build(Scene scene)
    {
        var animal = Math.Max(ClassicKeys.ChosenAnimal, 0);
        var day = ClassicKeys.IsDay;
        var level = Math.Max(ClassicLevelEnd.CurrentLevel, 1);
        var index = (level - 1) % 10;
        var hunt = HuntingScene.Build(scene, environments[animal], new HuntOptions(index, [kinds[animal]], new LevelCast(Lamp: !day)));
        // The classic time table; a level past its tenth entry takes the time of its stand.
        hunt.Master.GameTimeArray = DataCentre.totalGameTime;
        if (!day)
        {
            NightLook.Apply(scene, hunt.Layout.Sun);
        }
        CompletePanel(hunt.Interface, ClassicKeys.AnimalName(animal), day, level);
    }

    private static void CompletePanel(LevelInterfaceObjects ui, string animal, bool day, int level)
    {
        var canvas = ui.Complete.Transform.Parent!;
        var (obj, card) = LevelPanelsBuilder.Sheet("ClassicCompletePanel", canvas, "Level complete", new Vector2(600f, 500f), LevelPanelsBuilder.Good);
        Ui.Label("Hunt", card, $"{animal}, {(day ? "day" : "night")} level {level}", TextSize.Button, Ui.Top, new Vector2(560f, 36f), new Vector2(0f, 92f),
            TextAlign.Center, Palette.TextMuted);
        var reward = Ui.Label("LevelCompleteCoinsLabel", card, "", TextSize.Button, Ui.Top, new Vector2(560f, 40f), new Vector2(0f, 140f), TextAlign.Center,
            Palette.Gold);
        var (coins, score) = LevelPanelsBuilder.Totals(card, 206f);
        var panel = obj.AddComponent(new ClassicCompletePanel { LevelCompleteCoinsLabel = reward, TotalCoinsText = coins, TotalScoreText = score });
        panel.next = Buttons.Make("NextButton", card, "Next level", Ui.Top, new Vector2(360f, 60f), new Vector2(0f, 300f), panel.Next, ButtonStyle.Primary,
            IconNames.ArrowRight).GameObject;
        Buttons.Make("RestartButton", card, "Replay", Ui.Top, new Vector2(200f, 56f), new Vector2(-110f, 386f), panel.Restart, icon: IconNames.Reload);
        Buttons.Make("HomeButton", card, "Menu", Ui.Top, new Vector2(200f, 56f), new Vector2(110f, 386f), panel.Menu, icon: IconNames.ArrowLeft);
        obj.SetActive(false);
        ui.Hud.LevelComplete = panel;
        ui.Hud.LegalMenus = [.. ui.Hud.LegalMenus, panel];
    }
}
