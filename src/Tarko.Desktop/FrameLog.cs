using System.Diagnostics;
using static System.FormattableString;

namespace Tarko.Desktop;

/// <summary>Tells the log how soon the game was on screen, and how long the frames of each scene took to play and draw.</summary>
internal sealed class FrameLog
{
    private const int BucketsPerMillisecond = 10;
    private const int MostMilliseconds = 250;

    private readonly int[] buckets = new int[MostMilliseconds * BucketsPerMillisecond + 1];
    private string? scene;
    private long begunAt;
    private double opening;
    private double longest;
    private int frames;

    public void BeginFrame() => begunAt = Stopwatch.GetTimestamp();

    public void EndFrame()
    {
        var milliseconds = Stopwatch.GetElapsedTime(begunAt).TotalMilliseconds;
        if (scene != App.Scenes.Name)
        {
            if (scene is null)
                NoteLaunch(DateTime.Now);
            EndScene();
            (scene, opening) = (App.Scenes.Name, milliseconds);
            App.Log.Info($"Showing {scene}.");
            return;
        }
        buckets[Math.Min((int)(milliseconds * BucketsPerMillisecond), buckets.Length - 1)]++;
        (frames, longest) = (frames + 1, Math.Max(longest, milliseconds));
    }

    public void Finish()
    {
        EndScene();
        using var process = Process.GetCurrentProcess();
        App.Log.Info($"Peak memory {process.PeakWorkingSet64 / (1024 * 1024)} MB.");
    }

    private static void NoteLaunch(DateTime shownAt)
    {
        using var process = Process.GetCurrentProcess();
        App.Log.Info(Invariant($"First frame {(shownAt - process.StartTime).TotalSeconds:0.00} s after launch."));
    }

    private void EndScene()
    {
        if (frames > 0)
        {
            App.Log.Info(Invariant($"Frames of {scene} in ms: first {opening:0.0}; of {frames} more, ")
                + Invariant($"half within {Percentile(0.5):0.0}, 99% within {Percentile(0.99):0.0}, all within {longest:0.0}."));
        }
        Array.Clear(buckets);
        (frames, longest) = (0, 0);
    }

    private double Percentile(double share)
    {
        var bucket = 0;
        for (var counted = 0; counted < share * frames; bucket++)
            counted += buckets[bucket];
        return bucket == buckets.Length ? longest : Math.Min(longest, (double)bucket / BucketsPerMillisecond);
    }
}
