/*
 * Runs the store's two-step rating flow as a coroutine: the request must finish first, because its
 * result is the argument of the launch. An error at either step ends the routine quietly, so
 * ShowInAppReview gives its caller no outcome.
 */
using System.Collections;
using HuntingStand.Engine.Routines;
using HuntingStand.Game.State;
using HuntingStand.Platform.Review;

namespace HuntingStand.Game.Services;

/// <summary>Asks the store for its rating prompt; the store decides whether it shows, and the game learns nothing.</summary>
public sealed class Review : Singleton<Review>
{
    private ReviewManager? _reviewManager;

    public void ShowInAppReview() => StartRoutine(ProcessInAppReview());

    private IEnumerator ProcessInAppReview()
    {
        _reviewManager = new ReviewManager();
        var request = _reviewManager.RequestReviewFlow();
        yield return Wait.Until(() => request.IsDone);
        if (request.Error != ReviewErrorCode.NoError)
        {
            yield break;
        }
        // GetResult is read only here, after the request has finished without an error.
        var launch = _reviewManager.LaunchReviewFlow(request.GetResult());
        yield return Wait.Until(() => launch.IsDone);
        if (launch.Error != ReviewErrorCode.NoError)
        {
            yield break;
        }
        yield return null;
    }
}
