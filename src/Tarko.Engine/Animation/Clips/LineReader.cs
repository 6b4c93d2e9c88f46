/*
 * Turns the text of one animation line into curves, pose keys or timed events. Curves splits the
 * line at " + " and gives each term to Term, which strips the timing words off its end through
 * TakeTiming and then builds a wave or a keyed curve from the rest. Keys parses the
 * comma-separated keys for number tracks, Show and poses alike; they differ only in the function
 * they pass to read a value. Moments are converted by Moment to progress from 0 to 1, so the
 * clip's length must be known beforehand.
 */
using System.Globalization;

namespace Tarko.Engine;

/// <summary>Reads what stands after the colon in one line of an animation. docs/rigs.md describes the language.</summary>
internal sealed class LineReader(ContentNode line, float length)
{
    /// <summary>
    /// Both times are divided by the clip's length in Blinks, so a blink lasts as long in a short
    /// clip as in a long one.
    /// </summary>
    private const float ShuttingSeconds = 0.06f;
    private const float OpeningSeconds = 0.12f;

    private static readonly Dictionary<string, Ease> ShortEases = new()
    {
        ["linear"] = Ease.Linear,
        ["in"] = Ease.InQuad,
        ["out"] = Ease.OutQuad,
        ["back"] = Ease.OutBack,
        ["windup"] = Ease.InBack,
    };

    /// <summary>One curve for each of the line's terms.</summary>
    /// <param name="place">Which of the line's targets they are for, counted from 0.</param>
    public IEnumerable<Curve> Curves(Track track, int place, Action<string> checkAttachment) =>
        track == Track.Blink
            ? [Blinks()]
            : line.Text.Split(" + ").Select(term => Term(term, track, place, checkAttachment));

    /// <summary>The keys of a line of poses, each with the pose's name for its value.</summary>
    public List<Key> PoseKeys() => Keys(line.Text, new KeyValue(default, Clip.Rest.Name), words => new KeyValue(default, Single(words)));

    /// <summary>
    /// Sorted because Playhead walks the array forwards with a single index and would raise an
    /// early event late if it stood behind a later one. The sort is stable, so events of the same
    /// moment keep their written order. "0.4=bite hard" becomes the event "bite" with the text
    /// "hard".
    /// </summary>
    public (float Progress, RigEvent Event)[] Events() =>
    [
        .. line.Text.Split(',').Select(item => item.Split('=', 2) is [var time, var what] && EventWords(what) is [var name, .. var text]
                ? (Progress: Moment(time.Trim()), Event: new RigEvent(name, string.Join(' ', text)))
                : throw line.Error($"'{item.Trim()}' is not an event like \"0.4=bite\""))
            .OrderBy(keyed => keyed.Progress),
    ];

    // A name with a blank in it stands in single quotes.
    private static string[] EventWords(string text) =>
        text.Trim().Split('\'', 3) is ["", var name, var rest] ? [name, .. Words(rest)] : Words(text);

    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Lets TakeTiming tell a count such as "x3" from a name that merely begins with x, which stays
    /// part of the term.
    /// </summary>
    private static bool IsNumber(ReadOnlySpan<char> word) => float.TryParse(word, CultureInfo.InvariantCulture, out _);

    /// <summary>
    /// Enum.TryParse also accepts numbers such as "3", so only words made of letters count as
    /// names.
    /// </summary>
    private static bool TryName<T>(string word, out T value) where T : struct, Enum =>
        Enum.TryParse(word, ignoreCase: true, out value) && word.All(char.IsAsciiLetter);

    /// <summary>
    /// The short names come first, then the full names of the enum in upper or lower case: "back"
    /// and "outback" both give OutBack.
    /// </summary>
    private static Ease? EaseNamed(string word) => ShortEases.TryGetValue(word, out var ease) || TryName(word, out ease) ? ease : null;

    /// <summary>
    /// The first word decides between a wave and keys. Show is kept out of the wave test, so an
    /// attachment may share its name with a wave shape.
    /// </summary>
    private Curve Term(string term, Track track, int place, Action<string> checkAttachment)
    {
        var words = Words(term);
        var (times, phase, from, to) = TakeTiming(ref words, place);
        Curve curve;
        if (track != Track.Show && words is [var first, .. var size] && TryName(first, out WaveShape shape))
        {
            curve = new WaveCurve(shape, track.Rest.Numbers, Numbers(size, track), swings: times);
            // A wobble has already taken the count as its swings; leaving it in place would make
            // RepeatedCurve repeat the wobble as well.
            times = shape == WaveShape.Wobble ? 1 : times;
        }
        else if (track == Track.Show)
        {
            var keys = Keys(string.Join(' ', words), track.Rest, value => new KeyValue(default, Single(value)));
            // Only real attachment names are checked: the rest value has no name, and "on" and
            // "off" are commands to PartPose.Show.
            foreach (var name in keys.Select(key => key.Value.Name).OfType<string>().Except([PartPose.On, PartPose.Off]))
                checkAttachment(name);
            // Without the jump, KeyedCurve would change to the next name halfway between two keys
            // instead of at the key's own moment.
            curve = new KeyedCurve(keys.Select(key => key with { Jumps = true }));
        }
        else
        {
            curve = new KeyedCurve(Keys(string.Join(' ', words), track.Rest, value => new KeyValue(Numbers(value, track))));
        }
        return (times, phase, from, to) == (1, 0, 0, 1) ? curve : new RepeatedCurve(curve, times, phase, from, to);
    }

    /// <summary>Takes "x3", "@.25", "stagger .1" and "during .2 .8" off the end of a term.</summary>
    private (float Times, float Phase, float From, float To) TakeTiming(ref string[] words, int place)
    {
        // Words are taken off the end until none fits, so the timings may be written in any order.
        // Each pattern asks for one more word in front, so a term is never left empty. Phases add
        // up: "@.25 stagger .1" at place 2 gives 0.25 - 0.2 = 0.05. "during .2 .8" in a clip of 2
        // s gives 0.1 to 0.4.
        var (times, phase, from, to) = (1f, 0f, 0f, 1f);
        while (true)
        {
            if (words is [_, .., ['x', .. var count]] && IsNumber(count))
                (times, words) = (Number(count), words[..^1]);
            else if (words is [_, .., ['@', .. var ahead]])
                (phase, words) = (phase + Number(ahead), words[..^1]);
            else if (words is [_, .., "stagger", var step])
                (phase, words) = (phase - place * Number(step), words[..^2]);
            else if (words is [_, .., "during", var start, var end])
                (from, to, words) = (Moment(start), Moment(end), words[..^3]);
            else
                return from < to ? (times, phase, from, to) : throw line.Error("'during' must end after it starts");
        }
    }

    private List<Key> Keys(string text, KeyValue rest, Func<string[], KeyValue> read)
    {
        Ease? lineEase = null;
        // An ease in front of the whole list serves each key that doesn't name its own. A single
        // word with nothing after it is left as a value.
        if (text.Split(' ', 2) is [var first, var remainder] && (lineEase = EaseNamed(first)) is not null)
            text = remainder;

        var keys = new List<Key>();
        foreach (var item in text.Split(','))
        {
            var halves = item.Split('=', 2, StringSplitOptions.TrimEntries);
            // NaN marks a key without a moment until SpreadUntimed gives it one.
            var key = new Key(halves.Length == 2 ? Moment(halves[0]) : float.NaN, rest, lineEase);
            var words = Words(halves[^1]);
            // A step or an ease is recognised only behind another word, so a value that stands
            // alone may be called "step" or "back".
            if (words is [_, .., "step"])
                (key, words) = (key with { Jumps = true }, words[..^1]);
            else if (words is [_, .., var last] && EaseNamed(last) is { } ease)
                (key, words) = (key with { Ease = ease }, words[..^1]);
            keys.Add(words switch
            {
                ["rest"] => key,
                ["hold"] => key with { Value = keys.Count > 0 ? keys[^1].Value : rest },
                _ => key with { Value = read(words) },
            });
        }
        SpreadUntimed(keys);
        // A curve whose first key comes later sets out from rest: "0.4=10" in a clip of 1 s moves
        // from rest to 10, where it would otherwise stand at 10 from the start.
        if (keys[0].Progress > 0)
            keys.Insert(0, new Key(0, rest));
        return keys;
    }

    /// <summary>
    /// Spaces the keys without a moment evenly between their timed neighbours. The two ends are
    /// settled first, so FindIndex always finds a timed key. With four untimed keys the ends get 0
    /// and 1, the second gets 0 + 1/3, and the third 1/3 + (2/3)/2 = 2/3. Two keys may share a
    /// moment, but none may go back.
    /// </summary>
    private void SpreadUntimed(List<Key> keys)
    {
        if (float.IsNaN(keys[0].Progress))
            keys[0] = keys[0] with { Progress = 0 };
        if (float.IsNaN(keys[^1].Progress))
            keys[^1] = keys[^1] with { Progress = 1 };
        for (var i = 1; i < keys.Count; i++)
        {
            var timed = keys.FindIndex(i, key => !float.IsNaN(key.Progress));
            var (before, after) = (keys[i - 1].Progress, keys[timed].Progress);
            if (after < before)
                throw line.Error("the keys are not in order of time");
            if (timed > i)
                keys[i] = keys[i] with { Progress = before + (after - before) / (timed - i + 1) };
        }
    }

    /// <summary>
    /// Each start gives three keys: open, shut, open. In a clip of 2 s, a blink at 0.4 has them at
    /// 0.2, 0.23 and 0.29. The starts are sorted because KeyedCurve looks through its keys in
    /// order.
    /// </summary>
    private KeyedCurve Blinks() => new(Words(line.Text.Replace(',', ' ')).Select(Moment).Order().SelectMany(start => new Key[]
    {
        new(start, default),
        new(start + ShuttingSeconds / length, new KeyValue(Vector4.One)),
        new(start + (ShuttingSeconds + OpeningSeconds) / length, default),
    }));

    private float Moment(string word)
    {
        // In a clip of 2 s both "25%" and "0.5" give 0.25. The range test also turns down NaN, as
        // from 0 / 0.
        var progress = word is [.. var percent, '%'] ? Number(percent) / 100 : Number(word) / length;
        return progress is >= 0 and <= 1
            ? progress
            : throw line.Error(FormattableString.Invariant($"the moment {word} lies outside the length of {length} s"));
    }

    /// <summary>
    /// A single number fills all four components, so one number for Scale acts on both axes, while
    /// Move insists on two.
    /// </summary>
    private Vector4 Numbers(string[] words, Track track) => (track, words) switch
    {
        (Track.Color, _) => Color.TryParse(Single(words), out var color)
            ? new Vector4(color.R, color.G, color.B, color.A)
            : throw line.Error($"'{words[0]}' is not a colour like f2543d"),
        (Track.Move or Track.Scale, [var x, var y]) => new Vector4(Number(x), Number(y), 0, 0),
        (Track.Move, _) => throw line.Error($"a move is two numbers, not '{string.Join(' ', words)}'"),
        _ => new Vector4(Number(Single(words))),
    };

    private string Single(string[] words) =>
        words is [var word] ? word : throw line.Error($"expected one value and perhaps an ease, not '{string.Join(' ', words)}'");

    /// <summary>
    /// Wrapping the word in a node at the line's own place leaves the parsing to ContentNode.
    /// </summary>
    private float Number(string word) => new ContentNode(line.Where, word).Number;
}
