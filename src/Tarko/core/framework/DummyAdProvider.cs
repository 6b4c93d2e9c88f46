namespace Tarko;

/// <summary>Takes the advert provider's place where there is no service: every advert is over, and watched, at once.</summary>
public sealed class DummyAdProvider : AIAProvider, IAdProvider
{
    public override void Init(Action<bool>? onComplete) => onComplete?.Invoke(true);

    public void ShowInterstitial(string placement, Action? onComplete)
    {
        Pretend("интерстишиал");
        onComplete?.Invoke();
    }

    public void ShowRewarded(string placement, Action<bool>? onComplete)
    {
        Pretend("ревордед");
        onComplete?.Invoke(true);
    }

    public void TurnBanner(bool turn) => App.Log.Info($"{GetName()}: показываем баннер:{turn}");

    public bool IsInterstitialReady() => true;

    public bool IsRewardedReady() => true;

    private void Pretend(string kind)
    {
        App.Log.Info($"{GetName()}: показываем {kind}");
        Advertising.RaiseAdStarted();
        Advertising.RaiseAdClosed();
    }
}
