using HuntingStand.Platform.Sdk;

namespace HuntingStand.Platform.Ads;

/// <summary>
/// How the two stand-in ad networks behave, from "ads.cfg" in the data folder, so every path can be tried from a
/// script: <c>fill</c> and <c>FORMAT_fill</c> (false: loads answer "No fill."), <c>FORMAT_show_error = text</c>
/// (shows fail with that message), <c>load_delay</c>, <c>admob_init = complete | hang</c>, <c>admob_init_delay</c>,
/// <c>orvane_init = complete | fail</c>, <c>video_seconds</c>, <c>close_after</c>. Read afresh at each use, so a
/// tester may change it while the game runs.
/// </summary>
public sealed class AdsStandInSettings
{
    public const string FileName = "ads.cfg";

    private readonly Dictionary<string, string> entries;
    private readonly bool fillAll;

    private AdsStandInSettings(Dictionary<string, string> entries)
    {
        this.entries = entries;
        fillAll = entries.Flag(FileName, "fill", true);
        LoadDelay = entries.Seconds(FileName, "load_delay", 0.5f);
        AdmobInitHangs = entries.Choice(FileName, "admob_init", "complete", "complete", "hang") == "hang";
        AdmobInitDelay = entries.Seconds(FileName, "admob_init_delay", 0.3f);
        OrvaneInitFails = entries.Choice(FileName, "orvane_init", "complete", "complete", "fail") == "fail";
        VideoSeconds = Math.Max(1f, entries.Seconds(FileName, "video_seconds", 6f));
        CloseAfter = entries.Seconds(FileName, "close_after", 3f);
    }

    /// <summary>Seconds (real time) between a load and its answer.</summary>
    public float LoadDelay { get; }

    /// <summary>The mobile ads SDK's initialisation never reports back.</summary>
    public bool AdmobInitHangs { get; }

    public float AdmobInitDelay { get; }

    /// <summary>The second network's initialisation reports a failure.</summary>
    public bool OrvaneInitFails { get; }

    /// <summary>Length of a rewarded video, in seconds of the game's unscaled clock.</summary>
    public float VideoSeconds { get; }

    /// <summary>Seconds before an interstitial offers its close button.</summary>
    public float CloseAfter { get; }

    public static AdsStandInSettings Load() => new(StandInFile.Read(FileName));

    public bool Fills(AdFormat format) => entries.Flag(FileName, format.Key() + "_fill", fillAll);

    /// <summary>The message a show of this format fails with, or empty when shows succeed.</summary>
    public string ShowError(AdFormat format) => entries.Text(format.Key() + "_show_error");
}
