using HuntingStand.Engine.Core;
using HuntingStand.Game.Ads;

namespace HuntingStand.Game.Services;

/// <summary>Promotion icons that follow the ad facade's release date: hidden before it, shown from it on.</summary>
public sealed class MarketingIconScript : Behaviour
{
    public GameObject[] marketingICONS = [];

    protected override void OnStart()
    {
        foreach (var icon in marketingICONS)
        {
            icon.SetActive(false);
        }
        if (AdManager.Instance?.ShowAdsForTimeCheck() == true)
        {
            foreach (var icon in marketingICONS)
            {
                icon.SetActive(true);
            }
        }
    }
}
