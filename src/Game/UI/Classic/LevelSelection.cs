using HuntingStand.Engine.Core;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.Storage;
using HuntingStand.Engine.Timing;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Contracts;

namespace HuntingStand.Game.UI.Classic;

/// <summary>
/// The classic day and night level lists: first the choice of day or night, then 24 levels of the chosen animal.
/// Lock i covers level i+2 until level i+1 is completed; the first level is always open.
/// </summary>
public sealed class LevelSelection : Behaviour
{
    public GameObject? environmentPanel;
    public GameObject? daylevelsPanel;
    public GameObject? nightLevelsPanel;
    public GameObject[] dayLocks = [];
    public GameObject[] nightLocks = [];

    /// <summary>Marks of the won levels of each list, in level order.</summary>
    public GameObject[] dayWon = [];
    public GameObject[] nightWon = [];

    /// <summary>The level buttons of each list, in level order; a locked level cannot be chosen.</summary>
    public UiButton[] dayButtons = [];
    public UiButton[] nightButtons = [];

    /// <summary>Told true while the night list is up and false otherwise, for the scene to dress itself for the night.</summary>
    public Action<bool>? nightShown;

    protected override void OnStart()
    {
        Time.TimeScale = 1f;
        // Back from a hunt, the list it was chosen from; from the animals, the day-or-night choice.
        if (ClassicLevelEnd.TakeReturnToList())
        {
            ShowList(ClassicKeys.IsDay);
        }
        else
        {
            Back();
        }
    }

    protected override void OnUpdate() => RefreshLocks();

    public void Day() => ShowList(day: true);

    public void Night() => ShowList(day: false);

    /// <summary>Level 1 to 24 of the list shown.</summary>
    public void Choose(int level)
    {
        if (level is < 1 or > ClassicKeys.Levels || !IsOpen(ClassicKeys.IsDay, level))
        {
            return;
        }
        KeyValueStore.SetInt(ClassicKeys.IsDay ? ClassicKeys.DayLevel : ClassicKeys.NightLevel, level);
        // A hunt from the long lists is not one of the night trail's.
        KeyValueStore.SetInt(ClassicKeys.NightListLevel, 0);
        ClassicLoad.Start(this, SceneNames.WeaponSelection);
    }

    /// <summary>From a level list back to the day-or-night choice.</summary>
    public void Back()
    {
        daylevelsPanel?.SetActive(false);
        nightLevelsPanel?.SetActive(false);
        environmentPanel?.SetActive(true);
        nightShown?.Invoke(false);
    }

    /// <summary>The six-level night trail of the chosen animal.</summary>
    public void OpenNightTrail() => ClassicLoad.Start(this, SceneNames.NightLevelSelection);

    /// <summary>From the day-or-night choice back to the animals, at once.</summary>
    public void BackToAnimals() => SceneLoader.Load(SceneNames.AnimalSelection);

    public static bool IsOpen(bool day, int level) => level == 1 || ClassicKeys.Completed(ClassicKeys.ChosenAnimal, day, level - 1);

    private void ShowList(bool day)
    {
        KeyValueStore.SetInt(ClassicKeys.TimeOfDay, day ? 1 : 0);
        daylevelsPanel?.SetActive(day);
        nightLevelsPanel?.SetActive(!day);
        environmentPanel?.SetActive(false);
        nightShown?.Invoke(!day);
    }

    private void RefreshLocks()
    {
        var animal = ClassicKeys.ChosenAnimal;
        if (animal < 0)
        {
            return;
        }
        var day = ClassicKeys.IsDay;
        var locks = day ? dayLocks : nightLocks;
        var buttons = day ? dayButtons : nightButtons;
        var won = day ? dayWon : nightWon;
        for (var i = 0; i < won.Length && i < ClassicKeys.Levels; i++)
        {
            won[i].SetActive(ClassicKeys.Completed(animal, day, i + 1));
        }
        for (var i = 0; i < locks.Length && i < ClassicKeys.Levels - 1; i++)
        {
            var open = ClassicKeys.Completed(animal, day, i + 1);
            locks[i].SetActive(!open);
            if (i + 1 < buttons.Length)
            {
                buttons[i + 1].Interactable = open;
            }
        }
    }
}
