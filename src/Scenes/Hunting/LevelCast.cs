using HuntingStand.Scenes.Environments.Animals;

namespace HuntingStand.Scenes.Hunting;

/// <summary>
/// Who a level holds besides its ground animals: birds to shoot out of the sky, soldiers and creepers (all
/// counted as targets), and innocents who must be spared. <see cref="Lamp"/> hangs a flickering lantern on the
/// stand where the light under the canopy or in the canyon's shade is dim.
/// </summary>
public sealed record LevelCast(int Birds = 0, int Hikers = 0, int Herders = 0, int Soldiers = 0, int Creepers = 0, bool Lamp = false)
{
    /// <summary>Seconds a steady hunter needs per extra target: a bird is found in the sky, a creeper comes at you.</summary>
    private const int SecondsPerBird = 8;
    private const int SecondsPerSoldier = 8;
    private const int SecondsPerCreeper = 12;

    public const string SoldiersNote = "Soldiers patrol here: they are targets too";

    public int Targets => Birds + Soldiers + Creepers;

    public int Innocents => Hikers + Herders;

    public int ExtraSeconds => Birds * SecondsPerBird + Soldiers * SecondsPerSoldier + Creepers * SecondsPerCreeper;

    /// <summary>What the level card lists beyond the animals, e.g. "ducks, soldiers, creepers"; empty when nothing.</summary>
    public string TargetsText(BirdKind bird)
    {
        var parts = new List<string>(3);
        if (Birds > 0)
        {
            parts.Add(bird switch { BirdKind.Duck => "ducks", BirdKind.Parrot => "parrots", _ => "vultures" });
        }
        if (Soldiers > 0)
        {
            parts.Add("soldiers");
        }
        if (Creepers > 0)
        {
            parts.Add("creepers");
        }
        return string.Join(", ", parts);
    }

    /// <summary>The card's warning about innocents, e.g. "Don't shoot: hiker, herder"; empty when there are none.</summary>
    public string SpareText()
    {
        if (Innocents == 0)
        {
            return "";
        }
        var who = Hikers > 0 && Herders > 0 ? "hikers, herder" : Hikers > 1 ? "hikers" : Hikers == 1 ? "hiker" : "herder";
        return "Don't shoot: " + who;
    }

    /// <summary>
    /// The note of a hunt's first seconds, e.g. "Don't shoot the herder. Soldiers are targets"; empty when neither people
    /// nor soldiers walk there. Where soldiers walk it says they may be shot: a newcomer who has been told to spare
    /// hikers would not take armed men for game.
    /// </summary>
    public string HuntNote()
    {
        if (Innocents == 0)
        {
            return Soldiers > 0 ? SoldiersNote : "";
        }
        var who = (Hikers, Herders) switch
        {
            ( > 0, > 0) => "the hikers or the herder",
            ( > 1, _) => "the hikers",
            (1, _) => "the hiker",
            (_, > 1) => "the herders",
            _ => "the herder",
        };
        return Soldiers > 0 ? $"Don't shoot {who}. Soldiers are targets" : $"People walk here: don't shoot {who}";
    }
}
