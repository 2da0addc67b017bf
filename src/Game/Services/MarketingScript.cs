using HuntingStand.Engine.Core;
using HuntingStand.Game.Ads;

namespace HuntingStand.Game.Services;

/// <summary>Shows promotion icons from its own release date on; before it, they keep the state the scene gives them.</summary>
public sealed class MarketingScript : Behaviour
{
    public GameObject[] marketingICONS = [];
    // The build's release date, filled by the scene; left empty it keeps what it gates closed.
    public int Day;
    public int Month;
    public int Year;

    private DateTime releaseDate;

    protected override void OnStart()
    {
        releaseDate = ReleaseDate.Build(Year, Month, Day, "Promotion icons");
        if (ReleaseDate.HasCome(releaseDate))
        {
            foreach (var icon in marketingICONS)
            {
                icon.SetActive(true);
            }
        }
    }
}
