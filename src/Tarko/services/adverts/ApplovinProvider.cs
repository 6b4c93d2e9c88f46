/*
 * Connects the game to the advert service through events. Init subscribes and starts the service;
 * once that reports back, OnSdkInitialized hooks up both full-screen formats, requests the first
 * adverts and creates the banner. A Show call stores the caller's callback and shows an advert
 * only if one is loaded; the service's Hidden event later leads to a Finish method, which
 * announces the closing, requests the next advert and calls back. Failed loads are retried after
 * growing pauses, counted separately for each format.
 */
namespace Tarko;

/// <summary>The game's advert provider: rewarded videos, interstitials and the banner, over the mediation service.</summary>
public sealed class ApplovinProvider : AIAProvider, IAdProvider
{
    /// <summary>The preference that, at 1, opens the mediation's debugger at the start.</summary>
    public const string DebuggerKey = "ApplovinDebugger";

    private readonly string adUnitIdInterstitial = Ids.InterstitialUnit;
    private readonly string adUnitIdRewarded = Ids.RewardedUnit;
    private readonly string bannerAdUnitId = Ids.BannerUnit;
    private bool videoCompleted;
    private int retryAttemptRewarded;
    private int retryAttemptInterstitial;
    private Action<bool>? onBannerLoadResult;

    private static IAdvertSdk Sdk => App.Service<IAdvertSdk>();

    private static PlatformSettings.AdvertSection Ids => PlatformSettings.Current.Adverts;

    private static string SDK_KEY => Ids.SdkKey;

    private Action? OnInterstitialClosed { get; set; }

    private Action<bool>? OnRewardedClosed { get; set; }

    /// <summary>Answers at once; the provider is only ready when the service has started.</summary>
    public override void Init(Action<bool>? onComplete)
    {
        // Subscribed before Initialize, so that the event is not missed even if it is raised
        // during that call.
        Sdk.Initialized += OnSdkInitialized;
        Sdk.Initialize(SDK_KEY);
        (Sdk.HasUserConsent, Sdk.DoNotSell, Sdk.Muted) = (true, false, true);
        Sdk.RevenuePaid += ReportRevenue;
        onComplete?.Invoke(true);
    }

    public void ShowInterstitial(string placement, Action? onComplete)
    {
        OnInterstitialClosed = onComplete;
        ShowOrLoad(Sdk.Interstitial, adUnitIdInterstitial, placement, Wallet.INERSTITIAL_COUNTER);
    }

    public void ShowRewarded(string placement, Action<bool>? onComplete)
    {
        // Cleared for each showing, or a reward earned in an earlier video would count for this
        // one.
        videoCompleted = false;
        OnRewardedClosed = onComplete;
        ShowOrLoad(Sdk.Rewarded, adUnitIdRewarded, placement, Wallet.REWARDED_COUNTER);
    }

    /// <summary>
    /// Both conditions must hold to show the banner, while false hides it whatever the saves say.
    /// </summary>
    public void TurnBanner(bool turn) => Sdk.Banner.IsShown = turn && SavesManager.getI.is_show_restrict_data;

    public bool IsInterstitialReady() => Sdk.Interstitial.IsReady(adUnitIdInterstitial);

    public bool IsRewardedReady() => Sdk.Rewarded.IsReady(adUnitIdRewarded);

    /// <summary>
    /// Setting gdprPassed releases the start-up that waits for it. The provider counts as inited
    /// only after the handlers are attached and the first loads requested.
    /// </summary>
    private void OnSdkInitialized()
    {
        SavesManager.gdprPassed = true;
        SetUpInterstitials(Sdk.Interstitial);
        SetUpRewarded(Sdk.Rewarded);
        if (App.Prefs.GetInt(DebuggerKey) == 1)
            Sdk.ShowDebugger();
        LoadBanner(_ => TurnBanner(true));
        inited = true;
    }

    private void SetUpInterstitials(IFullScreenAdverts adverts)
    {
        // The out parameter sets the retry counter back to 0, so the next failure starts again
        // from the shortest pause.
        adverts.Loaded += _ => NoteLoaded("OnInterstitialLoadedEvent", out retryAttemptInterstitial);
        adverts.LoadFailed += error => RetryLater("Interstitial", error, ++retryAttemptInterstitial, LoadInterstitial);
        adverts.Displayed += Advertising.RaiseAdStarted;
        adverts.Hidden += FinishInterstitial;
        adverts.DisplayFailed += _ =>
        {
            Advertising.RaiseAdClosed();
            LoadInterstitial();
        };
        LoadInterstitial();
    }

    private void SetUpRewarded(IFullScreenAdverts adverts)
    {
        adverts.Loaded += _ => NoteLoaded("OnRewardedAdLoadedEvent", out retryAttemptRewarded);
        adverts.LoadFailed += error => RetryLater("Rewarded", error, ++retryAttemptRewarded, LoadRewarded);
        adverts.Displayed += Advertising.RaiseAdStarted;
        adverts.RewardReceived += () => videoCompleted = true;
        // The flag is read when the advert is hidden, not when this handler is attached.
        // RewardReceived must therefore come first; a video closed without it reports false.
        adverts.Hidden += () => FinishRewarded(videoCompleted);
        adverts.DisplayFailed += error =>
        {
            App.Log.Info($"Ad show fail:{error.Code} info:{error.LoadFailureInfo} message:{error.Message}");
            FinishRewarded(watched: false);
        };
        LoadRewarded();
    }

    private void LoadInterstitial() => Sdk.Interstitial.Load(adUnitIdInterstitial);

    private void LoadRewarded() => Sdk.Rewarded.Load(adUnitIdRewarded);

    private static void NoteLoaded(string message, out int failuresInARow)
    {
        App.Log.Info(message);
        failuresInARow = 0;
    }

    /// <summary>
    /// The pause doubles with each failure in a row: the counter is raised before the call, so the
    /// first failure waits 1 &lt;&lt; 1 = 2 seconds, the second 4, and the sixth and all later ones
    /// 64. The cap also keeps the shift in range, since an int shift by 32 would wrap round to 1.
    /// </summary>
    private void RetryLater(string kind, AdvertError error, int failuresInARow, Action load)
    {
        const int maxDoublings = 6;
        App.Log.Info($"{kind} ad failed to load. Error(code[{(int)error.Code}]):{error.Message}");
        Tween.After(Owner, seconds: 1 << Math.Min(maxDoublings, failuresInARow), load).InRealTime();
    }

    private static void ShowOrLoad(IFullScreenAdverts adverts, string unitId, string placement, string counter) =>
        ServiceCall.Try(nameof(adverts.Show), () =>
        {
            if (!adverts.IsReady(unitId))
            {
                // Nothing is shown or counted this time; the request only prepares an advert for a
                // later call.
                adverts.Load(unitId);
                return;
            }
            try
            {
                adverts.Show(unitId, placement);
            }
            catch
            {
                // Announces the closing here because a failed Show may bring no Hidden event. The
                // rethrow hands the exception to ServiceCall.Try, which logs it, and skips the
                // counter below, so that only calls that went through are counted.
                Advertising.RaiseAdClosed();
                throw;
            }
            Wallet.Get?.AddValue(counter, 1);
        });

    // The callback is cleared before it is called, for it may well ask for the next advert.
    private void FinishInterstitial()
    {
        (var closed, OnInterstitialClosed) = (OnInterstitialClosed, null);
        Advertising.RaiseAdClosed();
        LoadInterstitial();
        closed?.Invoke();
    }

    /// <summary>
    /// Reached both from a hidden video and from one that failed to display, so the caller gets an
    /// answer either way; a failed display always answers false. The next video is requested before
    /// the callback runs.
    /// </summary>
    private void FinishRewarded(bool watched)
    {
        (var closed, OnRewardedClosed) = (OnRewardedClosed, null);
        Advertising.RaiseAdClosed();
        LoadRewarded();
        closed?.Invoke(watched);
    }

    /// <summary>
    /// Runs inside ServiceCall.Try, so an analytics failure is logged and does not travel back into
    /// the service's event.
    /// </summary>
    private static void ReportRevenue(AdvertInfo advert) => ServiceCall.Try(nameof(ReportRevenue), () =>
        App.Service<IAppAnalytics>().LogEvent("ad_impression", new EventData
        {
            ["ad_platform"] = Ids.PlatformName,
            ["ad_source"] = advert.NetworkName,
            ["ad_unit_name"] = advert.UnitId,
            ["ad_format"] = advert.Format,
            ["value"] = advert.Revenue,
            ["currency"] = "USD",
        }));

    private void LoadBanner(Action<bool> onResult)
    {
        // The callback and both handlers are in place before Create, which may start the load
        // whose outcome they wait for.
        onBannerLoadResult = onResult;
        Sdk.Banner.Loaded += OnBannerLoaded;
        Sdk.Banner.LoadFailed += OnBannerLoadFail;
        App.Log.Info(Sdk.IsTablet ? "Баннер: применяем настройки для планшетов" : "Баннер: применяем настройки для телефонов");
        Sdk.Banner.Create(bannerAdUnitId, Anchor.UpperCenter, new Color(0, 0, 0, 0));
    }

    private void OnBannerLoaded()
    {
        App.Log.Info("OnBannerLoaded event...");
        // The load's result is handled first, so the banner has already been switched by the time
        // listeners hear that it is loaded.
        FinishBannerLoad(isLoaded: true);
        Advertising.RaiseBannerLoaded();
    }

    private void OnBannerLoadFail()
    {
        App.Log.Info("OnBannerLoadFail event...");
        FinishBannerLoad(isLoaded: false);
    }

    /// <summary>
    /// Either outcome ends the wait for both: the two handlers are detached together, so the result
    /// is delivered once and later banner loads no longer reach this class.
    /// </summary>
    private void FinishBannerLoad(bool isLoaded)
    {
        onBannerLoadResult?.Invoke(isLoaded);
        onBannerLoadResult = null;
        Sdk.Banner.Loaded -= OnBannerLoaded;
        Sdk.Banner.LoadFailed -= OnBannerLoadFail;
    }
}
