using HuntingStand.Engine.Core;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.Ads;
using HuntingStand.Platform.Ads;
using HuntingStand.Platform.Consent;
using HuntingStand.Scenes.Services;

namespace HuntingStand.Game.Tests.Ads;

/// <summary>
/// A start scene holding the game's ad facade and a menu scene it moves on to; counts the menu scene's loads. The
/// facade gets fake network handlers, none, or (with <paramref name="standIns"/>) the game's own handlers talking to
/// the SDK stand-ins, set up by <paramref name="adsSettings"/> ("ads.cfg").
/// </summary>
public sealed class AdFixture : IDisposable
{
    public static readonly SceneName MenuScene = new("Menu");

    public AdFixture(bool withHandlers = true, string? consentSettings = null, ConsentStatus? storedConsent = null, string? dataPath = null,
        Action<AdManager>? configure = null, bool standIns = false, string? adsSettings = null)
    {
        var data = dataPath ?? Path.Combine(Path.GetTempPath(), "hunting-stand-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        OwnsData = dataPath is null;
        if (consentSettings is not null)
        {
            File.WriteAllText(Path.Combine(data, ConsentSettings.FileName), consentSettings);
        }
        if (adsSettings is not null)
        {
            File.WriteAllText(Path.Combine(data, AdsStandInSettings.FileName), adsSettings);
        }
        if (storedConsent is not null)
        {
            File.WriteAllText(Path.Combine(data, ConsentInformation.StateFileName), $"status = {storedConsent}\n");
        }
        var buildList = new SceneBuildList()
            .Add(new SceneName("Start"), _ =>
            {
                Facade = ServicesContent.AddAdManager(MenuScene, withNetworks: standIns);
                if (withHandlers && !standIns)
                {
                    new GameObject("Admob", Facade.Transform).AddComponent(new FakeAdmobHandler { Networks = Networks });
                    new GameObject("Orvane", Facade.Transform).AddComponent(new FakeOrvaneHandler { Networks = Networks });
                }
                configure?.Invoke(Facade);
            })
            .Add(MenuScene, _ => { });
        Runner = new HeadlessRunner(buildList, data);
        Runner.Runtime.SceneLoaded += scene =>
        {
            if (scene.Name == MenuScene)
            {
                MenuLoads++;
            }
        };
    }

    public HeadlessRunner Runner { get; }

    public AdManager Facade { get; private set; } = null!;

    /// <summary>The game's own handlers on the stand-ins, consent not needed, two seconds in: AdMob started, first ads loaded.</summary>
    public static AdFixture StartedWithStandIns(string adsSettings)
    {
        var fixture = new AdFixture(standIns: true, consentSettings: "region = not_required\n", adsSettings: adsSettings);
        fixture.Runner.StepSeconds(2f);
        return fixture;
    }

    /// <summary>The game's AdMob handler (with <c>standIns</c>).</summary>
    public AdmobHandler Admob => (AdmobHandler)Facade.admobHandler!;

    /// <summary>The game's second-network handler (with <c>standIns</c>).</summary>
    public OrvaneAdsHandler Orvane => (OrvaneAdsHandler)Facade.orvaneAdsHandler!;

    /// <summary>Whether an active object of that name exists (the stand-ins' banners and screens).</summary>
    public static bool Shown(string name) => GameObject.Find(name) is not null;

    /// <summary>Presses the close button of the ad screen that is up and lets the screen go.</summary>
    public void CloseAdScreen()
    {
        var close = Runner.Runtime.Ui.FindButton(AdScreen.CloseButton) ?? throw new InvalidOperationException("No ad screen offers its close button.");
        close.Click();
        Runner.Step(2);
    }

    public FakeAdNetworks Networks { get; } = new();

    public int MenuLoads { get; private set; }

    private bool OwnsData { get; }

    public void Dispose()
    {
        Runner.Dispose();
        if (OwnsData)
        {
            try
            {
                Directory.Delete(Runner.DataPath, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
