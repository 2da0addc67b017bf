using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Storage;
using HuntingStand.Engine.Timing;
using HuntingStand.Game.Contracts;

namespace HuntingStand.Game.UI.Classic;

/// <summary>
/// The classic animal list: pages through stag, fox, bear and wolf, gliding the camera from one animal to the
/// next, and moves on to the day and night levels.
/// </summary>
public sealed class SelectAnimal : Behaviour
{
    /// <summary>Share of the remaining way the camera covers in a 60th of a second, whatever the frame rate.</summary>
    public const float GlidePerFrame = 0.1f;

    /// <summary>The animal shown; every visit starts on the stag, while the stored choice changes only on Left or Right.</summary>
    public int index;

    /// <summary>The camera's place in front of each animal.</summary>
    public Transform? stag;
    public Transform? fox;
    public Transform? bear;
    public Transform? wolf;

    /// <summary>One display per animal, shown while it is the one chosen.</summary>
    public GameObject[] animals = [];

    protected override void OnStart()
    {
        Time.TimeScale = 1f;
        index = 0;
        ShowChosen();
        // The first view opens on the stag, not on a glide from wherever the camera was built.
        if (Target() is { } target)
        {
            Transform.SetPositionAndRotation(target.Position, target.Rotation);
        }
    }

    protected override void OnUpdate()
    {
        Time.TimeScale = 1f;
        if (Target() is not { } target)
        {
            return;
        }
        var share = 1f - MathF.Pow(1f - GlidePerFrame, Time.UnscaledDeltaTime * 60f);
        Transform.SetPositionAndRotation(MathEx.Lerp(Transform.Position, target.Position, share), MathEx.Slerp(Transform.Rotation, target.Rotation, share));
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

    private Transform? Target() => index switch
    {
        0 => stag,
        1 => fox,
        2 => bear,
        3 => wolf,
        _ => null,
    };

    private void ShowChosen()
    {
        for (var i = 0; i < animals.Length; i++)
        {
            animals[i].SetActive(i == index);
        }
    }
}
