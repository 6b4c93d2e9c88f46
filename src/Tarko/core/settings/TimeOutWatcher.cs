/*
 * Runs a callback after a delay in real time unless Cancel comes first; pending holds only the
 * latest timer, so Cancel does not reach one from an earlier WatchTimeOut call.
 */
namespace Tarko;

/// <summary>A watchdog in real time.</summary>
public sealed class TimeOutWatcher
{
    private string watcherName = "";
    private Tween? pending;

    public void WatchTimeOut(string name, float seconds, Action onTimeOut)
    {
        watcherName = name;
        pending = Tween.After(null, seconds, () =>
        {
            App.Log.Error(FormattableString.Invariant($"TimeOut for watcher [{name}] time:{seconds}"));
            onTimeOut();
        }).InRealTime();
        App.Log.Info($"Start timeOutWatcher [{name}]");
    }

    public void Cancel()
    {
        // Before any WatchTimeOut there is no timer to stop, and only the log line is written.
        pending?.Cancel();
        App.Log.Info($"Cancel timeOutWatcher [{watcherName}]");
    }
}
