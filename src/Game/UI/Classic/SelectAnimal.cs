using HuntingStand.Engine.Core;
using HuntingStand.Engine.Storage;
using HuntingStand.Engine.Timing;
using HuntingStand.Game.Contracts;

namespace HuntingStand.Game.UI.Classic;

/// <summary>The classic animal list: pages through stag, fox, bear and wolf and moves on to the day and night levels.</summary>
public sealed class SelectAnimal : Behaviour
{
    /// <summary>The animal shown; every visit starts on the stag, while the stored choice changes only on Left or Right.</summary>
    public int index;

    /// <summary>One display per animal, shown while it is the one chosen.</summary>
    public GameObject[] animals = [];

    protected override void OnStart()
    {
        Time.TimeScale = 1f;
        index = 0;
        ShowChosen();
    }

    public void Right()
    {
        index = index >= ClassicKeys.Animals - 1 ? 0 : index + 1;
        KeyValueStore.SetInt(ClassicKeys.Animal, index);
        ShowChosen();
    }

    public void Left()
    {
        index = index <= 0 ? ClassicKeys.Animals - 1 : index - 1;
        KeyValueStore.SetInt(ClassicKeys.Animal, index);
        ShowChosen();
    }

    public void next()
    {
        // Hunting the animal on screen: a first visit that never paged would otherwise keep an old choice.
        KeyValueStore.SetInt(ClassicKeys.Animal, index);
        ClassicLoad.Start(this, SceneNames.LevelSelection);
    }

    public void Back() => ClassicLoad.Start(this, SceneNames.MainMenu);

    private void ShowChosen()
    {
        for (var i = 0; i < animals.Length; i++)
        {
            animals[i].SetActive(i == index);
        }
    }
}
