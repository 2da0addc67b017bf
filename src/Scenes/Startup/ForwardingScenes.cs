using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.UI;
using HuntingStand.Game.UI.Menu;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Scenes.Startup;

/// <summary>The scenes that only pass the start-up on: each shows a dark loading card for the frame it lives.</summary>
public static class ForwardingScenes
{
    public static void BuildStartupNew(Scene scene) => Build<StartupToMainMenuNew>(scene);

    public static void BuildMainMenuNew(Scene scene) => Build<LoadingMainMEnu>(scene);

    /// <summary>A scene holding only a loading card and its forwarder.</summary>
    public static void Build<TForwarder>(Scene scene) where TForwarder : Behaviour, new()
    {
        scene.Look.SkyTop = Color.FromHex("#1B2420");
        scene.Look.SkyHorizon = Color.FromHex("#0D1012");
        var canvas = Ui.Canvas("ForwardCanvas");
        var card = Ui.Card("LoadingCard", canvas.Transform, Ui.Centre, new Vector2(320f, 72f));
        Ui.Label("Loading", card.Transform, "Loading", TextSize.Button, Ui.Centre, new Vector2(320f, 72f), default, TextAlign.Center);
        canvas.AddComponent<TForwarder>();
    }
}
