namespace Tarko;

/// <summary>Asks the store for its review prompt. Whether one appears is the store's decision, and the game does not wait.</summary>
public sealed class InReviewManager : Component
{
    private readonly IReviewService _reviewManager = App.Service<IReviewService>();

    /// <summary>The last one created; a screen that was opened without the first scene gets one of its own.</summary>
    public static InReviewManager instance => App.FindService<InReviewManager>() ?? new SceneObject("in_review").Add<InReviewManager>();

    public void RequestReview()
    {
        App.Log.Info("Try to request in-Review");
        StartRoutine(RequestFlow);
    }

    protected override void OnCreate() => App.Provide(this);

    private Routine RequestFlow()
    {
        ReviewAnswer? answer = null;
        _reviewManager.RequestFlow(given => answer = given);
        while (answer is null)
            yield return Wait.Frame;

        if (answer.Error != ReviewErrorCode.NoError)
        {
            App.Log.Info(answer.Error.ToString());
            yield break;
        }
        App.Log.Info($"requestFlowOperation.IsSuccessful:{true}");
        if (answer.Info is null)
        {
            App.Log.Info("ErrorOn: requestReview, skip");
            yield break;
        }
        App.Log.Info("playerReviewInfo recived");
        StartRoutine(LaunchFlow, answer.Info);
    }

    private Routine LaunchFlow(ReviewInfo info)
    {
        var isFinished = false;
        _reviewManager.LaunchFlow(info, () => isFinished = true);
        yield return Wait.Until(() => isFinished);
    }
}
