using System.Numerics;
using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Navigation;
using HuntingStand.Engine.Scenes;
using HuntingStand.Game.Player;
using HuntingStand.Game.State;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Platform.Audio;
using HuntingStand.Scenes.Environments;
using HuntingStand.Scenes.Environments.Animals;

namespace HuntingStand.Scenes.Hunting;

/// <summary>
/// A hunting scene: the environment's valley with its stands, the player on the stand of the chosen level, the
/// level's animals and their walk, the level runtime and the interface. The same builder serves all three
/// environments; the environment decides the look, the animals and the layout.
/// </summary>
/// <summary>What a built hunt is made of, for scenes that dress it further.</summary>
public sealed record HuntObjects(EnvironmentLayout Layout, LevelObjects Level, GameMaster Master, LevelInterfaceObjects Interface);

/// <summary>
/// How a hunt differs from the menus' choice: a fixed level index (-1: the chosen level), other animals than the
/// environment's own, another cast of birds, people and creepers, a pause of its own (the pause button left unbound),
/// a sound bed of its own instead of the environment's ambience.
/// </summary>
public sealed record HuntOptions(int LevelIndex = -1, AnimalKind[]? Animals = null, LevelCast? Cast = null, bool OwnPause = false, bool OwnAmbience = false);

public static class HuntingScene
{
    /// <summary>How far above a stand's floor the player starts: a capsule that starts touching the floor sinks into it.</summary>
    public const float StandClearance = 0.08f;

    /// <summary>Half the side of the walkable square baked around the level's area.</summary>
    private const float NavigationReach = 70f;

    /// <summary>Walkable ground kept around the foot of the level's stand.</summary>
    private const float StandReach = 12f;

    public static Action<Scene> For(int environment) => scene => Build(scene, environment);

    public static void Build(Scene scene, int environment) => Build(scene, environment, new HuntOptions());

    public static HuntObjects Build(Scene scene, int environment, HuntOptions options)
    {
        var levelIndex = options.LevelIndex;
        DataCentre.Load();
        // Started straight into this scene (no environment chosen in the menu): hunt in this one.
        if (DataCentre.EnvID is < 1 or > 3)
        {
            DataCentre.EnvID = environment;
        }
        var layout = EnvironmentBuilder.Build(scene, environment);
        var level = layout.Levels[Math.Clamp(levelIndex >= 0 ? levelIndex : DataCentre.CurrentLevel, 0, layout.Levels.Length - 1)];
        AddLadders(layout);
        var grid = BakeNavigation(scene, layout, level);
        var rig = PlayerRig.Build(new ImpactTemplates());
        var cast = options.Cast ?? LevelCasts.For(environment, level.Level);
        ActorPlacement.Place(layout, level, cast, grid);
        var master = new GameObject("GameMaster").AddComponent(new GameMaster
        {
            fixedLevel = levelIndex,
            spawnPoints = level.SpawnPoints,
            wayPoints = level.WayPoints,
            animals = AnimalTemplates.For(options.Animals ?? layout.Style.Animals, level),
            playerPositions = StandPoints(layout),
            player = rig.Root.Transform,
            LevelAnimals = LevelTuning.Animals,
            GameTimeArray = LevelCasts.Seconds(environment),
        });
        var ui = LevelInterface.Build(wirePause: !options.OwnPause);
        ui.Warning.view = rig.View.Transform;
        if (cast.HuntNote().Length > 0)
        {
            HudHints.PeopleAbout(ui.Hud.Transform, cast);
        }
        new GameObject("ZoomButtonRule").AddComponent<TapOnZoomButton>();
        if (!options.OwnAmbience)
        {
            AddAmbience(environment);
        }
        return new HuntObjects(layout, level, master, ui);
    }

    /// <summary>The environment's wind and birds, looping under the hunt at the sound volume.</summary>
    private static void AddAmbience(int environment)
    {
        var ambience = new GameObject("Ambience");
        ambience.AddComponent(new AudioSource { Clip = SoundCatalogue.AmbientFor(environment), Loop = true, PlayOnEnable = true });
        ambience.AddComponent<SOUNDScript>();
    }

    /// <summary>Makes every stand's ladder climbable.</summary>
    public static void AddLadders(EnvironmentLayout layout)
    {
        foreach (var stand in layout.Stands)
        {
            stand.Ladder.AddComponent(new Ladder { ladderTop = stand.LadderTop, ladderBottom = stand.LadderBottom });
        }
    }

    /// <summary>The turn that faces a level's stand toward its hunting ground.</summary>
    public static Quaternion FacingGround(EnvironmentLayout layout, LevelObjects level)
    {
        var towards = level.WayPointContainer.Position - layout.PlayerPositions[level.Stand].Position;
        return MathEx.FromEulerDegrees(0f, MathF.Atan2(towards.X, towards.Z) * MathEx.Rad2Deg, 0f);
    }

    /// <summary>Each level's place on its stand, a little above the floor, facing the level's hunting ground.</summary>
    private static Transform[] StandPoints(EnvironmentLayout layout)
    {
        var root = new GameObject("PlayerPositions");
        var points = new Transform[layout.Levels.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var level = layout.Levels[i];
            var floor = layout.PlayerPositions[level.Stand].Position;
            var point = new GameObject($"Level{i + 1:00}", root.Transform).Transform;
            point.Position = floor + new Vector3(0f, StandClearance, 0f);
            point.Rotation = FacingGround(layout, level);
            points[i] = point;
        }
        return points;
    }

    /// <summary>The walkable ground around the level's loop, stretched to take in its stand (creepers go for the ladder).</summary>
    private static NavGrid BakeNavigation(Scene scene, EnvironmentLayout layout, LevelObjects level)
    {
        var centre = level.WayPointContainer.Position;
        var stand = layout.Stands[level.Stand].LadderBottom.Position;
        var min = Vector3.Min(centre - new Vector3(NavigationReach), stand - new Vector3(StandReach));
        var max = Vector3.Max(centre + new Vector3(NavigationReach), stand + new Vector3(StandReach));
        return NavGrid.Bake(scene, new NavBakeSettings
        {
            Min = new Vector3(min.X, 0f, min.Z),
            Size = new Vector2(max.X - min.X, max.Z - min.Z),
            CellSize = 1f,
            GroundHeight = layout.Plan.Grid.HeightAt, // the plan's own terrain, shared by every build: its grids are reused
            MaxSlope = 38f,
        });
    }
}
