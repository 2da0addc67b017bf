using HuntingStand.Engine.Core;

namespace HuntingStand.Game.UI.Menu;

/// <summary>Shows the play marker of an unlocked item, or the lock and information markers of a locked one.</summary>
internal static class LockMarkers
{
    public static void Show(bool unlocked, GameObject? tapToPlay, GameObject? locked, GameObject? info)
    {
        tapToPlay?.SetActive(unlocked);
        locked?.SetActive(!unlocked);
        info?.SetActive(!unlocked);
    }
}
