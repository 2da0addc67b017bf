using HuntingStand.Engine.Platform;
using HuntingStand.Engine.UI;
using HuntingStand.Game.State;

namespace HuntingStand.Game.UI.Menu;

/// <summary>The settings panel: the music and sound volumes, saved with the game on every slider movement.</summary>
public sealed class SettingsMenuController : IMenuController
{
    public UiText? TotalCoinsText;
    public UiText? TotalScoreText;
    public UiSlider? musicScrollbar;
    public UiSlider? soundScrollbar;

    protected override void OnEnable()
    {
        // Showing the stored value is not a change by the player, so it does not save again.
        musicScrollbar?.SetValueWithoutNotify(DataCentre.MUSIC);
        soundScrollbar?.SetValueWithoutNotify(DataCentre.SOUND);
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
        }
    }

    public void SoundValueChanged()
    {
        if (soundScrollbar is not null)
        {
            DataCentre.SOUND = soundScrollbar.Value;
            DataCentre.Save();
        }
    }

    /// <summary>Opens an empty link, which the platform refuses.</summary>
    public void MoreGames() => Application.OpenUrl(string.Empty);
}
