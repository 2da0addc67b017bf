using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Timing;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Player;

namespace HuntingStand.Game.UI.Level;

/// <summary>
/// Tells the player what each shot did, at the crosshair where he is looking: a flash at the edges of the view
/// as it leaves the muzzle, then a hit mark or a distinct kill mark, each with its word ("HIT", "KILL") so
/// the mark does not rest on colour alone; a shot into a person shows the hit mark with a warning instead. The marks fade in real time, so a panel freezing the game does not keep them.
/// </summary>
public sealed class ShotMarks : Behaviour
{
    public const string HitWord = "HIT";
    public const string KillWord = "KILL";
    public const string InnocentWord = "DON'T SHOOT PEOPLE";

    public const float HitSeconds = 0.45f;
    public const float KillSeconds = 1.1f;
    public const float FlashSeconds = 0.09f;

    public GameObject? hitMark;
    public GameObject? killMark;
    public UiText? word;
    public UiRawImage? muzzleFlash;

    /// <summary>Peak strength of the muzzle flash at the view's edges.</summary>
    public float flashAlpha = 0.55f;

    private float markLeft;
    private float flashLeft;

    // Cached so subscribing allocates once, not at every enable.
    private readonly Action onFired;
    private readonly Action<ShotResult, Vector3> onResolved;

    public ShotMarks()
    {
        onFired = OnFired;
        onResolved = OnResolved;
    }

    /// <summary>What the marks show now (for tests and scripts): a miss shows nothing.</summary>
    public ShotResult Showing { get; private set; }

    protected override void OnEnable()
    {
        ShotFeedback.Fired += onFired;
        ShotFeedback.Resolved += onResolved;
    }

    protected override void OnDisable()
    {
        ShotFeedback.Fired -= onFired;
        ShotFeedback.Resolved -= onResolved;
        Show(ShotResult.Miss);
        flashLeft = 0f;
        if (muzzleFlash is not null)
        {
            muzzleFlash.Alpha = 0f;
        }
    }

    protected override void OnUpdate()
    {
        var dt = Time.UnscaledDeltaTime;
        if (markLeft > 0f)
        {
            markLeft -= dt;
            if (markLeft <= 0f)
            {
                Show(ShotResult.Miss);
            }
        }
        if (flashLeft > 0f)
        {
            flashLeft = MathF.Max(0f, flashLeft - dt);
            if (muzzleFlash is not null)
            {
                muzzleFlash.Alpha = flashAlpha * flashLeft / FlashSeconds;
            }
        }
    }

    private void OnFired()
    {
        flashLeft = FlashSeconds;
        if (muzzleFlash is not null)
        {
            muzzleFlash.Alpha = flashAlpha;
        }
    }

    private void OnResolved(ShotResult result, Vector3 point)
    {
        // A warning outranks a kill, a kill a hit of the same shot (a shotgun's other pellets); a miss hides none.
        if (result == ShotResult.Miss || (markLeft > 0f && Rank(Showing) > Rank(result)))
        {
            return;
        }
        Show(result);
        markLeft = result is ShotResult.Kill or ShotResult.Innocent ? KillSeconds : HitSeconds;
    }

    private void Show(ShotResult result)
    {
        Showing = result;
        hitMark?.SetActive(result is ShotResult.Hit or ShotResult.Innocent);
        killMark?.SetActive(result == ShotResult.Kill);
        if (word is not null)
        {
            word.Text = result switch
            {
                ShotResult.Hit => HitWord,
                ShotResult.Kill => KillWord,
                ShotResult.Innocent => InnocentWord,
                _ => string.Empty,
            };
        }
    }

    private static int Rank(ShotResult result) => result switch
    {
        ShotResult.Innocent => 3,
        ShotResult.Kill => 2,
        ShotResult.Hit => 1,
        _ => 0,
    };
}
