/*
 * Start sends the request and then sets a timer, and both outcomes are reported through
 * OnUpdatedWithRemoteConfig. An answer that comes first silences the timer, but the timer does not
 * silence an answer, so a listener can hear false and later true. Subscribe before calling Start,
 * because an outcome raised with no listener is not repeated.
 */
namespace Tarko;

/// <summary>One request for the remote settings, with its time-out.</summary>
public sealed class RemoteConfigController
{
    private const string EnvironmentLabel = "googleplay";

    private bool updated;

    /// <summary>Given whether the service answered with success. After a time-out, a late answer raises it once more.</summary>
    public event Action<bool>? OnUpdatedWithRemoteConfig;

    public void Start()
    {
        App.Log.Info($"Забираем настройки игры из RemoteConfig, environment:{EnvironmentLabel}");
        var service = App.Service<IRemoteSettingsService>();
        service.EnvironmentId = PlatformSettings.Current.RemoteSettings.EnvironmentId;
        service.Fetch(OnAnswer);

        // Taken from the text in force at this moment; a timeOutInSec that arrives in a later
        // answer does not change this wait.
        var timeOut = RemoteConfigSettings.GetSettings().timeOutInSec;
        App.Log.Info($"Устанавливаем таймаут для обновления RemoteConfig: [{timeOut}]");
        Tween.After(null, timeOut, OnTimeOut);
    }

    private void OnAnswer(RemoteAnswer answer)
    {
        // Set for a failed answer too, so that the timer does not report the same failure again.
        updated = true;
        App.Log.Info(answer.Origin switch
        {
            RemoteOrigin.Remote => "New settings loaded this session; update values accordingly.",
            RemoteOrigin.Cached => "No settings loaded this session; using cached values from a previous session.",
            _ => "No settings loaded this session; using default values.",
        });
        OnUpdatedWithRemoteConfig?.Invoke(answer.IsSuccess);
    }

    private void OnTimeOut()
    {
        if (updated)
            return;
        App.Log.Info("Таймаут для обновления RemoteConfig!");
        OnUpdatedWithRemoteConfig?.Invoke(false);
    }
}
