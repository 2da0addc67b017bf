using System.Collections;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Routines;

namespace HuntingStand.Game.Ads;

/// <summary>
/// What the AdMob pieces share: SDK reports change their state only at the next frame update (never inside the
/// SDK's callback), and the four-second block of app-open ads after one of the layer's own full-screen ads.
/// </summary>
public abstract class AdmobComponent : Behaviour
{
    private static readonly Wait AppOpenBlock = Wait.RealSeconds(4f);

    private readonly List<Action> nextUpdate = new();
    private readonly List<Action> running = new();

    /// <summary>Runs <paramref name="action"/> at the start of this component's next frame update.</summary>
    protected void OnNextUpdate(Action action) => nextUpdate.Add(action);

    protected override void OnUpdate()
    {
        if (nextUpdate.Count == 0)
        {
            return;
        }
        // Actions may queue more; those wait for the next update.
        running.AddRange(nextUpdate);
        nextUpdate.Clear();
        foreach (var action in running)
        {
            action();
        }
        running.Clear();
    }

    /// <summary>No app-open ad on coming back for 4 real seconds: the player is returning from our own ad.</summary>
    protected void BlockAppOpenBriefly()
    {
        if (AdManager.Instance is not { } facade)
        {
            return;
        }
        facade.appopenAfterInit = false;
        StartRoutine(WaitToEnableAppopen());
    }

    private static IEnumerator WaitToEnableAppopen()
    {
        yield return AppOpenBlock;
        if (AdManager.Instance is { } facade)
        {
            facade.appopenAfterInit = true;
        }
    }
}
