using HuntingStand.Engine.Core;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.Ads;
using HuntingStand.Platform.Consent;
using HuntingStand.Scenes.Services;

namespace HuntingStand.Game.Tests.Ads;

/// <summary>
/// A start scene holding the game's ad facade (optionally with fake network handlers) and a menu scene it
/// moves on to; counts the menu scene's loads.
/// </summary>
public sealed class AdFixture : IDisposable
{
    public static readonly SceneName MenuScene = new("Menu");

    public AdFixture(bool withHandlers = true, string? consentSettings = null, ConsentStatus? storedConsent = null, string? dataPath = null,
        Action<AdManager>? configure = null)
    {
        var data = dataPath ?? Path.Combine(Path.GetTempPath(), "hunting-stand-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        OwnsData = dataPath is null;
        if (consentSettings is not null)
        {
            File.WriteAllText(Path.Combine(data, ConsentSettings.FileName), consentSettings);
        }
        if (storedConsent is not null)
        {
            File.WriteAllText(Path.Combine(data, ConsentInformation.StateFileName), $"status = {storedConsent}\n");
        }
        var buildList = new SceneBuildList()
            .Add(new SceneName("Start"), _ =>
            {
                Facade = ServicesContent.AddAdManager(MenuScene, withNetworks: false);
                if (withHandlers)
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
