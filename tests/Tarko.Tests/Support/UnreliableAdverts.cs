/*
 * Puts a test in charge of when an advert load ends and how. Load merely counts the request; the
 * test then calls FinishLoad or FailLoad to raise the event that the game waits for. Videos and
 * Rewarded are the same slot, so the test steers through one what the game sees through the other.
 */
namespace Tarko.Tests;

/// <summary>A mediation service on which nothing succeeds or fails until the test says so.</summary>
public sealed class UnreliableAdverts : IAdvertSdk
{
    public event Action? Initialized;
    public event Action<AdvertInfo>? RevenuePaid { add { } remove { } }

    public Slot Videos { get; } = new();
    public bool HasUserConsent { get; set; }
    public bool DoNotSell { get; set; }
    public bool Muted { get; set; }
    public bool IsTablet => false;
    public IFullScreenAdverts Interstitial { get; } = new Slot();
    public IFullScreenAdverts Rewarded => Videos;
    /// <summary>
    /// Borrowed from the service registered when this object is built, so there has to be one by
    /// then.
    /// </summary>
    public IBannerAdverts Banner { get; } = App.Service<IAdvertSdk>().Banner;

    public void Initialize(string sdkKey) => Initialized?.Invoke();

    public void ShowDebugger() { }

    public sealed class Slot : IFullScreenAdverts
    {
        private static readonly AdvertError NoFill = new(AdvertErrorCode.NoFill, "No fill.");

        private bool isReady;

        public event Action<AdvertInfo>? Loaded;
        public event Action<AdvertError>? LoadFailed;
        public event Action<AdvertError>? DisplayFailed;
        public event Action? Displayed { add { } remove { } }
        public event Action? RewardReceived { add { } remove { } }
        public event Action? Hidden { add { } remove { } }

        public int Loads { get; private set; }

        public void Load(string unitId) => Loads++;

        public bool IsReady(string unitId) => isReady;

        /// <summary>
        /// Showing uses the advert up without raising an event; IsReady stays false until the next
        /// FinishLoad.
        /// </summary>
        public void Show(string unitId, string placement) => isReady = false;

        public void FinishLoad()
        {
            // Set before the event, so that a handler that asks IsReady at once gets true.
            isReady = true;
            Loaded?.Invoke(new AdvertInfo("unit", "REWARDED", "test", 0));
        }

        public void FailLoad() => LoadFailed?.Invoke(NoFill);

        public void FailDisplay() => DisplayFailed?.Invoke(NoFill);
    }
}
