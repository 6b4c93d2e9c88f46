/*
 * Builds the desktop implementation of each platform service and registers it with App. Settings
 * are loaded first, because the web client, the bridge and the journal are made from them; those
 * are then handed to the services that need them.
 */
namespace Tarko.Platform;

/// <summary>Stands in for a phone. The game reaches each service as <c>App.Service&lt;IGamesService&gt;()</c> and the like.</summary>
public static class DesktopPlatform
{
    public static void Install(AppOptions options)
    {
        StoredJsonContext.Rehearse();
        var settings = PlatformSettings.Load();
        // Without MayReachOutside the client is held to loopback, and the browser below is told
        // not to launch.
        var web = new HttpWebClient(settings.Web, loopbackOnly: !options.MayReachOutside);
        var device = new DesktopBridge(settings);
        // One instance serves all seven analytics services, since they share one file, its size
        // limit and the flag that warns only once.
        var journal = new AnalyticsJournal(settings.Analytics.MaxFileBytes, device);

        App.Provide(settings);
        App.Provide<IWebClient>(web);
        App.Provide<IBrowser>(new SystemBrowser(launches: options.MayReachOutside));
        App.Provide<IAndroidBridge>(device);
        App.Provide<IGamesService>(new LocalGamesService());
        App.Provide<IRemoteSettingsService>(new DocumentRemoteSettings(settings.RemoteSettings.Source, web, settings.Web));
        App.Provide<INotificationService>(new StoredNotifications());
        App.Provide<IReviewService>(new NoReviewService());
        App.Provide<IAdvertSdk>(new HouseAdverts());
        App.Provide<ISampledAnalytics>(new LocalSampledAnalytics(journal));
        App.Provide<IAppAnalytics>(new LocalAppAnalytics(journal));
        App.Provide<IProgressionAnalytics>(new LocalProgressionAnalytics(journal));
        App.Provide<IHitAnalytics>(new LocalHitAnalytics(journal));
        App.Provide<IEngineAnalytics>(new LocalEngineAnalytics(journal));
        App.Provide<IProgressAnalytics>(new LocalProgressAnalytics(journal));
        App.Provide<IAttribution>(new LocalAttribution(journal));
    }
}
