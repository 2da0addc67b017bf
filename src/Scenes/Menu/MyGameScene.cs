using HuntingStand.Engine.Core;
using HuntingStand.Engine.Scenes;
using HuntingStand.Game.Contracts;
using HuntingStand.Game.State;
using HuntingStand.Scenes.Startup;

namespace HuntingStand.Scenes.Menu;

/// <summary>
/// "MyGameScene", where the main menu's direct level choice leads: it passes on to the hunting scene of the
/// chosen environment (the first one when none was chosen yet).
/// </summary>
public static class MyGameScene
{
    public static void Build(Scene scene) => ForwardingScenes.Build<HuntingSceneForwarder>(scene);
}

/// <summary>Loads the hunting scene of <see cref="DataCentre.EnvID"/> as soon as its scene starts.</summary>
public sealed class HuntingSceneForwarder : Behaviour
{
    protected override void OnStart()
    {
        var environment = DataCentre.EnvID is >= 1 and <= 3 ? DataCentre.EnvID : 1;
        SceneLoader.Load(SceneNames.HuntingScene(environment));
    }
}
