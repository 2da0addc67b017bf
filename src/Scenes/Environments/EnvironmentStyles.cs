/*
 * Holds the tuning values that make the three valleys differ, and picks one by number.
 * EnvironmentPlan calls For in its constructor and passes the style on to the terrain, props,
 * ground paint and water, so a change here reshapes the whole plan. The styles are shared static
 * instances: writing to one of their arrays would alter it for every later reader. Numbers such as
 * 0 or 4 throw.
 */
using System.Numerics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Scenes.Environments.Animals;
using HuntingStand.Scenes.Environments.Props;

namespace HuntingStand.Scenes.Environments;

/// <summary>The three hunting environments: 1 forest, 2 jungle, 3 desert canyon.</summary>
public static class EnvironmentStyles
{
    /// <summary>
    /// The only style with a lake, so its birds circle over the lake's centre rather than the
    /// middle of the valley. It keeps the fewest floor trees, about 22 in 100 drawn. Fog starts at
    /// 70, close to the last level's nominal area distance of 37 + 9 * 3.9 = 72.1.
    /// </summary>
    public static readonly EnvironmentStyle Forest = new()
    {
        Meadow = Color.FromHex("#6E9E48"),
        MeadowDry = Color.FromHex("#93A650"),
        Path = Color.FromHex("#9C7A4E"),
        Slope = Color.FromHex("#55803F"),
        Rock = Color.FromHex("#8A8A80"),
        Shore = Color.FromHex("#B9A877"),
        RimHeight = 34f,
        FloorRoughness = 3.5f,
        Water = WaterKind.Lake,
        WaterColor = Color.FromHex("#4C86A8").WithAlpha(0.78f),
        Trees = [PropKind.Pine, PropKind.Pine, PropKind.Oak],
        Cover = [PropKind.Rock, PropKind.Log, PropKind.Bush],
        TreeCount = 200,
        FloorTreeChance = 0.22f,
        CoverCount = 110,
        SkyTop = Color.FromHex("#5E95D0"),
        SkyHorizon = Color.FromHex("#DCE8F0"),
        Ambient = new Color(0.42f, 0.45f, 0.5f),
        FogColor = Color.FromHex("#D5E2EA"),
        FogStart = 70f,
        FogEnd = 230f,
        SunColor = Color.FromHex("#FFE2B0"),
        SunIntensity = 1.05f,
        SunAngles = new Vector2(28f, 60f),
        Animals = [AnimalKind.Deer, AnimalKind.Boar, AnimalKind.Rabbit, AnimalKind.Fox],
        Bird = BirdKind.Duck,
    };

    /// <summary>
    /// The densest floor and the nearest fog: it starts at 45, which the nominal area distance
    /// passes from level index 3 on (37 + 3 * 3.9 = 48.7). FogEnd must stay well beyond the
    /// planner's 120 run range, or fleeing animals would fade out of sight. With a river instead of
    /// a lake, birds circle over the valley's middle.
    /// </summary>
    public static readonly EnvironmentStyle Jungle = new()
    {
        Meadow = Color.FromHex("#336A2C"),
        MeadowDry = Color.FromHex("#4A7A2E"),
        Path = Color.FromHex("#7A5A37"),
        Slope = Color.FromHex("#27522A"),
        Rock = Color.FromHex("#6F7466"),
        Shore = Color.FromHex("#6F6444"),
        RimHeight = 40f,
        FloorRoughness = 4.5f,
        Water = WaterKind.River,
        WaterColor = Color.FromHex("#4F7F66").WithAlpha(0.8f),
        Trees = [PropKind.BroadLeaf, PropKind.BroadLeaf, PropKind.Palm],
        Cover = [PropKind.Bush, PropKind.Bush, PropKind.Fern, PropKind.Rock],
        TreeCount = 190,
        FloorTreeChance = 0.45f,
        CoverCount = 190,
        SkyTop = Color.FromHex("#7FA39A"),
        SkyHorizon = Color.FromHex("#C9D6C4"),
        Ambient = new Color(0.45f, 0.5f, 0.44f),
        FogColor = Color.FromHex("#B9C8B4"),
        FogStart = 45f,
        FogEnd = 190f,
        SunColor = Color.FromHex("#F2F0C8"),
        SunIntensity = 0.85f,
        SunAngles = new Vector2(55f, 20f),
        Animals = [AnimalKind.Antelope, AnimalKind.Boar, AnimalKind.Monkey, AnimalKind.Leopard],
        Bird = BirdKind.Parrot,
    };

    /// <summary>
    /// WaterColor is set only because the property is required; with WaterKind.None there is no
    /// water to tint. Shore equals Meadow, so the two cannot be told apart on the ground. Fog
    /// starts at 90, just past the 88 at which the planner stops accepting loop points. The order
    /// of Animals matters in each style, as it fills template slots 0 to 3.
    /// </summary>
    public static readonly EnvironmentStyle Desert = new()
    {
        Meadow = Color.FromHex("#C49A62"),
        MeadowDry = Color.FromHex("#CFA870"),
        Path = Color.FromHex("#B0804F"),
        Slope = Color.FromHex("#C07B4E"),
        Rock = Color.FromHex("#A8503A"),
        Shore = Color.FromHex("#C49A62"),
        RimHeight = 30f,
        FloorRoughness = 2.5f,
        Water = WaterKind.None,
        WaterColor = Color.FromHex("#5C8FA8"),
        Mesas = true,
        Trees = [PropKind.Cactus, PropKind.Cactus, PropKind.DeadTree],
        Cover = [PropKind.Boulder, PropKind.Boulder, PropKind.DryShrub],
        TreeCount = 120,
        FloorTreeChance = 0.3f,
        CoverCount = 150,
        SkyTop = Color.FromHex("#6FA6DE"),
        SkyHorizon = Color.FromHex("#F1EEE2"),
        Ambient = new Color(0.42f, 0.4f, 0.38f),
        FogColor = Color.FromHex("#EDE4D2"),
        FogStart = 90f,
        FogEnd = 260f,
        SunColor = Color.FromHex("#FFF6E6"),
        SunIntensity = 1.0f,
        SunAngles = new Vector2(68f, 140f),
        Animals = [AnimalKind.Gazelle, AnimalKind.Hare, AnimalKind.Coyote, AnimalKind.Wolf],
        Bird = BirdKind.Vulture,
    };

    /// <summary>The style of environment 1, 2 or 3; any other number is an error of the caller.</summary>
    public static EnvironmentStyle For(int environment) => environment switch
    {
        1 => Forest,
        2 => Jungle,
        3 => Desert,
        _ => throw new ArgumentOutOfRangeException(nameof(environment), environment, "Environments are numbered 1 to 3."),
    };
}
