/*
 * Runs a timed routine that tries the options and the wallet, then sends an analytics event, then
 * asks for the adverts, with pauses between and a log line for each stage. OnReady starts the
 * routine, while the object's own start only schedules the privacy update.
 */
namespace Tarko;

/// <summary>Puts the stores, the analytics and the adverts through their paces, and says in the log how it went.</summary>
public sealed class TestAIASystem : Component
{
    private const string Key = "TestValue";
    private const string Placement = "test";
    private const float PrivacyAfterSeconds = 0.1f;
    private const float StartAfterSeconds = 3;
    private const float PauseSeconds = 0.5f;

    public required GameCoreModuleLoader moduleLoader;

    public void OnReady()
    {
        moduleLoader.OnReady -= OnReady;
        // A repeated call stops the earlier run first, so that two tests do not mix their lines in
        // the log.
        StopRoutine(RunTest);
        StartRoutine(RunTest);
    }

    protected override void OnStart()
    {
        App.Log.Info("Подписываемся на OnReady");
        Invoke(UpdatePrivacy, PrivacyAfterSeconds);
    }

    private static void UpdatePrivacy()
    {
        App.Log.Warning("Test");
        Analytics.Get.UpdatePrivacy();
    }

    private Routine RunTest()
    {
        yield return Wait.RealSeconds(StartAfterSeconds);
        App.Log.Info($"================ {moduleLoader.loaderName} TEST START ======================");
        TryStore(Options.Get, "Проверка Options:");
        TryStore(Wallet.Get, "Проверка Wallet:");

        App.Log.Info("----- Test for AnalyticsController -----");
        Analytics.Get.SendEvent("TestEvent");
        yield return Wait.Seconds(PauseSeconds);

        App.Log.Info("----- Test for AdController -----");
        // The routine does not wait for the adverts to close, so these callbacks may log after the
        // finish line.
        Advertising.Get.ShowInterstitial(Placement, () => App.Log.Info("Interstitial was closed"));
        Advertising.Get.ShowRewarded(Placement, watched => App.Log.Info($"Rewarded was closed with result:{watched}"));
        Advertising.Get.TurnBanner(true);
        yield return Wait.Seconds(PauseSeconds);
        App.Log.Info($"================ {moduleLoader.loaderName} TEST FINISH ======================");
    }

    private static void TryStore(ActiveStorage? store, string heading)
    {
        // Reads before writing, so the log shows the value held before this run. A missing store
        // leaves the bare heading and is not written to.
        App.Log.Info(heading + store?.GetValue<string>(Key));
        store?.SetValue(Key, "testvalue");
    }
}
