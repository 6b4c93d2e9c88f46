/*
 * Writes design events and level results to the shared journal through Submit, which drops them
 * while SubmitsEvents is off; Initialize skips that check and so leaves out the install.
 */
namespace Tarko.Platform;

public enum ProgressionStatus { Start, Complete, Fail }

/// <summary>Which levels are started, won and lost, and design events of colon-separated parts.</summary>
public interface IProgressionAnalytics
{
    /// <summary>While off, events are dropped.</summary>
    bool SubmitsEvents { get; set; }

    void Initialize();

    void LogDesignEvent(string parts);

    void LogProgression(ProgressionStatus status, string world, string level);
}

internal sealed class LocalProgressionAnalytics(AnalyticsJournal journal) : IProgressionAnalytics
{
    public bool SubmitsEvents { get; set; } = true;

    public void Initialize() => journal.Write("progression", "initialize", identified: false);

    public void LogDesignEvent(string parts) => Submit("design", parts);

    /// <summary>
    /// Fail, "2" and "7" give "Fail:2:7". The status goes in by its member name, so renaming one
    /// changes what is recorded.
    /// </summary>
    public void LogProgression(ProgressionStatus status, string world, string level) =>
        Submit("progression", $"{status}:{world}:{level}");

    private void Submit(string call, string name)
    {
        if (SubmitsEvents)
            journal.Write("progression", call, identified: true, name);
    }
}
