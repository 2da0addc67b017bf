/*
 * Sets up a small menu scene for the menu tests and exposes its manager, loading script and
 * panels. Creating the runner opens the first scene, which runs Build, and the constructor then
 * looks up what Build made. Tests start moves on the panels or the manager and pass time with
 * Seconds.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.UI;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.UI.Menu;

namespace HuntingStand.Game.Tests.Menu;

/// <summary>
/// The three panels add no behaviour; they are separate types so that FindObjectOfType can tell
/// them apart.
/// </summary>
internal sealed class PanelA : IMenuController;

internal sealed class PanelB : IMenuController;

internal sealed class PopUp : IMenuController;

/// <summary>
/// A menu scene in miniature: the manager with a loading panel of four variants, panels A and B that may move
/// to each other, and a pop-up that opens over A. "Level" is a second scene for loads.
/// </summary>
internal sealed class MenuFixture : IDisposable
{
    public MenuFixture(float switchMenuDelay = 2f)
    {
        var buildList = new SceneBuildList()
            .Add(new SceneName("Menus"), _ => Build(switchMenuDelay))
            .Add(new SceneName("Level"), _ => new GameObject("level-content"));
        Runner = new HeadlessRunner(buildList);
        Manager = MenuManager.Instance!;
        Loading = (LoadingScript)Manager.LoadingScreen!;
        A = GameObject.FindObjectOfType<PanelA>()!;
        // B and the pop-up start inactive, so a search without includeInactive would miss them.
        B = GameObject.FindObjectOfType<PanelB>(includeInactive: true)!;
        PopUp = GameObject.FindObjectOfType<PopUp>(includeInactive: true)!;
    }

    public HeadlessRunner Runner { get; }
    public MenuManager Manager { get; }
    public LoadingScript Loading { get; }
    public PanelA A { get; }
    public PanelB B { get; }
    public PopUp PopUp { get; }

    public bool LoadingShown => Loading.GameObject.ActiveSelf;

    public UiImage Bar(int variant) => Loading.slider[variant];

    public UiText Percent(int variant) => Loading.ProgressText[variant];

    /// <summary>Steps in frames of 0.1 s (game and real time alike) until <paramref name="seconds"/> have passed.</summary>
    public void Seconds(float seconds) => Runner.StepSeconds(seconds, 0.1f);

    public void Dispose() => Runner.Dispose();

    private static void Build(float switchMenuDelay)
    {
        var root = new GameObject("MenuManager");
        var loading = new GameObject("Loading", root.Transform);
        var script = new LoadingScript();
        // The three arrays run in parallel: index i in each belongs to the same variant, from 0 to
        // 3.
        script.LoadingPanels = new GameObject[4];
        script.slider = new UiImage[4];
        script.ProgressText = new UiText[4];
        for (var i = 0; i < 4; i++)
        {
            var variant = new GameObject("Variant" + i, loading.Transform);
            script.LoadingPanels[i] = variant;
            script.slider[i] = variant.AddComponent(new UiImage { Fill = FillMethod.Horizontal, FillAmount = 0f });
            script.ProgressText[i] = variant.AddComponent(new UiText());
        }
        // The script is filled before it joins its object, and the object is then hidden until a
        // move or load shows it.
        loading.AddComponent(script);
        loading.SetActive(false);

        var a = new GameObject("A").AddComponent<PanelA>();
        var b = new GameObject("B").AddComponent<PanelB>();
        var popUp = new GameObject("PopUp").AddComponent<PopUp>();
        // A may move to B or the pop-up, but B only back to A, which leaves B to the pop-up as the
        // refused move. The lists are set once all three panels exist, because they refer to each
        // other.
        a.LegalMenus = [b, popUp];
        b.LegalMenus = [a];
        // A alone stays active, in step with TopStack below.
        b.GameObject.SetActive(false);
        popUp.GameObject.SetActive(false);

        var manager = root.AddComponent(new MenuManager { LoadingScreen = script, SwitchMenuDelay = switchMenuDelay, TopStack = a });
        // Listing the pop-up here makes it open over its panel instead of replacing it.
        manager.SubMenus = [popUp];
    }
}
