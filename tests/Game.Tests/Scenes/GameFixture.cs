using HuntingStand.Engine.Input;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.UI;
using HuntingStand.Engine.Testing;
using HuntingStand.Platform.Ads;
using HuntingStand.Scenes;

namespace HuntingStand.Game.Tests.Scenes;

/// <summary>The real build list, headless: start in a named scene and press buttons by their object names.</summary>
internal sealed class GameFixture : IDisposable
{
    public GameFixture(SceneName scene, string? dataPath = null)
    {
        Runner = new HeadlessRunner(GameScenes.BuildList(), dataPath);
        QuietAds(Runner.DataPath);
        Runner.FrameSeconds = 0.05f;
        if (SceneLoader.Active.Name != scene)
        {
            Runner.LoadScene(scene);
        }
        Runner.Step(2);
    }

    public HeadlessRunner Runner { get; }

    /// <summary>
    /// Tests of the menus and the hunt are not about ads: the stand-in networks fill nothing unless the data folder
    /// already says otherwise, so no ad screen comes in front of what a test presses.
    /// </summary>
    public static void QuietAds(string dataPath)
    {
        var file = Path.Combine(dataPath, AdsStandInSettings.FileName);
        if (!File.Exists(file))
        {
            File.WriteAllText(file, "fill = false\n");
        }
    }

    public GameObject Object(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"No active object '{name}'.");

    public bool IsShown(string name) => GameObject.Find(name) is not null;

    public void Click(string name)
    {
        var button = Object(name).GetComponent<UiButton>() ?? throw new InvalidOperationException($"'{name}' is not a button.");
        Assert.True(button.Interactable, $"'{name}' is not interactable");
        button.Click();
        Runner.Step();
    }

    /// <summary>Presses and releases a key, a frame each.</summary>
    public void Press(Key key)
    {
        Runner.Runtime.Input.SetKey(key, true);
        Runner.Step();
        Runner.Runtime.Input.SetKey(key, false);
        Runner.Step();
    }

    public string Text(string name) => Object(name).GetComponent<UiText>()!.Text;

    public void Seconds(float seconds) => Runner.StepSeconds(seconds);

    public void Dispose() => Runner.Dispose();
}
