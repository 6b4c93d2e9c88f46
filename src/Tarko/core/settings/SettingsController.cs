namespace Tarko;

/// <summary>Serves the settings texts, and replaces the built-in ones with a good remote answer for the rest of the run.</summary>
public sealed class SettingsController : Component
{
    public required GameSettingsRemote settings;

    private RemoteConfigController? remoteConfigManager;

    /// <summary>Given true when the remote texts have been applied, false when the update has failed.</summary>
    public event Action<bool>? onUpdateCompleted;

    /// <summary>The controller of the resource "GameSettings". It belongs to no scene, so it answers in every one.</summary>
    public static SettingsController Resource => App.Shared<Loaded>().Controller;

    private static RemoteValues Answer => App.Service<IRemoteSettingsService>().Values;

    public T? GetByName<T>(SettName name)
    {
        try
        {
            return (T)(object)settings.TextOf(name);
        }
        catch (Exception exception) when (exception is ArgumentOutOfRangeException or InvalidCastException)
        {
            App.Log.Error($"{exception.Message} Name: {name}, settings: {settings}");
            return default;
        }
    }

    public void Init()
    {
        remoteConfigManager = new RemoteConfigController();
        remoteConfigManager.OnUpdatedWithRemoteConfig += OnRemoteResult;
        remoteConfigManager.Start();
    }

    /// <summary>Logs what the service holds, except for the two texts that carry advert keys and addresses.</summary>
    public void PrintSettings()
    {
        App.Log.Info(">>>>>> Settings <<<<<<<");
        foreach (var key in Enum.GetValues<SettName>())
            App.Log.Info($"{key}:[{(key is SettName.adSettings or SettName.gameSettings ? "withheld" : ReadAnswer(key))}]");
        App.Log.Info(">>>>>>>>>><<<<<<<<<<<<<");
    }

    // After a failure the handler stays, so that an answer that comes too late for the start-up is still applied.
    private void OnRemoteResult(bool isSuccess)
    {
        if (isSuccess)
        {
            remoteConfigManager?.OnUpdatedWithRemoteConfig -= OnRemoteResult;
            App.Log.Info("Настройки из RemoteConfig пришли успешно!");
            UpdateByRemoteConfig();
        }
        else
        {
            App.Log.Info("Не получилось принять настройки из RemoteConfig.");
            onUpdateCompleted?.Invoke(false);
        }
        App.Log.Info("RemoteConfig settingsType field value:" + settings.settingsType);
    }

    // All of an answer is applied, or none of it.
    private void UpdateByRemoteConfig()
    {
        var texts = Enum.GetValues<SettName>().Where(key => Answer.HasKey(key.ToString())).ToDictionary(key => key, ReadAnswer);
        var unreadable = texts.Keys.Where(key => texts[key] is null).ToList();
        if (unreadable.Count > 0)
        {
            unreadable.ForEach(key => App.Log.Warning($"Некорректное значение для [{key}]"));
            App.Log.Warning("При обновлении RemoteConfig найдены некорректные значения, не обновляем.");
        }
        else
        {
            foreach (var (key, text) in texts)
                settings.TextOf(key) = text!;
            App.Log.Info("Обновление настроек из RemoteConfig успешно!");
        }
        onUpdateCompleted?.Invoke(unreadable.Count == 0);
    }

    private static string? ReadAnswer(SettName key)
    {
        try
        {
            return Answer.GetString(key.ToString()) is { Length: > 0 } text
                ? text
                : string.Concat(Answer.GetJson(key.ToString()).Split('\r', '\n', ' '));
        }
        catch (InvalidOperationException exception)
        {
            App.Log.Info(exception.Message);
            App.Log.Warning($"Error on GetValFromRemoteConfigByName, name:{key}, type:{nameof(String)}");
            return null;
        }
    }

    private sealed class Loaded
    {
        public SettingsController Controller { get; } = Template.Load("prefabs/GameSettings").Build().Get<SettingsController>();
    }
}
