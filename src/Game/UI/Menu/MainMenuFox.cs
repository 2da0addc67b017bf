using HuntingStand.Engine.Animation;
using HuntingStand.Engine.Core;

namespace HuntingStand.Game.UI.Menu;

/// <summary>The animal of the menu backdrop: plays its clip and fades it in again whenever it ends, so it loops.</summary>
public sealed class MainMenuFox : Behaviour
{
    public string animationName = string.Empty;

    private ClipAnimation? clips;

    protected override void OnStart()
    {
        clips = GetComponent<ClipAnimation>();
        clips?.CrossFade(animationName);
    }

    protected override void OnUpdate()
    {
        if (clips is not null && !clips.IsPlaying(animationName))
        {
            clips.CrossFade(animationName);
        }
    }
}
