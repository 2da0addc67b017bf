namespace HuntingStand.Scenes.Menu;

/// <summary>What the menus show of the three hunting environments: names, pictures and the seven animals of each.</summary>
public static class Environments
{
    public readonly record struct Animal(string Name, string Icon);

    public readonly record struct Environment(string Name, string Picture, string UnlockCondition, Animal[] Animals);

    public static readonly Environment[] All =
    [
        new("Forest", "forest", string.Empty,
        [
            new("Deer", "deer"), new("Boar", "boar"), new("Rabbit", "deer"), new("Fox", "deer"),
            new("Duck", "bird"), new("Stag", "deer"), new("Bear", "boar"),
        ]),
        new("Jungle", "jungle", "Finish level 10 of the Forest",
        [
            new("Antelope", "deer"), new("Boar", "boar"), new("Monkey", "deer"), new("Leopard", "deer"),
            new("Parrot", "bird"), new("Tapir", "boar"), new("Jaguar", "deer"),
        ]),
        new("Desert canyon", "desert", "Finish level 10 of the Jungle",
        [
            new("Gazelle", "deer"), new("Hare", "deer"), new("Coyote", "deer"), new("Wolf", "deer"),
            new("Vulture", "bird"), new("Camel", "deer"), new("Lynx", "deer"),
        ]),
    ];
}
