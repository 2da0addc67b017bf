using HuntingStand.Platform.Sdk;

namespace HuntingStand.Platform.GamesServices;

/// <summary>
/// How the games-services stand-in behaves, from "games-services.cfg" in the data folder:
/// <c>sign_in = success | fail | cancel</c> (success by default), <c>sign_in_delay = seconds</c>,
/// <c>reports = success | fail</c> (whether the service confirms achievement and score reports).
/// </summary>
public sealed record GamesServicesSettings(SignInStatus SignInResult, float SignInDelay, bool ReportsSucceed)
{
    public const string FileName = "games-services.cfg";

    public static GamesServicesSettings Load()
    {
        var file = StandInFile.Read(FileName);
        var signIn = file.Choice(FileName, "sign_in", "success", "success", "fail", "cancel") switch
        {
            "fail" => SignInStatus.InternalError,
            "cancel" => SignInStatus.Canceled,
            _ => SignInStatus.Success,
        };
        return new GamesServicesSettings(signIn, file.Seconds(FileName, "sign_in_delay", 0.5f),
            file.Choice(FileName, "reports", "success", "success", "fail") == "success");
    }
}

/// <summary>How a sign-in ended.</summary>
public enum SignInStatus
{
    Success,
    Canceled,
    InternalError,
}
