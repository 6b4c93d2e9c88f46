using System.Globalization;
using System.Text.RegularExpressions;

namespace Tarko.Engine;

/// <summary>One word of a phrase: what is played, at which step, for how many steps.</summary>
internal readonly record struct PhraseWord(string Tones, float Step, float Steps, float Level, string Vowels);

/// <summary>A line of notes such as "C5:2 . E5+G5! C5>G5:4/ua"; docs/audio.md has the notation.</summary>
internal sealed partial class Phrase
{
    private const float Accented = 1.35f;
    private const float Soft = 0.55f;
    private const float StepTolerance = 0.02f;

    private readonly ContentNode node;
    private readonly List<PhraseWord> words = [];

    /// <param name="barSteps">The length that every bar must have, or null where there are no bars.</param>
    public Phrase(ContentNode node, int? barSteps = null)
    {
        this.node = node;
        var bars = node.Text.Split('|');
        for (var bar = 0; bar < bars.Length; bar++)
        {
            foreach (var word in bars[bar].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
                Add(word);
            if (barSteps is { } length && Math.Abs(Steps - (bar + 1) * length) > StepTolerance)
                throw node.Error($"bar {bar + 1} has {Steps - bar * length} steps, not {length}");
        }
        if (Steps == 0)
            throw node.Error("expected notes");
    }

    public IReadOnlyList<PhraseWord> Words => words;

    public float Steps { get; private set; }

    /// <summary>Reads a note name with its octave: "C4" is middle C, 60.</summary>
    public static float Pitch(string name, ContentNode where) =>
        NoteName().IsMatch(name)
            ? PitchClass(name[..^1]) + 12 * (name[^1] - '0' + 1)
            : throw where.Error($"'{name}' is not a note");

    /// <summary>Semitones above C of a letter with its sharp or flat.</summary>
    public static int PitchClass(string name) =>
        "C D EF G A B".IndexOf(name[0], StringComparison.Ordinal) + name[1..] switch { "#" => 1, "b" => -1, _ => 0 };

    /// <summary>The notes of a word that names its pitches, each as the pitches that it glides through.</summary>
    public IEnumerable<float[]> Pitches(PhraseWord word) =>
        word.Tones.Split('+').Select(tone => tone.Split('>').Select(name => Pitch(name, node)).ToArray());

    private void Add(string word)
    {
        if (WordForm().Match(word) is not { Success: true, Groups: var parts })
            throw node.Error($"cannot read '{word}'");
        var steps = parts["steps"].Success ? float.Parse(parts["steps"].ValueSpan, CultureInfo.InvariantCulture) : 1;
        var level = parts["mark"].Value switch { "!" => Accented, "_" => Soft, _ => 1 };
        if (parts["tones"].Value != ".")
            words.Add(new PhraseWord(parts["tones"].Value, Steps, steps, level, parts["vowels"].Value));
        Steps += steps;
    }

    [GeneratedRegex($@"^(?<tones>[^:!_/]+)(:(?<steps>\d*\.?\d+))?(?<mark>[!_])?(/(?<vowels>[{Vowel.Letters}]+))?$")]
    private static partial Regex WordForm();

    [GeneratedRegex(@"^[A-G][#b]?\d$")]
    private static partial Regex NoteName();
}
