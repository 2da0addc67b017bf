using HuntingStand.Engine.Scenes;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Classic;
using HuntingStand.Scenes.Environments.Animals;
using HuntingStand.Scenes.Hunting;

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
        var hunt = HuntingScene.Build(scene, environments[animal], new HuntOptions(index, [kinds[animal]], new LevelCast(Lamp: !day), OwnPause: true, OwnAmbience: true));
        // The classic time table; a level past its tenth entry takes the time of its stand.
        hunt.Master.GameTimeArray = DataCentre.totalGameTime;
        if (!day)
        {
            NightLook.Apply(scene, hunt.Layout.Sun);
        }
        ForestPanels.Build(hunt.Interface, hunt.Master, $"{ClassicKeys.AnimalName(animal)}, {(day ? "day" : "night")} level {level}");
    }
}
