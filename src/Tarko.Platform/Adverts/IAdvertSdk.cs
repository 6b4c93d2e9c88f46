namespace Tarko.Platform;

/// <summary>The advert mediation. Every event comes in a later frame than the call that led to it.</summary>
public interface IAdvertSdk
{
    event Action? Initialized;

    /// <summary>An advert of any format has earned something.</summary>
    event Action<AdvertInfo>? RevenuePaid;

    bool HasUserConsent { get; set; }

    bool DoNotSell { get; set; }

    bool Muted { get; set; }

    bool IsTablet { get; }

    IFullScreenAdverts Interstitial { get; }

    IFullScreenAdverts Rewarded { get; }

    IBannerAdverts Banner { get; }

    void Initialize(string sdkKey);

    void ShowDebugger();
}

/// <summary>Interstitials or rewarded videos. Each one that is loaded can be shown once.</summary>
public interface IFullScreenAdverts
{
    event Action<AdvertInfo>? Loaded;
    event Action<AdvertError>? LoadFailed;
    event Action? Displayed;
    event Action<AdvertError>? DisplayFailed;

    /// <summary>A rewarded video has been watched to its end; comes before <see cref="Hidden"/>.</summary>
    event Action? RewardReceived;

    event Action? Hidden;

    void Load(string unitId);

    bool IsReady(string unitId);

    void Show(string unitId, string placement);
}

public interface IBannerAdverts
{
    event Action? Loaded;
    event Action? LoadFailed;

    bool IsShown { get; set; }

    /// <summary>Makes the banner, hidden, and starts loading it.</summary>
    void Create(string unitId, Anchor position, Color background);
}

public sealed record AdvertInfo(string UnitId, string Format, string NetworkName, double Revenue);

public enum AdvertErrorCode { NotInitialized = -1, NotReady = -2, AlreadyShowing = -3, NoFill = 204 }

public sealed record AdvertError(AdvertErrorCode Code, string Message, string LoadFailureInfo = "");
