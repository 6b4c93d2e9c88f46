namespace Tarko.Engine;

/// <summary>A piece of music from audio/tunes, as the notes to play.</summary>
public sealed class Tune
{
    internal Tune(string name, ContentNode file, AudioBank bank)
    {
        var reader = new TuneReader(file, bank);
        Name = name;
        Notes = reader.Notes;
        Seconds = reader.Seconds;
    }

    public string Name { get; }

    public float Seconds { get; }

    internal Note[] Notes { get; }
}
