using HuntingStand.Engine.Core;

using HuntingStand.Game.UI.Menu;

namespace HuntingStand.Game.Services;

/// <summary>
/// Buttons that open cross-promotion pages in the store. The pages are build settings; the engine opens
/// only http, https and store links, as one argument to the platform's opener.
/// </summary>
public sealed class Openlink : Behaviour
{
    public string link1 = string.Empty;
    public string link2 = string.Empty;
    public string link3 = string.Empty;

    public void Click1() => Links.Open(link1);

    public void Click2() => Links.Open(link2);

    public void Click3() => Links.Open(link3);
}
