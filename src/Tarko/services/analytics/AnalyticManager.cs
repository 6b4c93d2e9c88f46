/*
 * Spreads game events over the services in the form each takes: the engine and sampled analytics
 * get the data, the hit analytics its first two texts, the progression analytics one joined
 * string. The level methods take their data from LevelReport and reach providers through Provider,
 * whose null result skips the call. The player's restriction holds back the progression events
 * here; the other calls are made regardless of it.
 */
namespace Tarko;

/// <summary>
/// Turns what happens in the game into events for the analytics services. A provider that is not there yet, as in a level
/// that is opened directly, is passed over.
/// </summary>
public static class AnalyticManager
{
    private static IProgressionAnalytics Progression => App.Service<IProgressionAnalytics>();

    private static bool IsRestricted => SavesManager.getI.restrict_analytic;

    public static void SendEventAnalytics(string category, EventData data)
    {
        EngineAnalyticsIntegration.CustomEvent(category, data);

        var (action, label) = (data.TextAt(0), data.TextAt(1));
        App.Log.Info($"Hit: category {category}, action {action}, label {label}");
        ServiceCall.Try(nameof(GoogleAnalytics.SendEventAnalytics), () => GoogleAnalytics.SendEventAnalytics(category, action, label));

        Provider<AmplitudeProvider>()?.SendCustomEvent(category, data);
        if (IsRestricted)
            return;

        // Category Shop with the pairs item=hat and slot=head gives Shop:item:hat:slot:head, in
        // the order the data yields its pairs.
        var design = category + string.Concat(data.Select(pair => $":{pair.Key}:{EventData.TextOf(pair.Value)}"));
        App.Log.Info(design);
        ServiceCall.Try(nameof(Progression.LogDesignEvent), () => Progression.LogDesignEvent(design));
    }

    public static void LevelStart()
    {
        SendProgression(ProgressionStatus.Start);
        SendEngineLevel(ProgressionStatus.Start);
        SendSampled(AnalyticsEventName.LevelStart, LevelReport.Name().WithAdvertCounts());
        Provider<TenjinController>()?.SendMarker();
        Provider<FirebaseAnalyticsProvider>()?.SendMarker();
    }

    public static void LevelComplete()
    {
        SendProgression(ProgressionStatus.Complete);
        // One results object serves both the engine analytics and the sampled one, so the two
        // report the same stars and counts.
        var results = LevelReport.Results().WithAdvertCounts();
        EngineAnalyticsIntegration.CustomEvent(nameof(AnalyticsEventName.LevelComplete), results);
        SendEngineLevel(ProgressionStatus.Complete);
        SendSampled(AnalyticsEventName.LevelComplete, results);
        // A won level reaches this service as an index, since its SendCustomEvent drops
        // LevelComplete; an index no higher than the last one sent is ignored there.
        Provider<Dev2devController>()?.SendProgressEvent(Game.getI.GetProgressLevelIndex());
    }

    public static void LevelFail()
    {
        SendProgression(ProgressionStatus.Fail);
        SendEngineLevel(ProgressionStatus.Fail);
        SendSampled(AnalyticsEventName.LevelFail, LevelReport.Name());
    }

    private static void SendProgression(ProgressionStatus status)
    {
        if (!IsRestricted)
            Progression.LogProgression(status, LevelReport.World, LevelReport.Level);
    }

    private static void SendEngineLevel(ProgressionStatus status) =>
        EngineAnalyticsIntegration.Connected.LogLevel(status, LevelReport.EngineName);

    private static void SendSampled(AnalyticsEventName name, EventData data) =>
        Provider<AmplitudeProvider>()?.SendCustomEvent(name.ToString(), data);

    private static T? Provider<T>() where T : AIAProvider => Analytics.Get.GetProviderByType<T>();
}
