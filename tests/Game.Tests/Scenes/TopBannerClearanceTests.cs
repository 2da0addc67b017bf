/*
 * Loads a scene headlessly, optionally clicks one button, and collects the non-empty texts whose
 * reference rectangles overlap the banner's strip. Each row of Screens gives a scene name and the
 * button to press, or null to check the scene as it opens. The test passes when nothing was
 * collected, and otherwise lists object names with their words.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Scenes;
using HuntingStand.Engine.Storage;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Contracts;
using HuntingStand.Platform.Ads;

namespace HuntingStand.Game.Tests.Scenes;

/// <summary>The top banner (the widest one, centred at the top edge) must never cover words the player has to read.</summary>
[Collection("Runtime")]
public sealed class TopBannerClearanceTests
{
    /// <summary>
    /// Centred on a reference width of 1280, so the side margins are equal.
    /// </summary>
    private static readonly Rect Banner = new((1280f - AdSize.AdaptiveMaxWidth) / 2f, 0f, AdSize.AdaptiveMaxWidth, AdSize.Banner.Height);

    public static TheoryData<string, string?> Screens => new()
    {
        { "AnimalSelection", null },
        { "LevelSelection", null },
        { "LevelSelection", "DayButton" },
        { "LevelSelection", "NightButton" },
        { "NightLevelSelection", null },
        { "WeaponSelection", null },
        { "Forest", null },
        { "MyGameScene", null },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_words_lie_under_the_top_banner(string scene, string? press)
    {
        using var game = new GameFixture(SceneNames.MainMenu);
        KeyValueStore.SetInt("index", 3);
        game.Runner.LoadScene(new SceneName(scene));
        game.Runner.Step(3);
        if (press is not null)
        {
            game.Click(press);
        }

        var covered = GameObject.FindObjectsOfType<UiText>()
            .Where(t => t.Text.Length > 0 && t.GameObject.GetComponent<UiRect>() is { } rect && Overlaps(rect.ReferenceRect, Banner))
            .Select(t => $"{t.GameObject.Name} \"{t.Text}\"");
        Assert.Empty(covered);
    }

    /// <summary>
    /// Strict comparisons: rectangles that only share an edge do not overlap, so text starting
    /// exactly at the banner's height passes.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
