namespace Tarko;

/// <summary>What the analytics providers share. Unless one says otherwise, a plain event is only logged and the rest ignored.</summary>
public abstract class AnalyticsProvider : AIAProvider, IAnalyticsProvider
{
    protected static bool IsRestricted => SavesManager.getI.restrict_analytic;

    public virtual void UpdatePrivacy() { }

    public virtual void SendEvent(string eventName) => LogSent(eventName);

    public virtual void SendCustomEvent(string eventName, EventData? data) { }

    protected void LogSent(string eventName) => App.Log.Info($"Провайдер аналитики {GetName()}, событие:{eventName}");

    /// <summary>Ends a successful <see cref="AIAProvider.Init"/>.</summary>
    protected void ReportReady(Action<bool>? onComplete)
    {
        inited = true;
        onComplete?.Invoke(true);
    }
}
