/*
 * Holds named countdowns and saves the whole list whenever one is created, restarted or removed.
 * The time left is worked out from the wall clock on demand, so ticking changes no timer; it only
 * prompts the listeners. The ticker routine starts with the first listener and is cancelled when
 * the last one is removed. OnCreate provides the service and loads the saved list.
 */
using System.Globalization;

namespace Tarko;

public enum TimeFormat { ms, hms, dhm }

/// <summary>Keeps the named timers in the preferences, and ticks once a second for whoever shows one.</summary>
public sealed class TimerManager : Component
{
    private const string Key = "TimersData";

    private readonly List<ITickerListener> tickerListeners = [];
    private TimersData timersData = new();
    private Job? tickerCoroutine;

    public static TimerManager Instance => App.Service<TimerManager>();

    public static string GetFormatTime(double seconds, TimeFormat timeFormat) => timeFormat switch
    {
        TimeFormat.ms => TimeSpan.FromSeconds(seconds).ToString(@"mm\:ss", CultureInfo.InvariantCulture),
        TimeFormat.hms => TimeSpan.FromSeconds(seconds).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture),
        _ => seconds.ToString(CultureInfo.CurrentCulture),
    };

    public Timer? GetTimerOrNull(string id) => timersData.timers.Find(timer => timer.ID == id);

    /// <summary>A timer that exists already is started again.</summary>
    public Timer CreateTimerOrReturnExists(string id, double duration)
    {
        var timer = GetTimerOrNull(id);
        App.Log.Info(timer is null ? $"Create timer {id}" : $"Update timer {id}");
        // An existing timer is changed in place, so a caller that kept the object sees the new
        // start and duration.
        if (timer is null)
            timersData.timers.Add(timer = new Timer(id, TimeService.Now, duration));
        else
            timer.Update(TimeService.Now, duration);
        Save();
        return timer;
    }

    public void RemoveTimer(string id)
    {
        if (GetTimerOrNull(id) is not { } timer)
            return;
        timersData.timers.Remove(timer);
        App.Log.Info($"Timer {id} удалён");
        Save();
        // Told after the removal, so a listener that looks the id up finds no timer.
        TellListeners(listener => listener.RemoveListener(id));
    }

    public void GetFormattedTimerByTimerID(
        string timerID, TimeFormat timeFormat, Action<string>? onUpdate, Action? onTimesUp = null, Action? onTimerNotFound = null)
    {
        if (GetTimerOrNull(timerID) is not { } timer)
        {
            App.Log.Info($"Таймер {timerID} не найден");
            onTimerNotFound?.Invoke();
            return;
        }
        // Rounded down and held at 0, so 1.2 seconds left shows 1, while 0.8 already counts as
        // time up. onTimesUp is called again on each later request for as long as the timer stays
        // in the list.
        var left = Math.Max(0, Math.Floor(timer.GetLeftTime()));
        onUpdate?.Invoke(GetFormatTime(left, timeFormat));
        if (left == 0)
            onTimesUp?.Invoke();
    }

    public void AddTickerListener(ITickerListener listener)
    {
        if (!tickerListeners.Contains(listener, ReferenceEqualityComparer.Instance))
        {
            tickerListeners.Add(listener);
            tickerCoroutine ??= StartRoutine(RunTicker);
        }
        // Prompts the listeners at once, even if this one was already registered, so that a new
        // display need not wait for the next second.
        Tick();
    }

    public void RemoveTickerListener(ITickerListener listener)
    {
        tickerListeners.RemoveAll(other => ReferenceEquals(other, listener));
        if (tickerListeners.Count > 0)
            return;
        tickerCoroutine?.Cancel();
        tickerCoroutine = null;
    }

    protected override void OnCreate()
    {
        App.Provide(this);
        var text = App.Prefs.GetString(Key);
        // The lookups read the ID of each entry and would throw on a null one, so a list that
        // holds a null is refused whole and an empty one is used.
        timersData = Json.Read<TimersData>(text, Key, data => data.timers.TrueForAll(timer => timer is not null)) ?? new();
    }

    private void Save()
    {
        var text = Json.Write(timersData);
        App.Prefs.SetString(Key, text);
        App.Log.Info($"Save timerData:{text}");
    }

    private Routine RunTicker()
    {
        while (true)
        {
            Tick();
            yield return Wait.RealSeconds(1);
        }
    }

    private void Tick() => TellListeners(static listener => listener.UpdateListener());

    // Last to first, so that a listener may remove itself.
    private void TellListeners(Action<ITickerListener> tell)
    {
        // The index is clamped after each call because a listener may remove others too: after
        // index 4, with 2 listeners left, the next index is 1.
        for (var i = tickerListeners.Count - 1; i >= 0; i = Math.Min(i, tickerListeners.Count) - 1)
            tell(tickerListeners[i]);
    }

    internal sealed class TimersData
    {
        public List<Timer> timers = [];
    }
}
