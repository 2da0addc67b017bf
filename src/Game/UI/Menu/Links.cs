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
        ShowCannotOpen(url);
        return false;
    }

    /// <summary>Also for the host, when the desktop's opener gives up on a link after it started.</summary>
    public static void ShowCannotOpen(string url) => Notice.Show(CannotOpenTitle, url.Length == 0 ? "This build has no link here." : url);
}
