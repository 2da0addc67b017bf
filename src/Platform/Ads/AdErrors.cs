namespace HuntingStand.Platform.Ads;

/// <summary>Why a show failed (the SDK's code and message).</summary>
public class AdError(int code, string message)
{
    public int GetCode() => code;

    public string GetMessage() => message;

    public override string ToString() => $"Code: {code}, Message: {message}";
}

/// <summary>Why a load failed, with the response that came back.</summary>
public sealed class LoadAdError(int code, string message, ResponseInfo response) : AdError(code, message)
{
    public const int InvalidRequest = 1;
    public const int NoFill = 3;

    public ResponseInfo GetResponseInfo() => response;
}

/// <summary>What the ad server answered a load with; its text form is what the game logs.</summary>
public sealed class ResponseInfo(string adUnitId, string adapter)
{
    private static int served;

    public string ResponseId { get; } = $"stand-in-{++served}";

    public override string ToString() => $"{{ ResponseId: {ResponseId}, AdUnit: {adUnitId}, Adapter: {adapter} }}";
}

/// <summary>The revenue an ad reports when it is paid for.</summary>
public readonly record struct AdValue(long Value, string CurrencyCode);

/// <summary>What a rewarded ad grants.</summary>
public readonly record struct Reward(double Amount, string Type);
