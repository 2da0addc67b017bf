using HuntingStand.Engine.Core;
using HuntingStand.Engine.Platform;
using HuntingStand.Engine.Timing;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Contracts;

namespace HuntingStand.Game.UI.Classic;

/// <summary>The six-level night trail's screen: its locks follow the stored night keys of the chosen animal every frame.</summary>
public sealed class NightLevelSelection : Behaviour
{
    /// <summary>Lock marks of nights 2 to 6.</summary>
    public GameObject[] Uppers = [];

    /// <summary>Marks of the won nights, 1 to 6.</summary>
    public GameObject[] wonMarks = [];

    /// <summary>The six night buttons in order; a locked night cannot be chosen.</summary>
    public UiButton[] nightButtons = [];

    protected override void OnStart()
    {
        Time.TimeScale = 1f;
        Application.SleepTimeout = Application.NeverSleep;
        RefreshLocks();
    }

    protected override void OnUpdate() => RefreshLocks();

    /// <summary>Night 1 to 6.</summary>
    public void Night(int night)
    {
        var animal = ClassicKeys.ChosenAnimal;
        if (animal < 0 || night is < 1 or > NightTrail.Levels || !NightTrail.IsOpen(animal, night) || !NightTrail.Choose(night))
        {
            return;
        }
        ClassicLoad.Start(this, SceneNames.Forest);
    }

    /// <summary>Back to the choice of day or night.</summary>
    public void Back() => ClassicLoad.Start(this, SceneNames.LevelSelection);

    private void RefreshLocks()
    {
        var animal = ClassicKeys.ChosenAnimal;
        if (animal < 0)
        {
            return;
        }
        for (var i = 0; i < wonMarks.Length && i < NightTrail.Levels; i++)
        {
            wonMarks[i].SetActive(ClassicKeys.Completed(animal, false, i + 1));
        }
        for (var i = 0; i < Uppers.Length && i < NightTrail.Levels - 1; i++)
        {
            var open = NightTrail.IsOpen(animal, i + 2);
            Uppers[i].SetActive(!open);
            if (i + 1 < nightButtons.Length)
            {
                nightButtons[i + 1].Interactable = open;
            }
        }
    }
}
