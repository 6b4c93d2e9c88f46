namespace Tarko.Engine;

/// <summary>Moves through one clip and tells what it passes. Any callback may start another clip.</summary>
internal sealed class Playhead(Action<RigEvent> onEvent, Action onComplete, Action onEnd)
{
    // A length such as 0.3 s must last 18 frames, whatever the rounding in their sum.
    private const float Tolerance = 1e-4f;

    private int nextEvent;
    private int run;
    private bool hasRunOut;

    /// <summary>What is shown. A one-shot that has ended stays here, at its last moment.</summary>
    public Clip? Clip { get; private set; }

    public bool IsPlaying { get; private set; }

    public bool Loop { get; set; }

    public float Time { get; private set; }

    public void Play(Clip? clip, float from = 0)
    {
        run++;
        Clip = clip;
        IsPlaying = clip is not null;
        hasRunOut = false;
        Time = clip is null ? 0 : Math.Clamp(from, 0, clip.Length);
        nextEvent = 0;
        while (nextEvent < clip?.Events.Length && clip.Events[nextEvent].Progress * clip.Length < Time)
            nextEvent++;
    }

    /// <summary>Stops where it is, without a word.</summary>
    public void Stop()
    {
        run++;
        IsPlaying = false;
    }

    public void Advance(float seconds)
    {
        if (!IsPlaying || seconds <= 0 || Clip is not { } clip)
            return;
        if (hasRunOut)
        {
            Stop();
            onEnd();
            return;
        }

        Time += seconds;
        for (var thisRun = run; RaiseEvents(clip, thisRun) && Time >= clip.Length - Tolerance;)
        {
            hasRunOut = !Loop;
            Time = hasRunOut ? clip.Length : Math.Max(0, Time - clip.Length);
            nextEvent = 0;
            onComplete();
            if (hasRunOut || clip.Length == 0)
                return;
        }
    }

    /// <summary>False once a callback has put an end to this run.</summary>
    private bool RaiseEvents(Clip clip, int thisRun)
    {
        while (run == thisRun && nextEvent < clip.Events.Length && clip.Events[nextEvent].Progress * clip.Length <= Time + Tolerance)
            onEvent(clip.Events[nextEvent++].Event);
        return run == thisRun;
    }
}
