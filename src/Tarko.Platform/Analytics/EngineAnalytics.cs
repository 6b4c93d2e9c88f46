namespace Tarko.Platform;

/// <summary>Custom events, and a standard one for each thing that can happen to a level.</summary>
public interface IEngineAnalytics
{
    bool LimitsUserTracking { get; set; }

    void LogCustomEvent(string name, EventData? data);

    void LogLevel(ProgressionStatus status, string level);
}

internal sealed class LocalEngineAnalytics(AnalyticsJournal journal) : IEngineAnalytics
{
    public bool LimitsUserTracking { get; set; }

    public void LogCustomEvent(string name, EventData? data) =>
        journal.Write("engine", "event", identified: !LimitsUserTracking, name, data);

    public void LogLevel(ProgressionStatus status, string level) =>
        journal.Write("engine", $"level{status}", identified: !LimitsUserTracking, level);
}
