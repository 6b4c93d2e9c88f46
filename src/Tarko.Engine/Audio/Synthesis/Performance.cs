namespace Tarko.Engine;

/// <summary>
/// Plays notes into blocks of stereo samples as they are asked for, so a tune takes no memory to speak of. Notes ring on
/// across the end of a loop, which therefore has no seam.
/// </summary>
/// <param name="notes">In order of their start.</param>
internal sealed class Performance(IReadOnlyList<Note> notes, float? loopSeconds = null) : ISampleSource
{
    private readonly List<Voice> voices = [];
    private readonly float[] mono = new float[Voice.Block];
    private double now;
    private int next;

    public bool AddTo(Span<Vector2> block)
    {
        StartDueNotes();
        foreach (var voice in voices)
        {
            Array.Clear(mono);
            voice.AddTo(mono);
            var sides = Vector2.SquareRoot(new Vector2(1 - voice.Note.Pan, 1 + voice.Note.Pan));
            for (var i = 0; i < mono.Length; i++)
                block[i] += sides * mono[i];
        }
        voices.RemoveAll(static voice => voice.IsOver);
        return loopSeconds is not null || next < notes.Count || voices.Count > 0;
    }

    private void StartDueNotes()
    {
        if (now >= loopSeconds && next == notes.Count)
        {
            now -= loopSeconds.Value;
            next = 0;
        }
        for (; next < notes.Count && notes[next].Start <= now; next++)
            voices.Add(new Voice(notes[next], seed: next));
        now += (double)Voice.Block / Mixer.SampleRate;
    }
}
