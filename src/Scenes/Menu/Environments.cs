using HuntingStand.Engine.UI;
using HuntingStand.Platform.Art;
namespace HuntingStand.Scenes.Menu;

/// <summary>What the menus show of the three hunting environments: names, pictures and the seven animals of each.</summary>
public static class Environments
{
    public readonly record struct Animal(string Name, Icon Icon);

    public readonly record struct Environment(string Name, Picture Picture, string UnlockCondition, Animal[] Animals);

    public static readonly Environment[] All =
    [
        new("Forest", PictureNames.Forest, string.Empty,
        [
            new("Deer", IconNames.Deer), new("Boar", IconNames.Boar), new("Rabbit", IconNames.Deer), new("Fox", IconNames.Deer),
            new("Duck", IconNames.Bird), new("Stag", IconNames.Deer), new("Bear", IconNames.Boar),
        ]),
        new("Jungle", PictureNames.Jungle, "Finish level 10 of the Forest",
        [
            new("Antelope", IconNames.Deer), new("Boar", IconNames.Boar), new("Monkey", IconNames.Deer), new("Leopard", IconNames.Deer),
            new("Parrot", IconNames.Bird), new("Tapir", IconNames.Boar), new("Jaguar", IconNames.Deer),
        ]),
        new("Desert canyon", PictureNames.Desert, "Finish level 10 of the Jungle",
        [
            new("Gazelle", IconNames.Deer), new("Hare", IconNames.Deer), new("Coyote", IconNames.Deer), new("Wolf", IconNames.Deer),
            new("Vulture", IconNames.Bird), new("Camel", IconNames.Deer), new("Lynx", IconNames.Deer),
        ]),
    ];
}
