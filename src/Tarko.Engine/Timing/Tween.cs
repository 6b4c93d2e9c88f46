/*
 * Adds up the time of its turns and turns it into a pass and a progress within that pass, which
 * Show eases and hands to the callback. The constructor already puts the tween in the scheduler;
 * the chained settings still come in time, because no job gets a turn in the frame that made it.
 */
namespace Tarko.Engine;

/// <summary>A value that moves over time. It goes on while its object is inactive and ends when that is destroyed.</summary>
public sealed class Tween : Job
{
    public const int Forever = -1;

    private readonly float seconds;
    private readonly Action<float>? apply;
    private Ease ease;
    private int passes = 1;
    private bool pingPong;
    private bool inRealTime;
    private double elapsed;
    private Action? completed;

    private Tween(SceneObject? owner, float seconds, Action<float>? apply) : base(owner)
    {
        this.seconds = seconds;
        this.apply = apply;
        App.Scheduler.Add(this);
    }

    public static Tween Value(SceneObject? owner, float from, float to, float seconds, Action<float> apply) =>
        new(owner, seconds, t => apply(float.Lerp(from, to, t)));

    /// <summary>
    /// The starting scale is read now, not at the first turn.
    /// </summary>
    public static Tween Scale(SceneObject target, Vector2 to, float seconds)
    {
        var from = target.LocalScale;
        return new Tween(target, seconds, t => target.LocalScale = Vector2.Lerp(from, to, t));
    }

    /// <summary>A delayed call. Without an owner it outlives the scene.</summary>
    public static Tween After(SceneObject? owner, float seconds, Action action) => new Tween(owner, seconds, null).Then(action);

    /// <summary>
    /// Cancelled tweens stay where they are, and their completion actions do not run.
    /// </summary>
    public static void CancelAll(SceneObject owner)
    {
        foreach (var tween in App.Scheduler.Running<Tween>().Where(tween => tween.Owner == owner))
            tween.Cancel();
    }

    public Tween Eased(Ease ease)
    {
        this.ease = ease;
        return this;
    }

    /// <summary>Plays so many passes in all, or <see cref="Forever"/>; with ping-pong every second pass runs backwards.</summary>
    public Tween Repeated(int passes, bool pingPong = false)
    {
        this.passes = passes;
        this.pingPong = pingPong;
        return this;
    }

    public Tween InRealTime()
    {
        inRealTime = true;
        return this;
    }

    public Tween Then(Action action)
    {
        completed += action;
        return this;
    }

    internal override void TakeTurn(GameTime time)
    {
        elapsed += inRealTime ? GameTime.Step : time.Delta;
        // Three passes of 0.5 seconds end together at 1.5.
        if (passes != Forever && GameTime.HasReached(elapsed, (double)seconds * passes))
        {
            Cancel();
            // Frames seldom land exactly on the end, so it is shown explicitly. With ping-pong and
            // two passes this is Show(1, 1), which is the starting value.
            Show(passes - 1, 1);
            completed?.Invoke();
        }
        else if (seconds > 0)
        {
            // With 0.5 seconds a pass, 0.75 elapsed gives 1.5: pass 1, halfway through. An endless
            // tween of no length never gets here, which avoids dividing by zero.
            var progress = elapsed / seconds;
            Show((int)progress, (float)(progress % 1));
        }
    }

    private void Show(int pass, float t) => apply?.Invoke(ease.Apply(pingPong && pass % 2 == 1 ? 1 - t : t));
}
