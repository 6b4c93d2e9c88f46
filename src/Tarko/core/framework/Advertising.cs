/*
 * Forwards advert requests to one current provider, which Setup takes from defaultProvider and
 * SetCurrentProvider can replace later. Providers report back through the internal Raise methods,
 * which invoke the static events. The handlers of those events live in a shared Listeners object
 * and not in the controller, so code can subscribe whichever controller instance, registered or
 * empty, it gets from Get.
 */
namespace Tarko;

/// <summary>Every advert request of the game passes through here. Without a provider, no advert is ever ready.</summary>
public sealed class Advertising : AIASystemController, IAdController
{
    private IAdProvider? currentProvider;

    public static event Action? OnBannerLoaded
    {
        add => Listening.BannerLoaded += value;
        remove => Listening.BannerLoaded -= value;
    }

    /// <summary>An advert has covered the screen.</summary>
    public static event Action? OnAdStarted
    {
        add => Listening.AdStarted += value;
        remove => Listening.AdStarted -= value;
    }

    /// <summary>An advert has gone, or failed to appear. Raised before whoever asked for it is answered.</summary>
    public static event Action? OnAdClosed
    {
        add => Listening.AdClosed += value;
        remove => Listening.AdClosed -= value;
    }

    private static Listeners Listening => App.Shared<Listeners>();

    public static Advertising Get => AIASys.ControllerOrEmpty<Advertising>("Ранний вызов: модуль рекламы ещё не инициализирован!");

    public override void Setup(Action onComplete)
    {
        base.Setup(onComplete);
        // The base call has only started the routine, so the default can become current before its
        // Init has answered. It must implement IAdProvider, or the cast throws.
        if (defaultProvider is not null)
            SetCurrentProvider((IAdProvider)defaultProvider);
    }

    public void SetCurrentProvider(string providerName)
    {
        // An unknown name leaves the current provider as it was.
        if (providers.TryGetValue(providerName, out var provider))
            SetCurrentProvider((IAdProvider)provider);
    }

    public void SetCurrentProvider(IAdProvider provider)
    {
        currentProvider = provider;
        App.Log.Info($"AdController - установлен текущий провайдер:{provider.GetType().Name}");
    }

    public IAdProvider? GetCurrentProvider() => currentProvider;

    /// <summary>
    /// With no current provider the request is dropped and onComplete is not called;
    /// IsInterstitialReady returns false in that case.
    /// </summary>
    public void ShowInterstitial(string placement, Action? onComplete) => currentProvider?.ShowInterstitial(placement, onComplete);

    /// <summary>
    /// As with interstitials, onComplete stays silent when there is no current provider, which
    /// IsRewardedReady shows beforehand by returning false.
    /// </summary>
    public void ShowRewarded(string placement, Action<bool>? onComplete) => currentProvider?.ShowRewarded(placement, onComplete);

    public void TurnBanner(bool turn) => currentProvider?.TurnBanner(turn);

    public bool IsInterstitialReady() => currentProvider?.IsInterstitialReady() ?? false;

    public bool IsRewardedReady() => currentProvider?.IsRewardedReady() ?? false;

    internal static void RaiseBannerLoaded() => Listening.BannerLoaded?.Invoke();

    internal static void RaiseAdStarted() => Listening.AdStarted?.Invoke();

    internal static void RaiseAdClosed() => Listening.AdClosed?.Invoke();

    private sealed class Listeners
    {
        public Action? BannerLoaded { get; set; }
        public Action? AdStarted { get; set; }
        public Action? AdClosed { get; set; }
    }
}
