using HuntingStand.Engine.Platform;

namespace HuntingStand.Game.UI.Menu;

/// <summary>Opens the store and promotion links of the menus; one that cannot be opened is shown to the player, not only logged.</summary>
public static class Links
{
    public const string CannotOpenTitle = "This link could not be opened";

    public static bool Open(string url)
    {
        if (Application.OpenUrl(url))
        {
            return true;
        }
        Notice.Show(CannotOpenTitle, url.Length == 0 ? "This build has no link here." : url);
        return false;
    }
}
