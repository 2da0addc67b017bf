using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.Scenes;
using HuntingStand.Game.Actors;
using HuntingStand.Game.State;
using HuntingStand.Scenes.Environments;
using HuntingStand.Scenes.Hunting;

namespace HuntingStand.Scenes.Range;

/// <summary>
/// "MyGameScene", the practice range the main menu's range choice leads to: the valley of the chosen environment
/// (the forest when none is chosen), the player on the stand of the chosen range, and target robots rolling round
/// that stand's ground until the range's count of them is down. No animals, no clock against the player, no pay.
/// </summary>
public static class MyGameScene
{
    public static void Build(Scene scene)
    {
        // The menu's choice is in memory only; the saved game comes in beside it, since the range saves when cleared.
        var chosen = DataCentre.CurrentLevel;
        DataCentre.Load();
        DataCentre.CurrentLevel = chosen;
        // Started straight into the range: the forest's table of robots.
        if (DataCentre.EnvID is < 1 or > 4)
        {
            DataCentre.EnvID = 1;
        }
        var layout = EnvironmentBuilder.Build(scene, DataCentre.EnvID <= 3 ? DataCentre.EnvID : 1);
        HuntingScene.AddLadders(layout);
        var level = layout.Levels[Math.Clamp(chosen, 0, layout.Levels.Length - 1)];
        var rig = PlayerRig.Build(new ImpactTemplates());
        // The runtime moves the player onto the stand but keeps his turn: he starts facing the range.
        rig.Root.Transform.Rotation = HuntingScene.FacingGround(layout, level);
        var master = new GameObject("GameMaster1").AddComponent(new GameMaster1
        {
            PlayerPosition = RangeStands(layout),
            player = rig.Root,
            EnemyWaypoints = level.WayPoints,
        });
        var robots = Robots(master, layout, level);
        new GameObject("RobotSpawner").AddComponent(new RobotSpawner
        {
            master = master,
            robots = robots,
            onField = robots.Length,
            interval = 1.2f,
        });
        RangeInterface.Build(master, rig);
    }

    /// <summary>
    /// One firing point per range, on its level's stand: hidden until the runtime opens the chosen one, which shows
    /// its range flag.
    /// </summary>
    private static GameObject[] RangeStands(EnvironmentLayout layout)
    {
        var root = new GameObject("RangeStands");
        var stands = new GameObject[layout.Levels.Length];
        for (var i = 0; i < stands.Length; i++)
        {
            var level = layout.Levels[i];
            var stand = new GameObject($"RangeStand{i + 1:00}", root.Transform);
            stand.Transform.Position = layout.PlayerPositions[level.Stand].Position + new Vector3(0f, HuntingScene.StandClearance, 0f);
            stand.Transform.Rotation = HuntingScene.FacingGround(layout, level);
            RangeFlag(stand.Transform);
            stand.SetActive(false);
            stands[i] = stand;
        }
        return stands;
    }

    private static readonly Color FlagOrange = Color.FromHex("#FF7A1A");
    private static readonly Color Pole = Color.FromHex("#D9D9D2");

    /// <summary>The range flag on a tall pole at the back corner of the stand: it marks the firing point from the ground and stays out of the sights.</summary>
    private static void RangeFlag(Transform stand)
    {
        var pole = new GameObject("RangeFlagPole", stand);
        pole.Transform.LocalPosition = new Vector3(-1f, 1.9f, -1f);
        pole.Transform.LocalScale = new Vector3(0.06f, 3.8f, 0.06f);
        pole.AddComponent(new MeshRenderer { Mesh = Primitives.Cube, Color = Pole });
        var flag = new GameObject("RangeFlag", stand);
        flag.Transform.LocalPosition = new Vector3(-1f, 3.5f, -1.4f);
        flag.Transform.LocalScale = new Vector3(0.03f, 0.5f, 0.8f);
        flag.AddComponent(new MeshRenderer { Mesh = Primitives.Cube, Color = FlagOrange });
    }

    /// <summary>The robots of the range, waiting under its ground: more at once and a little faster on later ranges.</summary>
    private static RobotTarget[] Robots(GameMaster1 master, EnvironmentLayout layout, LevelObjects level)
    {
        var onField = 3 + level.Level / 3;
        var speed = 1.3f + 0.08f * level.Level;
        var route = level.WayPoints;
        var robots = new RobotTarget[onField];
        for (var i = 0; i < robots.Length; i++)
        {
            robots[i] = RobotModel.Create($"TargetRobot{i + 1}", route, layout.HeightAt, master, speed);
            var at = route[0].Position;
            robots[i].Transform.Position = new Vector3(at.X, layout.HeightAt(at.X, at.Z) - RobotTarget.BuriedDepth - 1f, at.Z);
        }
        return robots;
    }
}
