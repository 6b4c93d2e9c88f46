namespace Tarko.Platform;

/// <summary>A desktop has no store to leave a review in.</summary>
internal sealed class NoReviewService : IReviewService
{
    public void RequestFlow(Action<ReviewAnswer> answered) =>
        App.Current.Post(() => answered(new ReviewAnswer(ReviewErrorCode.Unavailable)));

    public void LaunchFlow(ReviewInfo info, Action finished) => App.Current.Post(finished);
}
