namespace HuntingStand.Game.Ads;

/// <summary>The ad networks a sequence can try.</summary>
public enum ADNetWork
{
    ORVANE = 0,
    ADMOB = 1,
}

/// <summary>Where a banner sits on the screen.</summary>
public enum BannersPosition
{
    Bottom = 0,
    Top = 1,
    BottomLeft = 2,
    BottomRight = 3,
    TopLeft = 4,
    TopRight = 5,
}

/// <summary>What a requested rewarded video is for; stored for the caller, read by nobody in the ad layer.</summary>
public enum VideoRewardType
{
    NONE = 0,
    EXTRA_TIME = 1,
    COINS = 2,
    XCOINS = 3,
    ONETIME_WEAPON = 4,
    XADS_FOR_WEAPON_UNLOCK = 5,
}

/// <summary>The order in which the networks are tried for one kind of request.</summary>
public sealed class AdNetworkSequence
{
    public ADNetWork[] adNetworks = [];
}

/// <summary>One AdMob ad unit.</summary>
public sealed class AdmobAd
{
    public string highECPMFloorID = string.Empty;
}
