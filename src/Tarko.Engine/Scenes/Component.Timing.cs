/*
 * Runs a component's delayed calls and stepwise routines as jobs on the app's scheduler. Track
 * hands each new job to the scheduler and also keeps it in this component's own list, which the
 * queries and cancels search. On its turns a job waits, acts or cancels itself. Refresh stops the
 * routines of an inactive owner but leaves its timed calls, while Destroy cancels both kinds.
 */
namespace Tarko.Engine;

// Timed calls and routines. Both are named by their method, so cancelling one cancels every instance of it.
public abstract partial class Component
{
    private List<NamedJob>? jobs;

    /// <summary>Calls the method after so many game seconds, even if the object is inactive by then.</summary>
    public void Invoke(Action method, float seconds) => Track(new TimedCall(Owner, method, seconds, interval: null));

    public void InvokeRepeating(Action method, float firstAfter, float interval) =>
        Track(new TimedCall(Owner, method, firstAfter, interval));

    public bool IsInvoking(Action method) => IsRunning<TimedCall>(method);

    /// <summary>Cancels the pending calls of the method, or all of this component's.</summary>
    public void CancelInvoke(Action? method = null) => Cancel<TimedCall>(method);

    /// <summary>Takes the first step at once, unless the object is inactive. The routine ends when that is deactivated.</summary>
    public Job StartRoutine(Func<Routine> method) => Begin(method, method());

    public Job StartRoutine<T>(Func<T, Routine> method, T argument) => Begin(method, method(argument));

    public Job StartRoutine<T1, T2>(Func<T1, T2, Routine> method, T1 first, T2 second) => Begin(method, method(first, second));

    public bool IsRoutineRunning(Delegate method) => IsRunning<RoutineJob>(method);

    public void StopRoutine(Delegate method) => Cancel<RoutineJob>(method);

    public void StopAllRoutines() => Cancel<RoutineJob>(null);

    private RoutineJob Begin(Delegate method, Routine steps)
    {
        // Tracked before its first step, so that the step can already find or stop its own
        // routine. If the owner is inactive or the component destroyed, the caller gets a job that
        // has already ended.
        var routine = Track(new RoutineJob(Owner, method, steps));
        if (!Owner.IsActive)
            routine.Cancel();
        if (routine.IsRunning)
            Scheduler.GiveTurn(routine, App.Time);
        return routine;
    }

    private T Track<T>(T job) where T : NamedJob
    {
        if (IsDestroyed)
            job.Cancel();
        jobs ??= [];
        // Ended jobs stay listed until the next one is tracked, so a search must also check that a
        // match is still running.
        jobs.RemoveAll(static old => !old.IsRunning);
        jobs.Add(job);
        return App.Scheduler.Add(job);
    }

    private bool IsRunning<T>(Delegate method) where T : NamedJob
    {
        for (var i = 0; i < jobs?.Count; i++)
        {
            // Delegates are equal when target and method match, so a newly made one finds the
            // earlier job.
            if (jobs[i] is T { IsRunning: true } job && job.Method.Equals(method))
                return true;
        }
        return false;
    }

    private void Cancel<T>(Delegate? method) where T : NamedJob
    {
        if (jobs is null)
            return;
        foreach (var job in jobs)
        {
            if (job is T && (method is null || job.Method.Equals(method)))
                job.Cancel();
        }
    }

    private abstract class NamedJob(SceneObject owner, Delegate method) : Job(owner)
    {
        public Delegate Method => method;
    }

    private sealed class TimedCall(SceneObject owner, Action method, float seconds, float? interval) : NamedJob(owner, method)
    {
        private double due = App.Time.Now + seconds;

        internal override void TakeTurn(GameTime time)
        {
            if (!GameTime.HasReached(time.Now, due))
                return;
            // Counts on from the due time, so lateness does not add up: due at 11 and run at 11.1
            // with an interval of 0.5, it is next due at 11.5. This precedes the call, so the
            // method may cancel its repeats or invoke itself anew.
            if (interval is { } next)
                due += next;
            else
                Cancel();
            ((Action)Method)();
        }
    }

    private sealed class RoutineJob(SceneObject owner, Delegate method, Routine steps) : NamedJob(owner, method)
    {
        private Wait wait;

        internal override void TakeTurn(GameTime time)
        {
            if (!wait.IsOver(time))
                return;
            // A step's wait holds back the next step.
            if (steps.MoveNext())
                wait = steps.Current;
            else
                Cancel();
        }
    }
}
