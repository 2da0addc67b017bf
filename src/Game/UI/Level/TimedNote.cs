using HuntingStand.Engine.Core;
using HuntingStand.Engine.Timing;

namespace HuntingStand.Game.UI.Level;

/// <summary>
/// A short note on the HUD that goes by itself after <see cref="Seconds"/> of hunting (a pause or an ad holds
/// it): the grenade button's "none left", a number key with no gun on it, the first moments of a hunt with people
/// about, the call to aim after misses from the hip.
/// </summary>
public sealed class TimedNote : Behaviour
{
    public const string NoGrenadesText = "No grenades: the shop sells them";
    public const float NoGrenadesSeconds = 2.5f;
    public const float PeopleAboutSeconds = 6f;
    public const float HipFireSeconds = 4f;
    public const float EmptyPlaceSeconds = 2.5f;

    /// <summary>The words for a number key whose place holds no gun.</summary>
    public static string EmptyPlaceText(int key) => $"No gun on {key}: the shop sells them";

    public GameObject? note;
    public float Seconds = 1f;

    /// <summary>Shows the note as soon as the hunt starts.</summary>
    public bool AtStart;

    private float left;

    protected override void OnCreate()
    {
        note?.SetActive(false);
        if (AtStart)
        {
            Show();
        }
    }

    /// <summary>Shows the note afresh for <see cref="Seconds"/>.</summary>
    public void Show()
    {
        left = Seconds;
        note?.SetActive(true);
    }

    protected override void OnUpdate()
    {
        if (left > 0f && (left -= Time.DeltaTime) <= 0f)
        {
            note?.SetActive(false);
        }
    }
}
