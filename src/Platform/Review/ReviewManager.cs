using System.Globalization;
using HuntingStand.Platform.Sdk;

namespace HuntingStand.Platform.Review;

/// <summary>
/// The store's in-app review client (stand-in). A request asks the store whether it will prompt; launching
/// the flow shows the rating card when it will, and finishes when the card is closed. The game never learns
/// whether the player rated.
/// </summary>
public sealed class ReviewManager
{
    public const string StateFileName = "review-state.txt";

    private const float RequestSeconds = 0.2f;

    public StoreOperation<ReviewInfo> RequestReviewFlow()
    {
        var operation = new StoreOperation<ReviewInfo>();
        var settings = ReviewSettings.Load();
        SdkDispatcher.Post(RequestSeconds, () =>
        {
            if (settings.RequestError)
            {
                operation.Finish(ReviewErrorCode.ErrorValue, null);
                return;
            }
            var rated = StandInFile.Read(StateFileName).ContainsKey("rating");
            operation.Finish(ReviewErrorCode.NoError, new ReviewInfo(!settings.Decline && !rated));
        });
        return operation;
    }

    public StoreOperation<bool> LaunchReviewFlow(ReviewInfo? info)
    {
        var operation = new StoreOperation<bool>();
        if (info is null)
        {
            SdkDispatcher.Post(0f, () => operation.Finish(ReviewErrorCode.ErrorValue, false));
            return operation;
        }
        if (!info.WillShowPrompt || RatingPrompt.IsShowing)
        {
            // The store may decline to prompt; that is not an error.
            SdkDispatcher.Post(0f, () => operation.Finish(ReviewErrorCode.NoError, false));
            return operation;
        }
        RatingPrompt.Show(stars =>
        {
            if (stars > 0)
            {
                StandInFile.Write(StateFileName, [new("rating", stars.ToString(CultureInfo.InvariantCulture))], "The player's rating on the store.");
            }
            operation.Finish(ReviewErrorCode.NoError, true);
        });
        return operation;
    }
}
