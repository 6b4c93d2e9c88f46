/*
 * Turns each logged event into one journal line that names the install, provided CollectionEnabled
 * is on at the moment of the call; events met while it is off are not kept for later.
 */
namespace Tarko.Platform;

public enum DependencyStatus { UnavailableOther, Available, UnavailableMissing }

/// <summary>General events, the level markers and the advert revenue.</summary>
public interface IAppAnalytics
{
    /// <summary>While off, events are dropped.</summary>
    bool CollectionEnabled { get; set; }

    void CheckDependencies(Action<DependencyStatus> answered);

    void LogEvent(string name, EventData? parameters = null);
}

internal sealed class LocalAppAnalytics(AnalyticsJournal journal) : IAppAnalytics
{
    public bool CollectionEnabled { get; set; } = true;

    /// <summary>
    /// The answer is posted, not given inside the call, so callers must not count on it when this
    /// returns.
    /// </summary>
    public void CheckDependencies(Action<DependencyStatus> answered) => App.Current.Post(() => answered(DependencyStatus.Available));

    public void LogEvent(string name, EventData? parameters = null)
    {
        if (CollectionEnabled)
            journal.Write("app", "event", identified: true, name, parameters);
    }
}
