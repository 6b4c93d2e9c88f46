namespace Tarko.Platform;

/// <summary>Detailed events, taken from a share of the installs only.</summary>
public interface ISampledAnalytics
{
    bool TracksSessions { get; set; }

    bool UsesAdvertisingId { get; set; }

    /// <summary>While on, nothing that tells installs apart is recorded.</summary>
    bool ChildDataControl { get; set; }

    void Initialize(string apiKey);

    void Upload();

    void LogEvent(string name, EventData? properties);
}

internal sealed class LocalSampledAnalytics(AnalyticsJournal journal) : ISampledAnalytics
{
    public bool TracksSessions { get; set; }

    public bool UsesAdvertisingId { get; set; }

    public bool ChildDataControl { get; set; }

    // Both come before the player's choice has been applied, so they never name the install.
    public void Initialize(string apiKey) => journal.Write("sampled", "initialize", identified: false);

    public void Upload() => journal.Write("sampled", "upload", identified: false);

    public void LogEvent(string name, EventData? properties) =>
        journal.Write("sampled", "event", identified: UsesAdvertisingId && !ChildDataControl, name, properties);
}
