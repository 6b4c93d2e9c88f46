namespace Tarko.Platform;

/// <summary>Tells which campaigns bring players who stay.</summary>
public interface IAttribution
{
    void Connect(string apiKey);

    void SendEvent(string apiKey, string name);

    /// <summary>From now on the service hears of every paid advert by itself.</summary>
    void SubscribeToRevenue(IAdvertSdk adverts);
}

/// <summary>The service has no privacy switch, so it never names the install.</summary>
internal sealed class LocalAttribution(AnalyticsJournal journal) : IAttribution
{
    public void Connect(string apiKey) => Write("connect");

    public void SendEvent(string apiKey, string name) => Write("event", name);

    public void SubscribeToRevenue(IAdvertSdk adverts) =>
        adverts.RevenuePaid += advert => Write("revenue", advert.Format, new EventData { ["value"] = advert.Revenue });

    private void Write(string call, string? name = null, EventData? data = null) =>
        journal.Write("attribution", call, identified: false, name, data);
}
