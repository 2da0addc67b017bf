namespace HuntingStand.Platform.Review;

/// <summary>Why a store review step failed.</summary>
public enum ReviewErrorCode
{
    NoError = 0,
    ErrorValue = 1,
    PlayStoreNotFound = 2,
}

/// <summary>A store call that finishes on a later frame with an error code and, for a request, its result.</summary>
public sealed class StoreOperation<T>
{
    private T? result;

    public bool IsDone { get; private set; }

    public ReviewErrorCode Error { get; private set; }

    public T? GetResult() => result;

    internal void Finish(ReviewErrorCode error, T? value)
    {
        if (IsDone)
        {
            return;
        }
        Error = error;
        result = value;
        IsDone = true;
    }
}

/// <summary>The store's answer to a review request: whether it will show its prompt when the flow is launched.</summary>
public sealed record ReviewInfo(bool WillShowPrompt);
