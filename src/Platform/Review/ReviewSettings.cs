using HuntingStand.Platform.Sdk;

namespace HuntingStand.Platform.Review;

/// <summary>
/// How the store review stand-in behaves, from "review.cfg" in the data folder: <c>decline = true</c> makes
/// the store decline to prompt, <c>request_error = true</c> makes the review request fail.
/// The store also declines once the player has rated (kept in "review-state.txt").
/// </summary>
public sealed record ReviewSettings(bool Decline, bool RequestError)
{
    public const string FileName = "review.cfg";

    public static ReviewSettings Load()
    {
        var file = StandInFile.Read(FileName);
        return new ReviewSettings(file.Flag(FileName, "decline", false), file.Flag(FileName, "request_error", false));
    }
}
