/*
 * Runs services that hang in a scene as objects and judges them by callbacks, log entries and
 * flags. The first test builds adverts and analytics from Tree; the review tests do without it,
 * and one provides WillingStore as the store. That store has to be provided before the review is
 * requested.
 */
namespace Tarko.Tests;

public sealed class ServiceFrameworkTests
{
    private const string Tree = """
        objects:
          - name: services
            AIASys:
            children:
              - name: adverts
                Advertising: { defaultProvider: dummy }
                children: [{ name: dummy, DummyAdProvider: { autoInit: true } }]
              - name: analytics
                Analytics: { pauseBetweenProviderInitiliazing: 1 }
                children:
                  - { name: a, DummyAnalyticsProvider: { providerName: first } }
                  - { name: b, DummyAnalyticsProvider: { providerName: idle, autoInit: true, waitForExternalInit: true } }
                  - { name: c, DummyAnalyticsProvider: { providerName: absent }, active: false }
                  - { name: d, DummyAnalyticsProvider: { providerName: last } }
        """;

    [Fact]
    public void Providers_are_set_up_in_turn_and_only_those_that_are_ready_hear_events()
    {
        using var game = TestGame.WithScene(Tree);
        Assert.False(Advertising.Get.IsRewardedReady());
        // Scaled time stands still from here, so the wait below ends only if the setup runs on
        // real time. The three active analytics providers leave two pauses of 1 between them,
        // hence the 2 seconds.
        App.Time.Scale = 0;

        var isReady = false;
        AIASys.Get!.Setup(() => isReady = true);
        game.WaitUntil(() => isReady);
        Assert.InRange(App.Time.RealNow, 2, 2.1);

        // The idle provider waits for an outside start that never comes, so it logs a skip, and
        // the inactive one leaves no entry.
        Analytics.Get.SendEvent("ping");
        Assert.Equal(
            ["Провайдер аналитики first, событие:ping", "idle не инициализирован, пропускаем...", "Провайдер аналитики last, событие:ping"],
            game.Log.TakeLast(3).Select(entry => entry.Message));

        Advertising.Get.SetCurrentProvider("nobody");
        bool? watched = null;
        // No step runs before the check, so the answer must have come, and the flag be down again,
        // by the time the call returns.
        Free2PlayManager.instance.ShowRewardedVideoAd("shop", answer => watched = answer);
        Assert.Equal((true, false), (watched, Free2PlayManager.instance.isShowAd));
    }

    [Fact]
    public void Asking_for_a_review_without_a_store_is_only_logged()
    {
        using var game = TestGame.WithScene();
        InReviewManager.instance.RequestReview();
        game.Step(2);
        Assert.Equal(nameof(ReviewErrorCode.Unavailable), game.Log[^1].Message);
    }

    [Fact]
    public void A_review_that_the_store_permits_is_launched_once()
    {
        using var game = TestGame.WithScene();
        var store = new WillingStore();
        App.Provide<IReviewService>(store);
        InReviewManager.instance.RequestReview();
        game.Step(5);
        Assert.Equal([new ReviewInfo("permit")], store.Launched);
    }

    private sealed class WillingStore : IReviewService
    {
        public List<ReviewInfo> Launched { get; } = [];

        /// <summary>
        /// The answer is posted instead of given inside the call, so a test has to step the game
        /// before it can see a launch.
        /// </summary>
        public void RequestFlow(Action<ReviewAnswer> answered) =>
            App.Current.Post(() => answered(new ReviewAnswer(ReviewErrorCode.NoError, new ReviewInfo("permit"))));

        public void LaunchFlow(ReviewInfo info, Action finished)
        {
            Launched.Add(info);
            App.Current.Post(finished);
        }
    }
}
