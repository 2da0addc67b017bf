using HuntingStand.Engine.Rendering;

namespace HuntingStand.Scenes.Environments.Animals;

public enum AnimalKind
{
    Deer,
    Boar,
    Rabbit,
    Fox,
    Antelope,
    Monkey,
    Leopard,
    Gazelle,
    Hare,
    Coyote,
    Wolf,
    Bear,
}

/// <summary>How an animal kind is best moved: along its level's loop, wandering across the view, or charging.</summary>
public enum AnimalRole
{
    /// <summary>
    /// The fallback role: deer, boar, fox, antelope, gazelle and coyote get it because Role does
    /// not name them.
    /// </summary>
    Walker,
    Wanderer,
    Attacker,
}

public enum BirdKind
{
    Duck,
    Parrot,
    Vulture,
}

/// <summary>
/// Each value is its own bit, so features combine with |. A deer has Antlers | PointedEars, 1 + 128
/// = 129. A new feature must take the next free power of two, 512.
/// </summary>
[Flags]
public enum AnimalFeatures
{
    None = 0,
    Antlers = 1,
    Horns = 2,
    Tusks = 4,
    LongEars = 8,
    BushyTail = 16,
    LongTail = 32,
    Spots = 64,
    PointedEars = 128,
    Stripe = 256,
}

/// <summary>Proportions (metres) and colours of one quadruped kind; the model builder turns them into parts.</summary>
public sealed record AnimalSpec(
    AnimalKind Kind,
    float BodyLength,
    float BodyHeight,
    float BodyWidth,
    float LegLength,
    float LegThickness,
    float NeckLength,
    float NeckAngle,
    float HeadLength,
    float HeadSize,
    Color Coat,
    Color Belly,
    Color Accent,
    AnimalFeatures Features,
    float WalkCycle,
    float RunCycle)
{
    public float BodyCentreY => LegLength + BodyHeight * 0.35f;

    /// <summary>Ground speed in m/s at which the walk clip's feet do not slide (two strides per cycle).</summary>
    public float WalkSpeed => 4f * LegLength * MathF.Sin(AnimalClips.WalkSwing * MathF.PI / 180f) / WalkCycle;

    /// <summary>Running ground speed in m/s: the bounding gait covers more ground than its strides, in the air.</summary>
    public float RunSpeed => 1.6f * 4f * LegLength * MathF.Sin(AnimalClips.RunSwing * MathF.PI / 180f) / RunCycle;

    /// <summary>
    /// Leopards and wolves charge the stand; the small quick animals suit wandering across the view; the rest
    /// walk their level's loop.
    /// </summary>
    public AnimalRole Role => Kind switch
    {
        AnimalKind.Leopard or AnimalKind.Wolf => AnimalRole.Attacker,
        AnimalKind.Rabbit or AnimalKind.Hare or AnimalKind.Monkey => AnimalRole.Wanderer,
        _ => AnimalRole.Walker,
    };

    public static AnimalSpec Of(AnimalKind kind) => kind switch
    {
        AnimalKind.Deer => new(kind, 1.5f, 0.62f, 0.5f, 0.85f, 0.09f, 0.55f, 55f, 0.42f, 0.22f,
            Color.FromHex("#A8693A"), Color.FromHex("#EAD9BC"), Color.FromHex("#3B2A1E"), AnimalFeatures.Antlers | AnimalFeatures.PointedEars, 1.0f, 0.55f),
        AnimalKind.Boar => new(kind, 1.25f, 0.62f, 0.55f, 0.42f, 0.11f, 0.2f, 10f, 0.48f, 0.28f,
            Color.FromHex("#4A3A30"), Color.FromHex("#7C675A"), Color.FromHex("#EEE6D0"), AnimalFeatures.Tusks | AnimalFeatures.PointedEars, 0.8f, 0.45f),
        AnimalKind.Rabbit => new(kind, 0.55f, 0.36f, 0.32f, 0.17f, 0.06f, 0.08f, 40f, 0.2f, 0.16f,
            Color.FromHex("#8D7A66"), Color.FromHex("#F4EFE6"), Color.FromHex("#4A3C30"), AnimalFeatures.LongEars, 0.4f, 0.22f),
        AnimalKind.Fox => new(kind, 0.85f, 0.34f, 0.3f, 0.36f, 0.06f, 0.22f, 30f, 0.3f, 0.16f,
            Color.FromHex("#D0682A"), Color.FromHex("#F6EEE0"), Color.FromHex("#2A1E18"), AnimalFeatures.BushyTail | AnimalFeatures.PointedEars, 0.7f, 0.4f),
        AnimalKind.Antelope => new(kind, 1.4f, 0.55f, 0.44f, 0.85f, 0.08f, 0.5f, 50f, 0.38f, 0.2f,
            Color.FromHex("#B7804A"), Color.FromHex("#F5EEE2"), Color.FromHex("#3A2A1C"), AnimalFeatures.Horns | AnimalFeatures.PointedEars | AnimalFeatures.Stripe, 0.95f, 0.5f),
        AnimalKind.Monkey => new(kind, 0.7f, 0.42f, 0.36f, 0.45f, 0.07f, 0.1f, 60f, 0.24f, 0.2f,
            Color.FromHex("#5A4030"), Color.FromHex("#C9A884"), Color.FromHex("#E3C7A4"), AnimalFeatures.LongTail, 0.7f, 0.4f),
        AnimalKind.Leopard => new(kind, 1.35f, 0.46f, 0.4f, 0.55f, 0.09f, 0.28f, 20f, 0.32f, 0.2f,
            Color.FromHex("#D9A53F"), Color.FromHex("#F5E8C8"), Color.FromHex("#2B2018"), AnimalFeatures.LongTail | AnimalFeatures.Spots, 0.9f, 0.45f),
        AnimalKind.Gazelle => new(kind, 1.1f, 0.45f, 0.36f, 0.72f, 0.06f, 0.45f, 55f, 0.32f, 0.17f,
            Color.FromHex("#9A5A2E"), Color.FromHex("#FAF5EC"), Color.FromHex("#2E2018"), AnimalFeatures.Horns | AnimalFeatures.Stripe | AnimalFeatures.PointedEars, 0.85f, 0.45f),
        AnimalKind.Hare => new(kind, 0.65f, 0.38f, 0.32f, 0.22f, 0.06f, 0.1f, 40f, 0.22f, 0.16f,
            Color.FromHex("#7A6450"), Color.FromHex("#EDE4D6"), Color.FromHex("#2E241C"), AnimalFeatures.LongEars, 0.4f, 0.22f),
        AnimalKind.Coyote => new(kind, 1.0f, 0.4f, 0.34f, 0.48f, 0.07f, 0.26f, 30f, 0.34f, 0.17f,
            Color.FromHex("#8C7458"), Color.FromHex("#E8DCC6"), Color.FromHex("#3A2E24"), AnimalFeatures.BushyTail | AnimalFeatures.PointedEars, 0.75f, 0.42f),
        AnimalKind.Wolf => new(kind, 1.25f, 0.5f, 0.42f, 0.6f, 0.09f, 0.3f, 28f, 0.38f, 0.2f,
            Color.FromHex("#8E9196"), Color.FromHex("#DCDAD4"), Color.FromHex("#2A2A2E"), AnimalFeatures.BushyTail | AnimalFeatures.PointedEars, 0.85f, 0.45f),
        // Only the classic hunts have bears: a heavy, short-legged body with a small round head.
        AnimalKind.Bear => new(kind, 1.7f, 0.85f, 0.75f, 0.55f, 0.16f, 0.2f, 15f, 0.4f, 0.3f,
            Color.FromHex("#4B3426"), Color.FromHex("#6B4E3A"), Color.FromHex("#1F1712"), AnimalFeatures.None, 1.0f, 0.55f),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };
}
