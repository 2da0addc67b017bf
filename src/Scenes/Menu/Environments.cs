namespace HuntingStand.Scenes.Menu;

/// <summary>What the menus show of the three hunting environments: names, pictures and the seven animals of each.</summary>
public static class Environments
{
    public readonly record struct Animal(string Name, string Icon);

    public readonly record struct Environment(string Name, string Picture, string UnlockCondition, Animal[] Animals)
    {
        /// <summary>The first four animals are the ones its levels send out; the rest are met on the way.</summary>
        public ReadOnlySpan<Animal> Hunted => Animals.AsSpan(0, 4);
    }

    public static readonly Environment[] All =
    [
        new("Forest", "forest", string.Empty,
        [
            new("Deer", "deer"), new("Boar", "boar"), new("Rabbit", "rabbit"), new("Fox", "fox"),
            new("Duck", "bird"), new("Stag", "deer"), new("Bear", "bear"),
        ]),
        new("Jungle", "jungle", "Finish level 10 of the Forest",
        [
            new("Antelope", "antelope"), new("Boar", "boar"), new("Monkey", "monkey"), new("Leopard", "leopard"),
            new("Parrot", "bird"), new("Tapir", "boar"), new("Jaguar", "leopard"),
        ]),
        new("Desert canyon", "desert", "Finish level 10 of the Jungle",
        [
            new("Gazelle", "antelope"), new("Hare", "rabbit"), new("Coyote", "coyote"), new("Wolf", "wolf"),
            new("Vulture", "bird"), new("Camel", "camel"), new("Lynx", "leopard"),
        ]),
    ];
}
