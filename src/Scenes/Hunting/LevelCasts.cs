namespace HuntingStand.Scenes.Hunting;

/// <summary>
/// The difficulty curve of each environment's ten levels. The first level is animals only; birds come from the
/// second, innocents from the fourth, soldiers from the fifth in the jungle and the canyon, creepers from the
/// sixth (jungle) and seventh (canyon); the tenth of each puts everything together.
/// </summary>
public static class LevelCasts
{
    private static readonly LevelCast[] Forest =
    [
        new(),
        new(Birds: 3),
        new(Birds: 4),
        new(Hikers: 1),
        new(Birds: 4, Hikers: 1),
        new(Hikers: 2),
        new(Birds: 3, Herders: 1),
        new(Birds: 5, Hikers: 1, Herders: 1),
        new(Birds: 3, Hikers: 2),
        new(Birds: 6, Hikers: 2, Herders: 1),
    ];

    private static readonly LevelCast[] Jungle =
    [
        new(),
        new(Birds: 3),
        new(Birds: 3),
        new(Hikers: 1),
        new(Soldiers: 2),
        new(Birds: 2, Creepers: 1, Lamp: true),
        new(Soldiers: 2, Hikers: 1, Lamp: true),
        new(Soldiers: 2, Creepers: 1, Lamp: true),
        new(Creepers: 2, Hikers: 1, Lamp: true),
        new(Birds: 4, Soldiers: 3, Creepers: 2, Herders: 1, Lamp: true),
    ];

    private static readonly LevelCast[] Canyon =
    [
        new(),
        new(Birds: 3),
        new(Birds: 4),
        new(Herders: 1),
        new(Soldiers: 2),
        new(Soldiers: 2, Hikers: 1, Lamp: true),
        new(Creepers: 1, Lamp: true),
        new(Soldiers: 3, Creepers: 1, Lamp: true),
        new(Birds: 3, Creepers: 2, Hikers: 1, Lamp: true),
        new(Soldiers: 3, Creepers: 3, Herders: 1, Lamp: true),
    ];

    /// <summary>The cast of a level (0 to 9) of environment 1, 2 or 3; an empty cast outside them.</summary>
    public static LevelCast For(int environment, int level)
    {
        var casts = environment switch
        {
            1 => Forest,
            2 => Jungle,
            3 => Canyon,
            _ => null,
        };
        return casts is not null && level >= 0 && level < casts.Length ? casts[level] : new LevelCast();
    }

    /// <summary>Every level's time in an environment: the animals' time and the time its other targets need.</summary>
    public static int[] Seconds(int environment)
    {
        var seconds = new int[LevelTuning.Seconds.Length];
        for (var level = 0; level < seconds.Length; level++)
        {
            seconds[level] = LevelTuning.Seconds[level] + For(environment, level).ExtraSeconds;
        }
        return seconds;
    }
}
