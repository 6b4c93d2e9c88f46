namespace Tarko.Engine;

/// <summary>A named moment in an animation, with the text that was written after its name.</summary>
public readonly record struct RigEvent(string Name, string Text);

/// <param name="Target">The number of the part or object that it changes.</param>
/// <param name="IsFromPose">Made by a "pose" line, which other lines add to and never replace.</param>
internal readonly record struct Timeline(int Target, Track Track, Curve Curve, bool IsFromPose = false);

/// <summary>One animation, or with no length a still pose.</summary>
internal sealed record Clip(string Name, float Length, Timeline[] Timelines, (float Progress, RigEvent Event)[] Events)
{
    public static Clip Rest { get; } = new("rest", 0, [], []);

    public void Apply(Span<PartPose> poses, float seconds = 0)
    {
        var progress = Length > 0 ? Math.Clamp(seconds / Length, 0, 1) : 1;
        foreach (var timeline in Timelines)
            poses[timeline.Target].Apply(timeline.Track, timeline.Curve.At(progress));
    }

    /// <summary>Where the clip leaves one track of one target.</summary>
    public KeyValue LastValue(int target, Track track) =>
        Timelines.Where(timeline => timeline.Target == target && timeline.Track == track)
            .Aggregate(track.Rest, (value, timeline) => track.Layer(value, timeline.Curve.At(1)));
}
