/*
 * Plays a local AdvertClip behind the advert interface. Initialize, Load and Show post their work
 * to the app instead of raising events within the call. An advert goes through Load, Show and
 * Finish, and both full-screen slots share one showing flag, so only one clip is up at a time.
 */
namespace Tarko.Platform;

/// <summary>Serves one advert, a clip of our own, and needs no network for it.</summary>
internal sealed class HouseAdverts : IAdvertSdk
{
    private const string Network = "house";

    private bool isInitialized;
    private bool isShowing;

    public HouseAdverts()
    {
        Interstitial = new ClipSlot(this, "INTER", rewards: false);
        Rewarded = new ClipSlot(this, "REWARDED", rewards: true);
    }

    public event Action? Initialized;

    public event Action<AdvertInfo>? RevenuePaid;

    public bool HasUserConsent { get; set; }

    public bool DoNotSell { get; set; }

    public bool Muted { get; set; }

    public bool IsTablet => true;

    public IFullScreenAdverts Interstitial { get; }

    public IFullScreenAdverts Rewarded { get; }

    public IBannerAdverts Banner { get; } = new BlankBanner();

    /// <summary>
    /// The flag is set before the event, so a handler can rely on it.
    /// </summary>
    public void Initialize(string sdkKey) => App.Current.Post(() =>
    {
        isInitialized = true;
        Initialized?.Invoke();
    });

    public void ShowDebugger() =>
        App.Log.Info($"Advert debugger: network {Network}, consent {HasUserConsent}, do not sell {DoNotSell}, muted {Muted}");

    private sealed class ClipSlot(HouseAdverts sdk, string format, bool rewards) : IFullScreenAdverts
    {
        private AdvertInfo? loaded;

        public event Action<AdvertInfo>? Loaded;
        public event Action<AdvertError>? LoadFailed;
        public event Action? Displayed;
        public event Action<AdvertError>? DisplayFailed;
        public event Action? RewardReceived;
        public event Action? Hidden;

        /// <summary>
        /// Initialisation is checked when the posted action runs, not when Load is called. A later
        /// load replaces the advert held, even one for another unit.
        /// </summary>
        public void Load(string unitId) => App.Current.Post(() =>
        {
            if (!sdk.isInitialized)
            {
                LoadFailed?.Invoke(new AdvertError(AdvertErrorCode.NotInitialized, "The adverts have not been initialised."));
                return;
            }
            loaded = new AdvertInfo(unitId, format, Network, Revenue: 0);
            Loaded?.Invoke(loaded);
        });

        /// <summary>
        /// An advert loaded for one unit is not ready for another, and neither slot is ready while
        /// a clip is showing.
        /// </summary>
        public bool IsReady(string unitId) => loaded?.UnitId == unitId && !sdk.isShowing;

        public void Show(string unitId, string placement)
        {
            if (loaded is not { } advert || !IsReady(unitId))
            {
                // The reason is settled now, since the flag may have changed by the time the event
                // is raised.
                var code = sdk.isShowing ? AdvertErrorCode.AlreadyShowing : AdvertErrorCode.NotReady;
                App.Current.Post(() => DisplayFailed?.Invoke(new AdvertError(code, "No advert can be shown now.")));
                return;
            }
            // Both change before posting, so a second Show in the same frame is refused as
            // AlreadyShowing. The local variable keeps the advert for Finish.
            loaded = null;
            sdk.isShowing = true;
            App.Current.Post(() =>
            {
                AdvertClip.Play(watched => Finish(advert, watched));
                Displayed?.Invoke();
            });
        }

        /// <summary>
        /// Runs when the clip ends or is closed. The flag is cleared first, so that a handler can
        /// already show another loaded advert. Closing early skips only the reward; Hidden and
        /// RevenuePaid still follow.
        /// </summary>
        private void Finish(AdvertInfo advert, bool watched)
        {
            sdk.isShowing = false;
            if (watched && rewards)
                RewardReceived?.Invoke();
            Hidden?.Invoke();
            sdk.RevenuePaid?.Invoke(advert);
        }
    }

    /// <summary>Loads, but has no picture: the game has no place for a banner.</summary>
    private sealed class BlankBanner : IBannerAdverts
    {
        public event Action? Loaded;
        public event Action? LoadFailed;

        public bool IsShown { get; set; }

        /// <summary>
        /// The event is picked when the posted action runs, so handlers attached just after Create
        /// are still reached. An empty unit id gives LoadFailed.
        /// </summary>
        public void Create(string unitId, Anchor position, Color background) =>
            App.Current.Post(() => (unitId == "" ? LoadFailed : Loaded)?.Invoke());
    }
}
