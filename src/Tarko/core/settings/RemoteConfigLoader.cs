namespace Tarko;

/// <summary>Brings the remote-settings service up, has the settings updated, and tells the start-up when that has ended.</summary>
public sealed class RemoteConfigLoader : Component
{
    private const float WatchdogSeconds = 5;

    public bool autoStart = true;

    /// <summary>Raised once: when the update ends or the watchdog expires, whichever is first.</summary>
    public SceneEvent onUpdateCompleted = new();

    private readonly TimeOutWatcher timeOutWatcher = new();
    private bool setupAIA;

    /// <summary>The update has ended, well or badly. Never raised if the service did not get as far as the request.</summary>
    public static event Action? OnReady
    {
        add => App.Shared<Listeners>().Ready += value;
        remove => App.Shared<Listeners>().Ready -= value;
    }

    public static RemoteConfigLoader? instance => App.FindService<RemoteConfigLoader>();

    public SettingsController settingsController => SettingsController.Resource;

    private static IRemoteSettingsService Service => App.Service<IRemoteSettingsService>();

    public void StartGameSettingsUpdate()
    {
        App.Log.Info("Запускаем обновление настроек...");
        settingsController.onUpdateCompleted += OnSettingsUpdated;
        settingsController.Init();
    }

    protected override void OnCreate() => App.Provide(this);

    protected override void OnStart()
    {
        timeOutWatcher.WatchTimeOut("remote config update", WatchdogSeconds, AnnounceOnce);
        Service.Start(OnServiceStarted);
    }

    private void OnServiceStarted(bool isStarted)
    {
        if (!isStarted)
            App.Log.Warning("The remote-settings service did not start.");
        else if (Service.IsSignedIn)
            OnSignedIn(true);
        else
            Service.SignInAnonymously(OnSignedIn);
    }

    private void OnSignedIn(bool isSignedIn)
    {
        if (!isSignedIn)
            App.Log.Warning("The remote-settings service refused the sign-in.");
        else if (autoStart)
            StartGameSettingsUpdate();
    }

    private void OnSettingsUpdated(bool isApplied)
    {
        settingsController.onUpdateCompleted -= OnSettingsUpdated;
        App.Log.Info($"Настройки игры обновлены:{isApplied}");
        timeOutWatcher.Cancel();
        AnnounceOnce();
        App.Shared<Listeners>().Ready?.Invoke();
    }

    private void AnnounceOnce()
    {
        if (setupAIA)
            return;
        setupAIA = true;
        onUpdateCompleted.Invoke();
    }

    private sealed class Listeners
    {
        public Action? Ready { get; set; }
    }
}
