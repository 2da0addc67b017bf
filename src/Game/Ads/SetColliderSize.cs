using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.UI;

namespace HuntingStand.Game.Ads;

/// <summary>
/// On a clickable part of a native-ad panel: each time it is enabled, the part takes taps over its whole
/// rectangle (a text alone lets them through to what is under it), so the ad's registered views are all tappable.
/// </summary>
public sealed class SetColliderSize : Behaviour
{
    protected override void OnEnable()
    {
        if (GetComponent<UiRawImage>() is { } raw)
        {
            raw.BlocksPointer = true;
        }
        else if (GetComponent<UiImage>() is { } image)
        {
            image.BlocksPointer = true;
        }
        else
        {
            GameObject.AddComponent(new UiImage { Color = new Color(0f, 0f, 0f, 0f) });
        }
    }
}
