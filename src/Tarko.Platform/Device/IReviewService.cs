namespace Tarko.Platform;

/// <summary>The store's "rate this game" prompt.</summary>
public interface IReviewService
{
    void RequestFlow(Action<ReviewAnswer> answered);

    void LaunchFlow(ReviewInfo info, Action finished);
}

public enum ReviewErrorCode { NoError, Unavailable }

/// <summary>The store's permit to show its prompt once.</summary>
public sealed record ReviewInfo(string Token);

public sealed record ReviewAnswer(ReviewErrorCode Error, ReviewInfo? Info = null);
