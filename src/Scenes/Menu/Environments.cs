using HuntingStand.Engine.UI;
using HuntingStand.Platform.Art;
namespace HuntingStand.Scenes.Menu;

/// <summary>What the menus show of the three hunting environments: names, pictures and the seven animals of each.</summary>
public static class Environments
{
    public readonly record struct Animal(string Name, Icon Icon);

    public readonly record struct Environment(string Name, Picture Picture, string UnlockCondition, Animal[] Animals)
    {
        /// <summary>The first four animals are the ones its levels send out; the rest are met on the way.</summary>
        public ReadOnlySpan<Animal> Hunted => Animals.AsSpan(0, 4);
    }

    public static readonly Environment[] All =
    [
        new("Forest", PictureNames.Forest, string.Empty,
        [
            new("Deer", IconNames.Deer), new("Boar", IconNames.Boar), new("Rabbit", IconNames.Rabbit), new("Fox", IconNames.Fox),
            new("Duck", IconNames.Bird), new("Stag", IconNames.Deer), new("Bear", IconNames.Bear),
        ]),
        new("Jungle", PictureNames.Jungle, "Finish level 10 of the Forest",
        [
            new("Antelope", IconNames.Antelope), new("Boar", IconNames.Boar), new("Monkey", IconNames.Monkey), new("Leopard", IconNames.Leopard),
            new("Parrot", IconNames.Bird), new("Tapir", IconNames.Boar), new("Jaguar", IconNames.Leopard),
        ]),
        new("Desert canyon", PictureNames.Desert, "Finish level 10 of the Jungle",
        [
            new("Gazelle", IconNames.Antelope), new("Hare", IconNames.Rabbit), new("Coyote", IconNames.Coyote), new("Wolf", IconNames.Wolf),
            new("Vulture", IconNames.Bird), new("Camel", IconNames.Camel), new("Lynx", IconNames.Leopard),
        ]),
    ];
}
