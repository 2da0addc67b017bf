using HuntingStand.Engine.Core;
using HuntingStand.Engine.Timing;

namespace HuntingStand.Game.UI.Level;

/// <summary>
/// A short note beside the grenade button when the player reaches for a grenade he does not have, so the press
/// does not seem lost; it says where grenades come from and goes by itself.
/// </summary>
public sealed class EmptyGrenadeNote : Behaviour
{
    public const string Text = "No grenades: the shop sells them";
    public const float ShowSeconds = 2.5f;

    public GameObject? note;

    private float left;

    protected override void OnCreate() => note?.SetActive(false);

    /// <summary>Shows the note afresh for <see cref="ShowSeconds"/> of real time.</summary>
    public void Show()
    {
        left = ShowSeconds;
        note?.SetActive(true);
    }

    protected override void OnUpdate()
    {
        if (left > 0f && (left -= Time.UnscaledDeltaTime) <= 0f)
        {
            note?.SetActive(false);
        }
    }
}
