namespace Tarko;

/// <summary>
/// The event bus. Listeners run inside the post, on the poster's stack. The bus outlives every scene and forgets nobody
/// by itself, so whoever adds a listener removes it.
/// </summary>
public sealed class NotificationCenter
{
    public const string SoundPrefix = "sndevnt_";

    private const string TracedEvent = "user_button_580_pressed";

    private readonly Dictionary<string, List<callback>> callback_storage = new(StringComparer.Ordinal);

    /// <summary>Two listeners are the same when they call the same method of the same object.</summary>
    public delegate void @callback(object? sender);

    /// <summary>
    /// Raised with the name of every event as it is delivered, after its delay and whether or not anybody listens.
    /// </summary>
    public event Action<string>? Delivering;

    public static NotificationCenter getI => App.Shared<NotificationCenter>();

    public static bool CheckInstance() => App.FindService<NotificationCenter>() is not null;

    public void addCallback(string name, callback listener)
    {
        if (!callback_storage.TryGetValue(name, out var listeners))
            callback_storage[name] = listeners = [];
        if (!listeners.Contains(listener))
            listeners.Add(listener);
    }

    public void removeCallback(string name, callback listener) => callback_storage.GetValueOrDefault(name)?.Remove(listener);

    public void clearCallbacks() => callback_storage.Clear();

    /// <summary>
    /// Plays the name if it is a sound, holds it back if the level delays it, or else calls its listeners, newest
    /// first.
    /// </summary>
    public void postNotification(string name, object? sender = null)
    {
        if (name.Contains(SoundPrefix, StringComparison.Ordinal))
            SoundsManager.getI.callAction(name[SoundPrefix.Length..]);
        else if (LevelEventsManager.OfOpenLevel?.getDelayForEvent(name) is { } delay and not 0)
            new SceneObject("delayed_notification").Add<DelayedNotification>().configurate(delay, name, sender);
        else
            DeliverNewestFirst(name, sender);
    }

    /// <summary>Delivery alone, oldest listener first.</summary>
    public void postNotificationWithoutDelay(string name, object? sender = null)
    {
        Delivering?.Invoke(name);
        if (!callback_storage.TryGetValue(name, out var listeners))
            return;
        for (var i = 0; i < listeners.Count; i++)
            listeners[i](sender);
    }

    public void testTimerMethod(IReadOnlyDictionary<string, object?> message)
    {
        var sender = message.GetValueOrDefault("sender");
        postNotificationWithoutDelay($"{message["notification_name"]}", sender is SceneObject or Component ? sender : null);
    }

    /// <summary>The listeners that a destroyed component has left behind, each as "event: Class.method".</summary>
    public List<string> AbandonedListeners() =>
    [
        .. from entry in callback_storage
           from listener in entry.Value
           where listener.Target is Component { IsDestroyed: true }
           select $"{entry.Key}: {listener.Target?.GetType().Name}.{listener.Method.Name}",
    ];

    private void DeliverNewestFirst(string name, object? sender)
    {
        Delivering?.Invoke(name);
        if (!callback_storage.TryGetValue(name, out var listeners))
            return;
        var isTraced = name == TracedEvent;
        if (isTraced)
            App.Log.Info($"{listeners.Count}");
        for (var i = listeners.Count - 1; i >= 0; i--)
        {
            if (isTraced)
                App.Log.Info($"{i}");

            // A listener may have removed several others.
            if (i < listeners.Count)
                listeners[i](sender);
        }
    }
}
