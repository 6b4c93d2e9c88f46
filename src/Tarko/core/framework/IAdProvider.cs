namespace Tarko;

public interface IAdProvider
{
    void ShowInterstitial(string placement, Action? onComplete);

    /// <summary>The callback learns whether the video was watched to its end.</summary>
    void ShowRewarded(string placement, Action<bool>? onComplete);

    void TurnBanner(bool turn);

    bool IsInterstitialReady();

    bool IsRewardedReady();
}

/// <summary>Passes every request on to the provider that is current.</summary>
public interface IAdController : IAdProvider
{
    void SetCurrentProvider(string providerName);

    void SetCurrentProvider(IAdProvider provider);

    IAdProvider? GetCurrentProvider();
}
