using System.Globalization;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Ads;
using HuntingStand.Game.State;

namespace HuntingStand.Game.UI.Menu;

/// <summary>
/// The settings panel: the music and sound volumes, saved with the game on every slider movement and shown as
/// percentages, and the way back to the ad consent choice.
/// </summary>
public sealed class SettingsMenuController : IMenuController
{
    public UiText? TotalCoinsText;
    public UiText? TotalScoreText;
    public UiSlider? musicScrollbar;
    public UiSlider? soundScrollbar;
    public UiText? musicValueText;
    public UiText? soundValueText;

    public const string PrivacyTitle = "Privacy options";

    protected override void OnEnable()
    {
        // Showing the stored value is not a change by the player, so it does not save again.
        musicScrollbar?.SetValueWithoutNotify(DataCentre.MUSIC);
        soundScrollbar?.SetValueWithoutNotify(DataCentre.SOUND);
        ShowPercent(musicValueText, DataCentre.MUSIC);
        ShowPercent(soundValueText, DataCentre.SOUND);
        MenuAds.ShowSecondBannerWhenDue();
    }

    protected override void OnDisable() => MenuAds.HideSecondBannerWhenDue();

    // Replaces the back-key step of the panel base.
    protected override void OnUpdate()
    {
        NumberText.Show(TotalCoinsText, DataCentre.Coins);
        NumberText.Show(TotalScoreText, DataCentre.BirdHunted);
    }

    public void MusicValueChanged()
    {
        if (musicScrollbar is not null)
        {
            DataCentre.MUSIC = musicScrollbar.Value;
            DataCentre.Save();
            ShowPercent(musicValueText, DataCentre.MUSIC);
        }
    }

    public void SoundValueChanged()
    {
        if (soundScrollbar is not null)
        {
            DataCentre.SOUND = soundScrollbar.Value;
            DataCentre.Save();
            ShowPercent(soundValueText, DataCentre.SOUND);
        }
    }

    /// <summary>
    /// Shows the consent service's privacy options, where the player changes the choice made at the first start.
    /// Where they do not apply (or the form fails) a notice says so.
    /// </summary>
    public void PrivacyOptions()
    {
        var consent = AdManager.Instance?._consentController;
        if (consent is null)
        {
            Notice.Show(PrivacyTitle, "This build has no ad consent to change.");
            return;
        }
        consent.ShowPrivacyOptionsForm(error =>
        {
            if (error is not null)
            {
                Notice.Show(PrivacyTitle, error);
            }
        });
    }

    private static void ShowPercent(UiText? label, float volume)
    {
        if (label is not null)
        {
            label.Text = MathF.Round(volume * 100f).ToString(CultureInfo.InvariantCulture) + "%";
        }
    }

    /// <summary>Opens an empty link, which the platform refuses (a notice says so).</summary>
    public void MoreGames() => Links.Open(string.Empty);
}
