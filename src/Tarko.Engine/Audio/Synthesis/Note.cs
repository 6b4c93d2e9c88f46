namespace Tarko.Engine;

/// <param name="Start">Seconds from the start of the sound or tune.</param>
/// <param name="Hold">Seconds until the note is let go.</param>
/// <param name="Pitches">Semitones, with middle C at 60. The note glides through them evenly while it is held.</param>
/// <param name="Pan">From −1, left, to 1, right.</param>
internal sealed record Note(Instrument Instrument, float Start, float Hold, float[] Pitches, float Level, float Pan, string Vowels)
{
    public float Seconds => Hold + Instrument.Release;
}
