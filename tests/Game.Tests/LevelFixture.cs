/*
 * Sets up a small playable level that tests can drive through a headless runner. The constructor
 * starts the runner on an empty scene, writes the chosen environment and level into the saved game
 * state, and only then loads the level scene, whose callback runs Build. Build creates ground,
 * player, stands, spawn points, game master and interface in that order, and the constructor then
 * looks up the pieces that tests need. Disposing of the fixture disposes of the runner.
 */
using System.Numerics;
using HuntingStand.Engine.Characters;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.Actors;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.Player;
using HuntingStand.Game.State;
using HuntingStand.Scenes.Hunting;
using HuntingStand.Scenes.Services;

namespace HuntingStand.Game.Tests;

/// <summary>
/// A hunting scene in miniature: flat ground, ten stands along X, spawn points 40 m ahead of the first stand,
/// four animal templates (tagged boxes with health), a player, the real level interface, and a "MainMenu" scene
/// for the way home. The environment and level are set (and saved) before the scene is built.
/// </summary>
internal sealed class LevelFixture : IDisposable
{
    public static readonly SceneName LevelScene = new("Level");

    /// <summary>Stands sit a little above the ground: a capsule that starts touching the ground sinks into it.</summary>
    public const float StandClearance = 0.05f;

    public LevelFixture(int env = 1, int level = 0, int[]? levelAnimals = null, int[]? gameTimes = null, Action<GameMaster>? tune = null,
        bool gamesServices = false)
    {
        // Boot comes first because the runner loads the first scene on construction. Were the
        // level first, it would be built before the constructor has set EnvID and CurrentLevel.
        var buildList = new SceneBuildList()
            .Add(new SceneName("Boot"), _ => { })
            .Add(LevelScene, _ => Build(levelAnimals, gameTimes, tune, gamesServices))
            .Add(new SceneName("Level2"), _ => { })
            .Add(new SceneName("Level3"), _ => { })
            .Add(SceneNames.MainMenu, _ => new GameObject("menu-content"));
        Runner = new HeadlessRunner(buildList);
        DataCentre.Load();
        DataCentre.EnvID = env;
        DataCentre.CurrentLevel = level;
        DataCentre.Save();
        // Build has finished when this call returns. The lookups below and the interfaceObjects
        // field depend on that, since they would otherwise be null.
        Runner.LoadScene(LevelScene);
        Master = GameObject.FindObjectOfType<GameMaster>()!;
        Player = GameObject.FindObjectOfType<playercontroller>()!;
        Ui = interfaceObjects!;
    }

    private LevelInterfaceObjects? interfaceObjects;

    public HeadlessRunner Runner { get; }
    public GameMaster Master { get; }
    public playercontroller Player { get; }
    public LevelInterfaceObjects Ui { get; }

    public List<GameObject> Animals() => GameObject.FindAllWithTag(Tags.Animal).ToList();

    /// <summary>Kills every animal as a rifle would: one lethal "Damage" message each.</summary>
    public void KillAll()
    {
        // Animals returns a new list, so the loop is not disturbed when a killed animal loses its
        // tag or leaves the scene.
        foreach (var animal in Animals())
        {
            animal.SendMessageUpwards(Messages.Damage, 1000f);
        }
    }

    public void Dispose() => Runner.Dispose();

    private void Build(int[]? levelAnimals, int[]? gameTimes, Action<GameMaster>? tune, bool gamesServices)
    {
        if (gamesServices)
        {
            ServicesContent.AddGamesServices();
        }
        var ground = new GameObject("ground");
        // The box is 1 high and centred at -0.5, so its top face lies at height 0.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);

        // The player's capsule must not stop the player's own shots.
        var player = new GameObject("Player") { Tag = Tags.Player, Layer = LayerMask.IgnoreRaycast };
        var controller = player.AddComponent<CharacterController>();
        // With its centre at half its height, the capsule spans 0 to 2 above the player's
        // position, which is thus at the feet.
        controller.Height = 2f;
        controller.Center = new Vector3(0f, 1f, 0f);
        var pivot = new GameObject("view", player.Transform);
        pivot.Transform.LocalPosition = new Vector3(0f, 1.75f, 0f);
        pivot.AddComponent<camerarotate>();
        pivot.AddComponent(new Camera { FieldOfView = 65f }).GameObject.Tag = Tag.MainCamera;
        var weapon = new GameObject("weapon", pivot.Transform);
        // There are four ownership flags but one weapon object; only the first flag is set, so the
        // player owns just the weapon that exists.
        player.AddComponent(new weaponselector { Weapons = [weapon.Transform], HaveWeapons = [true, false, false, false] });
        player.AddComponent(new playercontroller { mycamera = pivot.Transform, recoilCamera = pivot.Transform });
        player.AddComponent<playerrotate>();

        var stands = new Transform[10];
        for (var i = 0; i < stands.Length; i++)
        {
            stands[i] = new GameObject("stand " + i).Transform;
            // The stands run from X 0 to X 90, ten apart.
            stands[i].Position = new Vector3(i * 10f, StandClearance, 0f);
        }
        var spawns = new Transform[10];
        for (var j = 0; j < spawns.Length; j++)
        {
            spawns[j] = new GameObject("spawn " + j).Transform;
            // X runs from -15 to 12. A height of 0.5 puts a one-unit box centred on the point
            // exactly on the ground.
            spawns[j].Position = new Vector3(j * 3f - 15f, 0.5f, 40f);
        }
        var master = new GameObject("GameMaster").AddComponent(new GameMaster
        {
            player = player.Transform,
            playerPositions = stands,
            spawnPoints = spawns,
            animals = [Animal("deer"), Animal("boar"), Animal("rabbit"), Animal("wolf")],
        });
        // Null leaves the game master's own value in place, here and for the game times.
        if (levelAnimals is not null)
        {
            master.LevelAnimals = levelAnimals;
        }
        if (gameTimes is not null)
        {
            master.GameTimeArray = gameTimes;
        }
        // Runs after the arrays are assigned, so a test's tuning has the last word over the other
        // arguments.
        tune?.Invoke(master);
        interfaceObjects = LevelInterface.Build();
    }

    /// <summary>
    /// Each call of the inner function builds a separate object, so animals made from one template
    /// share neither collider nor health.
    /// </summary>
    private static Template Animal(string kind) => new(kind, () =>
    {
        var animal = new GameObject(kind) { Tag = Tags.Animal };
        animal.AddComponent<BoxCollider>().Size = Vector3.One;
        animal.AddComponent<DamageManager>();
        return animal;
    });
}
