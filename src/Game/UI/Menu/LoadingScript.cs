using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Ads;

namespace HuntingStand.Game.UI.Menu;

/// <summary>
/// The loading panel the menu stack shows during every move and scene load. It has one variant per reason
/// (<see cref="Loading_Index"/>: 0 ordinary, 1 after a completed level, 2 paused, 3 after a failed level,
/// 4 the time ran out), each with its own bar and percentage.
/// </summary>
public sealed class LoadingScript : IMenuController
{
    /// <summary>The variant on the way to the extra-time offer: "Loading" there read as if the hunt had broken off.</summary>
    public const int TimeUpVariant = 4;

    /// <summary>Which variant the next showing uses; set before leaving or pausing a level, kept across loads.</summary>
    public static int Loading_Index;

    public GameObject[] LoadingPanels = [];
    public UiImage[] slider = [];
    public UiText[] ProgressText = [];

    static LoadingScript() => GameRuntime.RegisterProcessReset(static () => Loading_Index = 0);

    protected override void OnEnable()
    {
        AdManager.Instance?.HideBanner02();
        AdManager.Instance?.ShowAdmobBannerRectangle();
        foreach (var panel in LoadingPanels)
        {
            panel.SetActive(false);
        }
        if (IsKnownVariant())
        {
            LoadingPanels[Loading_Index].SetActive(true);
        }
        else
        {
            Log.Warning($"Loading panel has no variant {Loading_Index}.");
        }
    }

    // Replaces the back-key step: the loading panel cannot be left by hand.
    protected override void OnUpdate()
    {
        if (IsKnownVariant() && Loading_Index < slider.Length && Loading_Index < ProgressText.Length)
        {
            FillBar.Step(slider[Loading_Index], ProgressText[Loading_Index]);
        }
    }

    protected override void OnDisable()
    {
        for (var i = 0; i < LoadingPanels.Length; i++)
        {
            LoadingPanels[i].SetActive(false);
            if (i < ProgressText.Length)
            {
                ProgressText[i].Text = string.Empty;
            }
            if (i < slider.Length)
            {
                slider[i].FillAmount = 0f;
            }
        }
        if (Loading_Index is >= 0 and <= TimeUpVariant)
        {
            AdManager.Instance?.HideAdmobBannerRectangle();
        }
    }

    private bool IsKnownVariant() => Loading_Index >= 0 && Loading_Index < LoadingPanels.Length;
}
