using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Timing;

namespace HuntingStand.Platform.Sdk;

/// <summary>
/// Delivers the stand-in SDKs' callbacks on the main thread a little later, as the real services answer:
/// never inside the call that asked, always after a delay in real time, so a frozen game still hears back.
/// </summary>
public static class SdkDispatcher
{
    private static readonly List<(double At, Action Callback)> Pending = new();
    private static SdkPump? pump;

    static SdkDispatcher() => GameRuntime.RegisterProcessReset(() =>
    {
        Pending.Clear();
        pump = null;
    });

    /// <summary>Runs <paramref name="callback"/> on the first frame at least <paramref name="realSeconds"/> from now.</summary>
    public static void Post(float realSeconds, Action callback)
    {
        EnsurePump();
        Pending.Add((Time.RealTimeSinceStart + Math.Max(0f, realSeconds), callback));
    }

    internal static void RunDue()
    {
        var now = Time.RealTimeSinceStart;
        // Callbacks may post more; those wait for a later frame.
        var count = Pending.Count;
        var index = 0;
        for (var i = 0; i < count; i++)
        {
            var (at, callback) = Pending[index];
            if (at > now)
            {
                index++;
                continue;
            }
            Pending.RemoveAt(index);
            try
            {
                callback();
            }
            catch (Exception e)
            {
                Log.Error($"SDK callback failed: {e}");
            }
        }
    }

    private static void EnsurePump()
    {
        if (pump.IsAlive())
        {
            return;
        }
        var host = new GameObject("SDK Callbacks");
        GameObject.KeepAcrossLoads(host);
        pump = host.AddComponent<SdkPump>();
    }
}

/// <summary>The hidden behaviour that gives <see cref="SdkDispatcher"/> its frames.</summary>
public sealed class SdkPump : Behaviour
{
    protected override void OnUpdate() => SdkDispatcher.RunDue();
}
