/*
 * Records tutorial steps, level-ups and custom events in the shared journal, all through Track,
 * which drops them while TrackingAvailable is off.
 */
namespace Tarko.Platform;

/// <summary>How far players get: tutorial steps and level-ups.</summary>
public interface IProgressAnalytics
{
    /// <summary>While off, events are dropped.</summary>
    bool TrackingAvailable { get; set; }

    void Initialize(string appId, string secret);

    void LogTutorialStep(int step);

    void LogLevelUp(int level);

    void LogCustomEvent(string name, EventData? parameters = null);
}

internal sealed class LocalProgressAnalytics(AnalyticsJournal journal) : IProgressAnalytics
{
    public bool TrackingAvailable { get; set; } = true;

    /// <summary>
    /// Goes round Track, so it is recorded even while tracking is off, and therefore without the
    /// install. Neither argument reaches the journal.
    /// </summary>
    public void Initialize(string appId, string secret) => journal.Write("progress", "initialize", identified: false);

    /// <summary>
    /// With a null name the line has no name member: step 3 gives "data":{"step":3}.
    /// </summary>
    public void LogTutorialStep(int step) => Track("tutorial", null, new EventData { ["step"] = step });

    public void LogLevelUp(int level) => Track("levelUp", null, new EventData { ["level"] = level });

    public void LogCustomEvent(string name, EventData? parameters = null) => Track("event", name, parameters);

    private void Track(string call, string? name, EventData? data)
    {
        if (TrackingAvailable)
            journal.Write("progress", call, identified: true, name, data);
    }
}
