namespace Tarko.Engine;

/// <summary>A sound effect. It is synthesised only when there is a device to hear it on.</summary>
public sealed class Sound
{
    private static readonly string[] LayerSettings = ["step", "hold", "at", "level", "times"];

    private readonly Lazy<Task<short[]>> samples;

    internal Sound(string name, ContentNode node, AudioBank bank)
    {
        Name = name;
        var layers = node;
        if (node.IsMap)
        {
            node.AllowOnly("layers", "volume", "loop", "vary");
            layers = node["layers"];
            Volume = node.Find("volume")?.Number ?? Volume;
            LoopSeconds = node.Find("loop")?.Number;
            PitchSpread = node.Find("vary")?.Number ?? PitchSpread;
        }
        Notes = [.. layers.Items.SelectMany(layer => ReadLayer(layer, bank)).OrderBy(note => note.Start)];
        if (Notes.Length == 0)
            throw node.Error("a sound needs a note");
        Seconds = Notes.Max(note => note.Start + note.Seconds);
        samples = new(() => Task.Run(() => Recording.Make(this)));
    }

    public string Name { get; }

    public float Seconds { get; }

    /// <summary>Against the common loudness that all sounds are brought to.</summary>
    public float Volume { get; } = 1;

    /// <summary>The sound starts again this often until it is stopped.</summary>
    public float? LoopSeconds { get; }

    /// <summary>Up to how many semitones each playing is out of tune, so that repeats do not sound mechanical.</summary>
    internal float PitchSpread { get; }

    internal Note[] Notes { get; }

    /// <summary>Asking starts the synthesis, on another thread.</summary>
    internal Task<short[]> Samples => samples.Value;

    private static IEnumerable<Note> ReadLayer(ContentNode layer, AudioBank bank)
    {
        float Setting(string key, float otherwise) => layer.Find(key)?.Number ?? otherwise;

        if (layer.Entries is not [var line, ..])
            throw layer.Error("a layer starts with an instrument and its notes");
        layer.AllowOnly([line.Key, .. LayerSettings]);
        var instrument = bank.Instrument(line.Key, line.Where);
        var phrase = new Phrase(line.Value);
        var step = Setting("step", 0.1f);
        return
            from pass in Enumerable.Range(0, layer.Find("times")?.Integer ?? 1)
            from word in phrase.Words
            from pitches in phrase.Pitches(word)
            select new Note(
                instrument, Setting("at", 0) + (pass * phrase.Steps + word.Step) * step, word.Steps * step * Setting("hold", 1),
                pitches, word.Level * Setting("level", 1), Pan: 0, word.Vowels is "" ? instrument.Vowels : word.Vowels);
    }
}
