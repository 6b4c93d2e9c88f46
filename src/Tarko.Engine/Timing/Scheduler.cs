/*
 * Holds the jobs in the order they were added, and lets each fail alone: an exception is logged
 * and ends only the job that threw it.
 */
namespace Tarko.Engine;

/// <summary>Gives every job its turn once a frame, oldest first.</summary>
internal sealed class Scheduler
{
    private readonly List<Job> jobs = [];

    public static void Guard(SceneObject? source, Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            App.Log.Fault(source, exception);
        }
    }

    public static void GiveTurn(Job job, GameTime time)
    {
        try
        {
            // Marked before the turn, so that Run does not repeat a turn already given in this
            // frame.
            job.LastTurn = time.Frame;
            job.TakeTurn(time);
        }
        catch (Exception exception)
        {
            job.Cancel();
            App.Log.Fault(job.Owner, exception);
        }
    }

    public T Add<T>(T job) where T : Job
    {
        jobs.Add(job);
        return job;
    }

    public IEnumerable<T> Running<T>() where T : Job => jobs.OfType<T>().Where(job => job.IsRunning);

    public void Run()
    {
        var time = App.Time;
        // Jobs may be added during a turn, which would break a foreach. They wait for the next
        // frame.
        for (var i = 0; i < jobs.Count; i++)
        {
            var job = jobs[i];
            if (job.Owner is { IsDestroyed: true })
                job.Cancel();
            if (job.IsRunning && job.LastTurn < time.Frame)
                GiveTurn(job, time);
        }
        jobs.RemoveAll(static job => !job.IsRunning);
    }
}
