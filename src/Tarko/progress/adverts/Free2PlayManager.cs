namespace Tarko;

/// <summary>The screens' way to a rewarded video, the only advert the game shows. It also keeps the lives.</summary>
public sealed partial class Free2PlayManager : Component
{
    private const float SimulatedSeconds = 1;
    private const float SimulatedShareNotWatched = 0.6f;

    public static Free2PlayManager instance => App.FindService<Free2PlayManager>() ?? new SceneObject("free2play").Add<Free2PlayManager>();

    /// <summary>An advert has been asked for and has not closed yet.</summary>
    public bool isShowAd { get; private set; }

    public bool bannerIsShown { get; private set; }

    /// <summary>Reports whether the video was watched. With no video ready, it never calls back.</summary>
    /// <param name="scene">Where it is asked for: "level", "roulette" or "shop".</param>
    public void ShowRewardedVideoAd(string scene, Action<bool>? onComplete = null)
    {
        App.Log.Info("ShowRewarded");
        ReportPlacement(scene);
        var adverts = Advertising.Get;
        if (!AdSettings.UseSpecialID())
        {
            if (!adverts.IsRewardedReady())
            {
                App.Log.Info("No rewarded video is available.");
                return;
            }
            isShowAd = true;
            adverts.ShowRewarded(scene, onComplete);
        }
        else if (adverts.IsInterstitialReady())
        {
            isShowAd = true;
            adverts.ShowInterstitial(scene, null);
            App.Log.Info("Используется спец-айди, показываем интерстишиал");
        }
        else
        {
            onComplete?.Invoke(true);
        }
    }

    /// <summary>The level list's request: it asks for a video whether or not one is ready, and rewards a stand-in interstitial.</summary>
    public void ShowRewardedVideoAd2(string scene, Action<bool>? onComplete = null)
    {
        ReportPlacement(scene);
        var adverts = Advertising.Get;
        if (!AdSettings.UseSpecialID())
        {
            // An advert that never opens never closes, and the flag would keep levels from pausing for good.
            isShowAd |= adverts.IsRewardedReady();
            adverts.ShowRewarded(scene, onComplete);
            return;
        }
        var isReady = adverts.IsInterstitialReady();
        isShowAd |= isReady;
        if (isReady)
            adverts.ShowInterstitial(scene, null);
        onComplete?.Invoke(isReady);
    }

    /// <summary>Hides the banner, whichever is asked for.</summary>
    public void TurnBanner(bool turn)
    {
        bannerIsShown = false;
        Advertising.Get.TurnBanner(bannerIsShown);
        App.Log.Info($"TurnBanner:{bannerIsShown}");
    }

    // The screens still ask at the moments where an interstitial could go, but the game forces none on the player.
    public bool IsGameReadyForInterstitial() => false;

    public void ShowInterstitialAd(string placement) { }

    public void ShowInterstitialAdMainMenu() { }

    public void AdStart()
    {
        App.Time.Scale = 0;
        SwitchMusic(on: false);
        App.Log.Info("[audio_starting AD]");
    }

    public void AdClose()
    {
        App.Log.Info("AdClose()");

        // A level that was paused before the advert must not run on behind its pause window.
        App.Time.Scale = App.Scenes.Find<Level>() is { isPaused: true } ? 0 : 1;
        isShowAd = false;
        SwitchMusic(on: true);
        App.Log.Info("[audio_finished AD]");
    }

    /// <summary>Answers as a player might, a second later, without showing anything.</summary>
    public static void SimulateRewardAd(Action<bool>? onComplete) => Tween.After(null, SimulatedSeconds, () =>
    {
        var watched = App.Random.Value() > SimulatedShareNotWatched;
        App.Log.Info(watched ? "Reward ad simulate: complete" : "Reward ad simulate: failed");
        onComplete?.Invoke(watched);
    }).InRealTime();

    public static Routine WaitAndPrint(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
    }

    protected override void OnCreate()
    {
        App.Provide(this);
        Owner.KeepAcrossScenes();
        Advertising.OnAdStarted += AdStart;
        Advertising.OnAdClosed += AdClose;
    }

    protected override void OnDestroy()
    {
        Advertising.OnAdStarted -= AdStart;
        Advertising.OnAdClosed -= AdClose;
    }

    private static void ReportPlacement(string scene)
    {
        if (scene == "level")
            AnalyticManager.SendEventAnalytics("rewardedVideo", new EventData { ["place"] = "RevealStars" });
    }

    private static void SwitchMusic(bool on)
    {
        if (SavesManager.getI.getMusic())
            GameMusicController_new.GetI.switchMusicState(on);
    }
}
