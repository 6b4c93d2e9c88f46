/*
 * Tests rewarded videos, interstitials and the lives they can bring, from the request to the
 * answer given to the caller. Advert events and the Answer callback add to one shared list, so
 * comparing it checks both what happened and in which order. Each test gets its own list and
 * sandbox, because xUnit creates a new instance of the class for each one, and Dispose clears up
 * the sandbox afterwards. A sandbox can start more than one game, which lets a test look at what
 * was saved.
 */
namespace Tarko.Tests;

public sealed class AdvertTests : IDisposable
{
    private readonly Sandbox sandbox = new();
    private readonly List<string> events = [];

    public void Dispose() => sandbox.Dispose();

    /// <summary>
    /// The two rows differ in the reward, which comes before the answer and is missing when the
    /// clip is closed early.
    /// </summary>
    [Theory]
    [InlineData(true, "displayed reward answer:True hidden revenue loaded")]
    [InlineData(false, "displayed answer:False hidden revenue loaded")]
    public void A_video_holds_the_game_and_rewards_only_when_watched_to_its_end(bool watches, string expected)
    {
        using var game = sandbox.StartGame();
        var sdk = App.Service<IAdvertSdk>();
        sdk.Rewarded.Displayed += () => events.Add("displayed");
        sdk.Rewarded.RewardReceived += () => events.Add("reward");
        sdk.Rewarded.Hidden += () => events.Add("hidden");
        sdk.Rewarded.Loaded += _ => events.Add("loaded");
        sdk.RevenuePaid += _ => events.Add("revenue");

        Free2PlayManager.instance.ShowRewardedVideoAd("shop", Answer);
        // The clip advances although the time scale is 0: after 4.5 seconds the film stands at
        // about 4.5 and the countdown at 1. One more second takes it past its end.
        game.Wait(4.5f);
        Assert.Equal((0, true), (App.Time.Scale, Free2PlayManager.instance.isShowAd));
        Assert.Equal("1", App.Scenes.Find<AdvertClip>()!.Countdown.Text);
        Assert.InRange(App.Scenes.Get("film").Get<SkeletonAnimation>().Time, 4.4f, 4.6f);
        if (!watches)
            game.Tap("advert_close");
        game.Wait(1);

        Assert.Equal(expected, string.Join(' ', events));
        Assert.Equal((1, false), (App.Time.Scale, Free2PlayManager.instance.isShowAd));
        // The counter goes up by one in both rows, so it counts videos shown and not rewards
        // given.
        Assert.Equal(1, Wallet.Get!.GetValue<int>(Wallet.REWARDED_COUNTER));
        Assert.Single(sandbox.TakeAnalytics(), line => (string?)line["name"] == "ad_impression");
        Assert.True(Advertising.Get.IsRewardedReady());
    }

    [Fact]
    public void A_paused_level_is_still_paused_after_a_video()
    {
        using var game = sandbox.NewGame();
        game.Open("forest_Level_01");
        game.Wait(2);
        game.Escape();
        Free2PlayManager.instance.ShowRewardedVideoAd("level", Answer);
        // The answer marks the end of the video. The scale must then be the 0 of the pause, not a
        // fixed 1.
        game.WaitUntil(() => events.Count > 0);
        Assert.Equal(0, App.Time.Scale);
    }

    [Fact]
    public void The_clip_works_in_a_screen_opened_directly_and_shuts_out_touches_and_escape()
    {
        using var game = sandbox.NewGame();
        game.Open(SceneNames.MainMenu);
        game.Wait(1);
        var button = new SceneObject("button") { LocalPosition = new Vector3(0, 0, -99) };
        button.Add<TouchBox>();
        button.Add<TouchItem>().Down += () => events.Add("touched");

        Free2PlayManager.instance.ShowRewardedVideoAd("roulette", Answer);
        game.Step();
        // The same button is tapped during the clip and after it. It is heard once, after the
        // answer, so the first tap was held back and the second shows that the button does work.
        game.Tap("button");
        game.Escape();
        Assert.False(App.Input.BackPressed);
        game.Wait(AdvertClip.Seconds);
        game.Tap("button");

        Assert.Equal(["answer:True", "touched"], events);
    }

    [Fact]
    public void A_special_key_puts_an_interstitial_in_the_videos_place()
    {
        using var game = sandbox.StartGame();
        App.Prefs.SetInt("SpecialID", 1);

        Free2PlayManager.instance.ShowRewardedVideoAd("shop", Answer);
        Assert.Empty(events);

        // No second one is ready while the first is showing, and the two requests answer that differently.
        Free2PlayManager.instance.ShowRewardedVideoAd("shop", Answer);
        Free2PlayManager.instance.ShowRewardedVideoAd2("shop", Answer);
        // Three requests have been made by now, but there are only two answers and one counted
        // interstitial.
        game.Wait(AdvertClip.Seconds + 1);

        Assert.Equal(["answer:True", "answer:False"], events);
        Assert.Equal(1, Wallet.Get!.GetValue<int>(Wallet.INERSTITIAL_COUNTER));
        Assert.Equal((1, false), (App.Time.Scale, Free2PlayManager.instance.isShowAd));
    }

    [Fact]
    public void Failed_loads_are_retried_ever_more_slowly_and_a_failed_display_answers_false()
    {
        using var game = sandbox.NewGame();
        var sdk = new UnreliableAdverts();
        // The replacement is provided before the start-up runs, so that the start-up finds it when
        // it sets up adverts.
        App.Provide<IAdvertSdk>(sdk);
        Sandbox.RunStartUp(game);
        App.Time.Scale = 0;

        // The delay doubles after each failure and stops at 64 seconds, which is why the seventh
        // equals the sixth. Game time stands still here, so the retries must run on real time.
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], Enumerable.Range(0, 7).Select(_ => SecondsUntilRetry()));
        Free2PlayManager.instance.ShowRewardedVideoAd("shop", Answer);
        Free2PlayManager.instance.ShowRewardedVideoAd2("shop", Answer);
        // With no video loaded, both requests stay unanswered and the game is not marked as
        // showing an advert.
        Assert.Empty(events);
        Assert.False(Free2PlayManager.instance.isShowAd);

        sdk.Videos.FinishLoad();
        Free2PlayManager.instance.ShowRewardedVideoAd("shop", Answer);
        sdk.Videos.FailDisplay();
        Assert.Equal(["answer:False"], events);
        Assert.False(Free2PlayManager.instance.isShowAd);
        // The load that succeeded has reset the delay, so the next failure starts again at 2
        // seconds and not at 64.
        Assert.Equal(2, SecondsUntilRetry());

        // Notes the number of loads and the real time, reports a failure and waits for the next
        // load. Rounding removes the fraction that comes from waiting in whole frames.
        double SecondsUntilRetry()
        {
            var (loads, since) = (sdk.Videos.Loads, App.Time.RealNow);
            sdk.Videos.FailLoad();
            game.WaitUntil(() => sdk.Videos.Loads > loads, seconds: 100);
            return Math.Round(App.Time.RealNow - since);
        }
    }

    [Fact]
    public void Prize_lives_are_kept_and_none_is_ever_spent()
    {
        using (sandbox.StartGame())
        {
            Free2PlayManager.instance.AddLife(2);
            Free2PlayManager.instance.DisposeLive(true);
        }
        // The second game uses the same sandbox, so the 5 lives must have been saved by the first,
        // and the DisposeLive call there must not have lowered them.
        using (sandbox.StartGame())
            Assert.Equal((5, "FULL"), (SavesManager.getI.getLife(), Free2PlayManager.instance.timeTimer));
    }

    private void Answer(bool watched) => events.Add($"answer:{watched}");
}
