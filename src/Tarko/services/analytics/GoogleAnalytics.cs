/*
 * Sends hits through the HitTracker on a scene object, which is looked up anew at each use of
 * Service. The package id and the IP restriction are set when the component is created.
 */
namespace Tarko;

/// <summary>The direct way to the hit analytics on the scene object "GAv4".</summary>
public sealed class GoogleAnalytics : Component
{
    private static IHitAnalytics Service => App.Scenes.Get("GAv4").Get<HitTracker>().Service;

    public static void ApplyRestriction() => Service.AnonymizesIp = SavesManager.getI.restrict_analytic;

    public static void SendEventAnalytics(string category, string? action, string? label)
    {
        // One lookup serves the whole sequence, which gives the hit its own session and dispatches
        // it at once.
        var service = Service;
        service.StartSession();
        service.LogEvent(category, action, label, value: 0);
        service.StopSession();
        service.DispatchHits();
    }

    protected override void OnCreate()
    {
        Service.BundleId = PlatformSettings.Current.PackageId;
        ApplyRestriction();
    }
}
