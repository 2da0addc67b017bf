using HuntingStand.Engine.Core;
using HuntingStand.Engine.UI;
using HuntingStand.Game.State;

namespace HuntingStand.Scenes.Widgets;

/// <summary>
/// Shows the chosen environment's picture each time it is shown, and its own picture while none is chosen: the
/// loading panel outlives the scene that built it, and a canyon hunt's pause should not show the jungle.
/// </summary>
public sealed class EnvironmentPicture : Behaviour
{
    public UiRawImage? Image;
    public Picture Fallback;

    protected override void OnEnable()
    {
        if (Image is null)
        {
            return;
        }
        var chosen = DataCentre.EnvID - 1;
        Image.Texture = chosen >= 0 && chosen < Menu.Environments.All.Length ? Menu.Environments.All[chosen].Picture : Fallback;
    }
}
