namespace HuntingStand.Scenes.Environments.Actors;

/// <summary>The people of the hunting grounds: two kinds of innocents and the soldier.</summary>
public enum HumanKind
{
    /// <summary>A walker in a hunter-orange jacket with a pack: never game.</summary>
    Hiker,

    /// <summary>A herder in a red shirt and a wide straw hat, with a crook.</summary>
    Herder,

    /// <summary>An armed soldier in olive, helmeted: a target.</summary>
    Soldier,
}
