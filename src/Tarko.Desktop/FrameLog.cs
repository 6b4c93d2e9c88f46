/*
 * Stamps the stages of a frame with Stopwatch and sums up the frame lengths scene by scene. A
 * frame calls BeginFrame, Played, Built, Painted and EndFrame in that order, because a stage is
 * the gap between two neighbouring stamps. EndFrame either counts the frame in a histogram or,
 * when the scene's name has changed, has EndScene report the old scene and starts on the new one.
 * Finish reports the last scene and then the memory in use. Nothing here takes a lock.
 */
using System.Diagnostics;
using static System.FormattableString;

namespace Tarko.Desktop;

/// <summary>Tells the log how soon the game was on screen, and how long the frames of each scene took to play and draw.</summary>
internal sealed class FrameLog
{
    private const int BucketsPerMillisecond = 10;
    private const int Megabyte = 1024 * 1024;
    private const int MostMilliseconds = 250;

    /// <summary>A frame longer than this is logged on its own, with what took the time.</summary>
    private const double SlowMilliseconds = 50;

    private const int MostSlowFramesPerScene = 5;

    /// <summary>
    /// Bucket n counts the frames from n/10 ms up to (n+1)/10 ms. There are 2501, and the last,
    /// number 2500, takes everything from 250 ms up.
    /// </summary>
    private readonly int[] buckets = new int[MostMilliseconds * BucketsPerMillisecond + 1];
    private string? scene;
    private long begunAt;
    private double opening;
    private double longest;
    private int frames;
    private int slowFrames;
    private long playedAt;
    private long builtAt;
    private long paintedAt;
    /// <summary>
    /// The process's count of collections when the frame began, which EndFrame subtracts from the
    /// count at the end.
    /// </summary>
    private int collections;
    private (int Textures, long Bytes) sent;
    private string firstCover = "";

    /// <summary>Whether the frame that is being drawn is the first since the launch.</summary>
    public bool IsFirst => scene is null;

    public void BeginFrame()
    {
        begunAt = Stopwatch.GetTimestamp();
        (collections, sent) = (GC.CollectionCount(0), default);
    }

    public void Played() => playedAt = Stopwatch.GetTimestamp();

    public void Built() => builtAt = Stopwatch.GetTimestamp();

    public void Painted((int Textures, long Bytes) sent) => (paintedAt, this.sent) = (Stopwatch.GetTimestamp(), sent);

    /// <summary>How much of the window the first frame was painted over, which the launch's line tells.</summary>
    public void FirstCovers((int Width, int Height) painted, (int Width, int Height) window) =>
        firstCover = Invariant($", painted over {painted.Width}x{painted.Height} of the window's {window.Width}x{window.Height}");

    public void EndFrame()
    {
        var endedAt = Stopwatch.GetTimestamp();
        var milliseconds = Stopwatch.GetElapsedTime(begunAt, endedAt).TotalMilliseconds;
        // The order of the tests matters: slowFrames goes up only for a frame over 50 ms in a
        // scene that is already being counted. The sixth such frame and those after it are left
        // out of the log, though not out of the histogram.
        if (scene == App.Scenes.Name && milliseconds > SlowMilliseconds && slowFrames++ < MostSlowFramesPerScene)
        {
            App.Log.Info(Invariant($"A frame of {scene} took {milliseconds:0.0} ms: {Between(begunAt, playedAt)} to play, ")
                + Invariant($"{Between(playedAt, builtAt)} to list, {Between(builtAt, paintedAt)} to paint ")
                + Invariant($"with {sent.Textures} new textures of {sent.Bytes / 1e6:0.0} MB, ")
                + Invariant($"{Between(paintedAt, endedAt)} to show, with {GC.CollectionCount(0) - collections} collections."));
        }
        // A scene's opening frame is kept in its own field and out of the buckets, so it does not
        // weigh on the percentiles. EndScene has to run before scene is replaced, as its line
        // still names the old one.
        if (scene != App.Scenes.Name)
        {
            if (scene is null)
                NoteLaunch(DateTime.Now);
            EndScene();
            (scene, opening) = (App.Scenes.Name, milliseconds);
            App.Log.Info($"Showing {scene}.");
            return;
        }
        // The cast cuts off the fraction: 16.67 ms goes to bucket 166. A frame of 300 ms would go
        // to 3000 and is held to 2500.
        buckets[Math.Min((int)(milliseconds * BucketsPerMillisecond), buckets.Length - 1)]++;
        (frames, longest) = (frames + 1, Math.Max(longest, milliseconds));
    }

    /// <param name="rasterBytes">What the rasters of the draw list take at the close.</param>
    public void Finish(long rasterBytes)
    {
        EndScene();
        using var process = Process.GetCurrentProcess();
        App.Log.Info($"Peak memory {process.PeakWorkingSet64 / Megabyte} MB.");
        App.Log.Info($"At the close {process.WorkingSet64 / Megabyte} MB, of which the managed heap "
            + $"{GC.GetGCMemoryInfo().TotalCommittedBytes / Megabyte} MB, the rasters {rasterBytes / Megabyte} MB "
            + $"and the drawing library's caches {Picture.CachedBytes / Megabyte} MB, after {GC.CollectionCount(0)} collections.");
    }

    private void NoteLaunch(DateTime shownAt)
    {
        using var process = Process.GetCurrentProcess();
        // Process.StartTime is in local time, so shownAt has to be local as well.
        App.Log.Info(Invariant($"First frame {(shownAt - process.StartTime).TotalSeconds:0.00} s after launch{firstCover}."));
    }

    private void EndScene()
    {
        // Zero at the launch, and for a scene that was left after its opening frame; neither gets
        // a line.
        if (frames > 0)
        {
            App.Log.Info(Invariant($"Frames of {scene} in ms: first {opening:0.0}; of {frames} more, ")
                + Invariant($"half within {Percentile(0.5):0.0}, 99% within {Percentile(0.99):0.0}, all within {longest:0.0}."));
        }
        Array.Clear(buckets);
        (frames, longest, slowFrames) = (0, 0, 0);
    }

    private static string Between(long start, long end) => Invariant($"{Stopwatch.GetElapsedTime(start, end).TotalMilliseconds:0.0}");

    /// <summary>
    /// Walks up the buckets until the share of the frames is reached, and answers with the upper
    /// edge of the bucket where it stopped. Of four frames, two at 16.32 ms and two slower, half is
    /// 2; bucket 163 reaches it, which gives 16.4. The answer is held to the longest frame, which
    /// also stands in for the last bucket, as that has no upper edge.
    /// </summary>
    private double Percentile(double share)
    {
        var bucket = 0;
        for (var counted = 0; counted < share * frames; bucket++)
            counted += buckets[bucket];
        return bucket == buckets.Length ? longest : Math.Min(longest, (double)bucket / BucketsPerMillisecond);
    }
}
