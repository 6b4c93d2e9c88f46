namespace Tarko;

public interface IAnalyticsProvider
{
    /// <summary>Applies the player's analytics restriction.</summary>
    void UpdatePrivacy();

    void SendEvent(string eventName);

    void SendCustomEvent(string eventName, EventData? data);
}

/// <summary>Passes every call on to all its providers.</summary>
public interface IAnalyticsController : IAnalyticsProvider
{
    T? GetProviderByType<T>() where T : AIAProvider;
}
