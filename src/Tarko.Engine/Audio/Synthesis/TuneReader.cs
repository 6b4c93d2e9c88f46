/*
 * Turns a tune's content node into a flat list of timed notes. The constructor does all the work:
 * it reads the settings, then calls ReadSection for each name in the form, so a name that stands
 * there twice is written out twice. ReadSection hands each part's line to ReadLine, which picks
 * the chord for each word and adds the notes through AddNotes. Positions are counted in steps
 * until Time turns them into seconds.
 */
using System.Globalization;

namespace Tarko.Engine;

/// <summary>Writes out a tune's file, with its form, chords and repeating patterns, as plain notes.</summary>
internal sealed class TuneReader
{
    private const float OffBeatLevel = 0.86f;
    private const float Unevenness = 0.07f;

    private readonly AudioBank bank;
    private readonly ContentNode parts;
    private readonly int barSteps, beatSteps;
    private readonly float stepSeconds, swing, gain;
    private readonly RandomSource touch = new(seed: 1);
    private readonly List<Note> notes = [];
    /// <summary>
    /// Bars of the sections written so far, and so the offset of the section being read. It may
    /// grow only after all parts of a section are written, or they would not start together.
    /// </summary>
    private int bars;

    public TuneReader(ContentNode file, AudioBank bank)
    {
        file.AllowOnly("tempo", "bar", "beat", "swing", "gain", "form", "parts", "sections");
        this.bank = bank;
        // Text instead of a map names another tune, whose parts are borrowed.
        parts = file["parts"] is { IsText: true } lender ? bank.TuneFile(lender)["parts"] : file["parts"];
        barSteps = file.Find("bar")?.Integer ?? 8;
        beatSteps = file.Find("beat")?.Integer ?? 2;
        // Two steps fill 60 / tempo seconds: at tempo 120 a step lasts 0.25 s and a bar of 8 steps
        // 2 s.
        stepSeconds = 30 / file["tempo"].Number;
        swing = file.Find("swing")?.Number ?? 0;
        gain = file["gain"].Number;
        foreach (var part in parts.Entries)
            part.Value.AllowOnly("instrument", "level", "pan", "from", "octave", "hold", "strum", "pattern");
        foreach (var name in file["form"].Items)
            ReadSection(file["sections"][name.Text]);
    }

    /// <summary>
    /// Notes are gathered part by part, so their starts are out of order until they are sorted
    /// here.
    /// </summary>
    public Note[] Notes => [.. notes.OrderBy(note => note.Start)];

    public float Seconds => bars * barSteps * stepSeconds;

    private void ReadSection(ContentNode section)
    {
        section.AllowOnly(["chords", .. parts.Entries.Select(part => part.Key)]);
        var chords = section["chords"].Text.Split('|').Select(bar => ReadBarOfChords(bar, section["chords"])).ToArray();
        foreach (var part in parts.Entries)
        {
            // An empty line in the section silences the part, because only a missing line falls
            // back to the part's own pattern.
            if ((section.Find(part.Key) ?? part.Value.Find("pattern")) is { IsEmpty: false } line)
                ReadLine(part.Value, line, chords);
        }
        bars += chords.Length;
    }

    private static Chord[] ReadBarOfChords(string bar, ContentNode where) =>
        bar.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [_, ..] symbols
            ? [.. symbols.Select(symbol => Chord.Read(symbol, where))]
            : throw where.Error("a bar has no chord");

    private void ReadLine(ContentNode part, ContentNode line, Chord[][] chords)
    {
        var phrase = new Phrase(line, barSteps);
        // Phrase lets bars be off by a small tolerance, so the count is rounded, not cut. A 2-bar
        // line is then repeated four times in a section of 8 bars, while a 3-bar line is refused.
        var lineBars = (int)MathF.Round(phrase.Steps / barSteps);
        if (chords.Length % lineBars != 0)
            throw line.Error($"{lineBars} bars do not fit into a section of {chords.Length}");

        var lowest = Phrase.Pitch(part.Find("from")?.Text ?? "C4", part);
        for (var bar = 0; bar < chords.Length; bar += lineBars)
        {
            foreach (var word in phrase.Words)
            {
                var step = bar * barSteps + word.Step;
                var inBar = chords[(int)step / barSteps];
                // The chords of a bar share it evenly. With 8 steps and two chords, step 13 is
                // step 5 of the second bar, and 5 * 2 / 8 cut to 1 picks the second chord.
                var chord = inBar[(int)(step % barSteps * inBar.Length / barSteps)];
                var tones = char.IsUpper(word.Tones[0])
                    ? phrase.Pitches(word)
                    : word.Tones.Split('+').SelectMany(tone => Accompany(tone, chord, lowest, line)).Select(pitch => new[] { pitch });
                AddNotes(part, word, bars * barSteps + step, tones);
            }
        }
    }

    private static IEnumerable<float> Accompany(string tone, Chord chord, float lowest, ContentNode where) => tone switch
    {
        "x" => [lowest],
        "o" => chord.Folded(lowest).Order(),
        _ when int.TryParse(tone, CultureInfo.InvariantCulture, out var degree) && chord.Degree(degree, lowest) is { } pitch =>
            [pitch],
        _ => throw where.Error($"'{tone}' is neither a note nor a degree of the chord"),
    };

    private void AddNotes(ContentNode part, PhraseWord word, float step, IEnumerable<float[]> tones)
    {
        float Setting(string key, float otherwise) => part.Find(key)?.Number ?? otherwise;

        var instrument = bank.Instrument(part["instrument"].Text, part.Where);
        var start = Time(step);
        // Both ends are swung, so a word lasts until the next begins, before "hold" scales it.
        // With swing 0.2 and steps of 0.25 s, the first step lasts 0.3 s and the second 0.2 s.
        var hold = (Time(step + word.Steps) - start) * Setting("hold", 0.95f);
        var level = gain * word.Level * Setting("level", 1) * (step % beatSteps == 0 ? 1 : OffBeatLevel);
        foreach (var pitches in tones)
        {
            notes.Add(new Note(
                instrument, start, hold, [.. pitches.Select(pitch => pitch + 12 * Setting("octave", 0))],
                level * touch.Range(1 - Unevenness, 1 + Unevenness), Setting("pan", 0), instrument.Vowels));
            // Each further tone of the word starts later by this much but keeps the same hold.
            start += Setting("strum", 0);
        }
    }

    /// <summary>Swing makes every second step late.</summary>
    private float Time(float step) => (step + swing * (1 - Math.Abs(step % 2 - 1))) * stepSeconds;
}
