namespace Tarko;

/// <summary>The provider turns the banner on at its first load; outside a level, this turns it straight off again.</summary>
public sealed class WatchBannerLoading : Component
{
    protected override void OnStart() => Advertising.OnBannerLoaded += OnBannerLoaded;

    protected override void OnDestroy() => Advertising.OnBannerLoaded -= OnBannerLoaded;

    private void OnBannerLoaded()
    {
        Advertising.OnBannerLoaded -= OnBannerLoaded;
        if (App.Scenes.Find<Level>() is null)
            Advertising.Get.TurnBanner(false);
    }
}
