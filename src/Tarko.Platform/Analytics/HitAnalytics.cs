/*
 * Records each call as a journal line of the service "hit". All of them pass through the private
 * Write, which reads AnonymizesIp anew, so changing it affects later lines only.
 */
namespace Tarko.Platform;

/// <summary>Web-style analytics: hits of a category, an action and a label.</summary>
public interface IHitAnalytics
{
    string BundleId { get; set; }

    bool AnonymizesIp { get; set; }

    void StartSession();

    void LogEvent(string category, string? action, string? label, long value);

    void StopSession();

    void DispatchHits();
}

internal sealed class LocalHitAnalytics(AnalyticsJournal journal) : IHitAnalytics
{
    public string BundleId { get; set; } = "";

    public bool AnonymizesIp { get; set; }

    public void StartSession() => Write("startSession");

    /// <summary>
    /// The category becomes the line's name; a null action or label is still written, as a JSON
    /// null.
    /// </summary>
    public void LogEvent(string category, string? action, string? label, long value) =>
        Write("event", category, new EventData { ["action"] = action, ["label"] = label, ["value"] = value });

    public void StopSession() => Write("stopSession");

    public void DispatchHits() => Write("dispatch");

    private void Write(string call, string? name = null, EventData? data = null) =>
        journal.Write("hit", call, identified: !AnonymizesIp, name, data);
}
