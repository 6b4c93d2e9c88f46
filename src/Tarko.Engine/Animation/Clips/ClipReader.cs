/*
 * Turns written animation nodes into clips whose timelines run over progress from 0 to 1. Reading
 * a clip by name first reads those of the same set that it builds on, so the written order does
 * not matter, and finished clips are kept and shared. The timelines of the clips built upon are
 * laid down first, then those from poses, then the node's own lines, which LineReader parses and
 * IClipTargets binds to target numbers.
 */
namespace Tarko.Engine;

/// <summary>What a set of clips is written for: the parts of a rig, or the objects under an animator.</summary>
internal interface IClipTargets
{
    /// <summary>The numbers of the targets that a name stands for; the empty name is the whole. Throws if there is none.</summary>
    IEnumerable<int> Find(string name);

    /// <summary>Throws unless the target can show this attachment.</summary>
    void CheckAttachment(int target, string name);
}

/// <summary>Reads clips that may build on one another, in whatever order they are written.</summary>
/// <param name="known">Clips from elsewhere that these may build on too.</param>
/// <param name="ownKeys">Keys of a clip that the caller reads itself.</param>
internal sealed class ClipReader(
    IClipTargets targets, IEnumerable<ContentEntry> written, IReadOnlyDictionary<string, Clip> known, params string[] ownKeys)
{
    /// <summary>
    /// Line casts an index in this array to Track, so the enum's values must run from 0 without
    /// gaps.
    /// </summary>
    private static readonly string[] TrackNames = [.. Enum.GetNames<Track>().Select(name => name.ToLowerInvariant())];
    /// <summary>
    /// A key missing here and in ownKeys is taken for a track line and rejected by Line.
    /// </summary>
    private static readonly string[] Settings = ["length", "like", "with", "reverse", "pose", "events"];

    private readonly Dictionary<string, ContentNode> nodes = ByName(written);
    private readonly Dictionary<string, Clip> read = [];
    private readonly HashSet<string> reading = [];

    public Clip Read(string name)
    {
        if (read.TryGetValue(name, out var clip))
            return clip;
        // If a is like b and b is like a, reading a comes back to a before it is finished; the
        // failed Add ends what would be endless recursion.
        if (!reading.Add(name))
            throw nodes[name].Error($"'{name}' is built on itself");
        read[name] = clip = Read(name, nodes[name]);
        reading.Remove(name);
        return clip;
    }

    public Clip Read(string name, ContentNode node)
    {
        var (like, reverse, with) = (Named(node.Find("like"), name), Named(node.Find("reverse"), name), Named(node.Find("with"), name));
        // Without a length of its own, the clip takes the first positive one among like, reverse
        // and with, in that order, or else 0, a still pose.
        var length = node.Find("length")?.Number ?? like.Concat(reverse).Concat(with).FirstOrDefault(clip => clip.Length > 0)?.Length ?? 0;
        if (length < 0)
            throw node["length"].Error("a length cannot be negative");

        var timelines = new List<Timeline>();
        foreach (var clip in like)
            LayOver(timelines, clip.Timelines);
        foreach (var clip in reverse)
            LayOver(timelines, Retimed(clip, curve => new ReversedCurve(curve)));
        // These keep their own speed: a 0.5 second clip within a 2 second one runs 4 times. Clips
        // under like are stretched instead.
        foreach (var clip in with)
            LayOver(timelines, Retimed(clip, curve => clip.Length > 0 ? new RepeatedCurve(curve, length / clip.Length) : curve));
        if (node.Find("pose") is { } poses)
            timelines.AddRange(PoseTimelines(poses, length, name));
        LayOver(timelines, [.. node.Entries.ExceptBy([.. Settings, .. ownKeys], line => line.Key).SelectMany(line => Line(line, length))]);

        // Without an events line the first like clip's events are inherited, and an empty line
        // drops them. Those of reverse and with are not taken over.
        var events = node.Find("events") switch
        {
            null => like.FirstOrDefault()?.Events ?? [],
            { IsEmpty: true } => [],
            var line => new LineReader(line, length).Events(),
        };
        return new Clip(name, length, [.. timelines], events);
    }

    private static Dictionary<string, ContentNode> ByName(IEnumerable<ContentEntry> entries)
    {
        var nodes = new Dictionary<string, ContentNode>();
        // The filter itself fills the dictionary and lets through only entries whose key was
        // already there, so the body runs for the first duplicate.
        foreach (var entry in entries.Where(entry => !nodes.TryAdd(entry.Key, entry.Value)))
            throw entry.Error($"'{entry.Key}' is both a pose and an animation");
        return nodes;
    }

    private static Timeline[] Retimed(Clip clip, Func<Curve, Curve> retime) =>
        [.. clip.Timelines.Select(timeline => timeline with { Curve = retime(timeline.Curve) })];

    private static void LayOver(List<Timeline> timelines, Timeline[] later)
    {
        // Lines within the later set do not replace one another, so several curves may share a
        // track.
        var replaced = later.Where(line => !line.IsFromPose).Select(line => (line.Target, line.Track)).ToHashSet();
        timelines.RemoveAll(line => !line.IsFromPose && replaced.Contains((line.Target, line.Track)));
        timelines.AddRange(later);
    }

    private Clip[] Named(ContentNode? names, string asker) =>
        names is null ? [] : [.. names.Text.Split(',', StringSplitOptions.TrimEntries).Select(name => Named(name, names, asker))];

    // A clip that names itself means the one of that name which it replaces.
    private Clip Named(string name, ContentNode line, string asker) =>
        nodes.ContainsKey(name) && !(name == asker && known.ContainsKey(name)) ? Read(name)
        : name == Clip.Rest.Name ? Clip.Rest
        : known.GetValueOrDefault(name)
            ?? throw line.Error($"there is no animation or pose '{name}'{Spelling.Hint(name, nodes.Keys.Concat(known.Keys))}");

    private IEnumerable<Timeline> PoseTimelines(ContentNode line, float length, string asker)
    {
        var keys = new LineReader(line, length).PoseKeys().ConvertAll(key => (Key: key, Pose: Named(key.Value.Name!, line, asker)));
        // A track changed by any of the poses gets a key at each of them. A pose that leaves it
        // alone gives its rest value, so the track returns there.
        var changed = keys.SelectMany(keyed => keyed.Pose.Timelines).Select(timeline => (timeline.Target, timeline.Track)).Distinct();
        foreach (var (target, track) in changed.Where(change => change.Track != Track.Floor))
        {
            var curve = new KeyedCurve(keys.Select(keyed => keyed.Key with { Value = keyed.Pose.LastValue(target, track) }));
            yield return new Timeline(target, track, curve, IsFromPose: true);
        }
    }

    private List<Timeline> Line(ContentEntry line, float length)
    {
        // "hand, foot color" splits into the track "color" and the names "hand" and "foot". With
        // no space, split is 0 and the empty name stands for the whole.
        var split = line.Key.LastIndexOf(' ') + 1;
        var trackName = line.Key[split..];
        var track = (Track)Array.IndexOf(TrackNames, trackName);
        if (track < 0)
            throw line.Error($"'{trackName}' is not one of {string.Join(", ", split > 0 ? TrackNames : [.. Settings, .. TrackNames])}");

        var reader = new LineReader(line.Value, length);
        var named = line.Key[..split].Split(',', StringSplitOptions.TrimEntries).SelectMany(targets.Find);
        // Find runs lazily, so ToList must stay inside Blame for its errors to arise there. The
        // place counts through the targets of all the names together.
        return line.Where.Blame(() => named.SelectMany(TimelinesOf).ToList());

        IEnumerable<Timeline> TimelinesOf(int target, int place) =>
            reader.Curves(track, place, name => targets.CheckAttachment(target, name)).Select(curve => new Timeline(target, track, curve));
    }
}
