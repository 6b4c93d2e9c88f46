namespace Tarko.Engine;

/// <summary>The instruments, sounds and tunes under content/audio, each read when it is first asked for.</summary>
public sealed class AudioBank
{
    private const string InstrumentsFile = "audio/instruments.yaml";

    private readonly ContentLibrary library;

    private AudioBank(ContentLibrary library) => this.library = library;

    /// <summary>The table that sound names are fired at.</summary>
    public EventTable SoundEvents => Table("sounds");

    public IEnumerable<string> TuneNames => Tunes.Names;

    private FileIndex Tunes => library.Index("audio/tunes", ".yaml");

    public static AudioBank Of(ContentLibrary library) => library.Cached("audio", () => new AudioBank(library));

    /// <summary>The entries of all files in a folder of content/audio.</summary>
    public EventTable Table(string folder) =>
        library.Cached(folder, () => new EventTable(folder, library.Files($"audio/{folder}", ".yaml").Select(library.ReadYaml), this));

    public Tune Tune(string name) => library.Cached(name, () => new Tune(name, library.ReadYaml(Tunes.Find(name)), this));

    /// <summary>
    /// Reads the tunes and synthesises the effects one by one in the background, so that none is late the first time.
    /// A fault in them is not lost: it is thrown again when the game asks for the same thing.
    /// </summary>
    public void PrepareInBackground() => Task.Run(async () =>
    {
        var sounds = SoundEvents.Sounds.ToList();
        foreach (var name in TuneNames)
            Tune(name);
        foreach (var sound in sounds)
            await sound.Samples;
    });

    internal Tune Tune(ContentNode name) => Tune(KnownTune(name));

    internal ContentNode TuneFile(ContentNode name) => library.ReadYaml(Tunes.Find(KnownTune(name)));

    internal Instrument Instrument(string name, SourceLine usedAt)
    {
        var all = library.ReadYaml(InstrumentsFile);
        var node = all.Find(name) ?? throw new ContentException(
            usedAt, $"there is no instrument '{name}'{Spelling.Hint(name, all.Entries.Select(entry => entry.Key))}");
        return library.Cached(name, () => node.As<Instrument>(library));
    }

    private string KnownTune(ContentNode name) =>
        Tunes.Contains(name.Text) ? name.Text : throw name.Error($"there is no tune '{name.Text}'");
}
