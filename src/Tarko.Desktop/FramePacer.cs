using System.Diagnostics;

namespace Tarko.Desktop;

/// <summary>Turns the wall clock into whole frames of 1/60 s, whatever the screen's own rate is.</summary>
internal sealed class FramePacer
{
    /// <summary>After a longer stall the lost time is dropped, so that the hero does not leap ahead unseen.</summary>
    private const int MostFramesAtOnce = 4;

    private static readonly TimeSpan RestingInterval = TimeSpan.FromMilliseconds(100);

    private long? lastAsked;
    private double framesOwed = 1;

    /// <summary>The frames that are due. If there are none, it sleeps until there is one, and input should be read again.</summary>
    public int TakeFramesOrWait()
    {
        var now = Stopwatch.GetTimestamp();
        var passed = Stopwatch.GetElapsedTime(lastAsked ?? now, now).TotalSeconds * GameTime.FramesPerSecond;
        (lastAsked, framesOwed) = (now, Math.Min(framesOwed + passed, MostFramesAtOnce));
        var frames = (int)framesOwed;
        framesOwed -= frames;
        if (frames == 0)
            Thread.Sleep((int)Math.Ceiling((1 - framesOwed) * GameTime.Step * 1000));
        return frames;
    }

    /// <summary>Sleeps through a stretch of time for which no frames will be owed.</summary>
    public void Rest()
    {
        Thread.Sleep(RestingInterval);
        lastAsked = null;
    }
}
