/*
 * Renders one sound or tune through the game's mixer, writes it as a WAV file and prints its
 * levels. Run looks the name up and renders it, and WriteWave does the writing, also for the
 * loudness command. Nothing is written if the name is unknown.
 */
using System.CommandLine;
using System.Runtime.InteropServices;

namespace Tarko.Workbench;

internal static class SoundCommand
{
    /// <summary>
    /// Rendered beyond the sound's own length, so that its echo is not cut off.
    /// </summary>
    private const float EchoSeconds = 1;

    /// <summary>A tune runs on into its second pass, so that the join can be heard.</summary>
    private const float SecondPassSeconds = 4;

    public static Command Create()
    {
        var name = new Argument<string>("name") { Description = "A sound's name, or a tune's." };
        var file = new Option<string>("--out") { Description = "The WAV file to write.", Required = true };
        var command = new Command("sound", "Writes a sound or a tune as the game would play it.") { name, file };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(name), parsed.GetRequiredValue(file)));
        return command;
    }

    private static void Run(string name, string file)
    {
        var bank = AudioBank.Of(TarkoApp.OpenContent());
        // Sound events come first, so one that plays a sound hides a tune of the same name. An
        // event of another kind falls through to the tunes.
        var samples = bank.SoundEvents.Find(name) switch
        {
            AudioAction.Play { Sound: var sound } => Mixer.Render(sound, sound.Seconds + EchoSeconds),
            _ when bank.TuneNames.Contains(name) => Mixer.Render(bank.Tune(name), bank.Tune(name).Seconds + SecondPassSeconds),
            _ => throw new ContentException($"there is no sound or tune '{name}'{Spelling.Hint(name, bank.SoundEvents.Names)}"),
        };
        WriteWave(file, samples);
        var levels = new SoundLevels(samples);
        Console.WriteLine(FormattableString.Invariant(
            $"{name}: {levels.Seconds:0.0} s, peak {levels.Peak:0.0} dB, loudest {levels.Loudest:0.0} dB, mean {levels.Mean:0.0} dB"));
    }

    /// <summary>
    /// Expects 16-bit samples with left and right in turn, and replaces an existing file.
    /// </summary>
    internal static void WriteWave(string file, short[] samples)
    {
        // The types matter as much as the values, since BinaryWriter writes a short as two bytes
        // and an int as four. The 36 is 4 for "WAVE", 24 for the format chunk and 8 for the head
        // of the data chunk.
        const short Pcm = 1, Channels = 2, BytesPerPair = 4, Bits = 16;
        const int FormatBytes = 16, HeaderBytesAfterSize = 36;

        var data = MemoryMarshal.AsBytes(samples.AsSpan());
        using var wave = new BinaryWriter(File.Create(file));
        // The u8 literals go out as bare bytes; a string would get a length in front and spoil the
        // header.
        wave.Write("RIFF"u8);
        // Counts what follows this field: 1000 samples are 2000 bytes, so 2036 is written.
        wave.Write(HeaderBytesAfterSize + data.Length);
        wave.Write("WAVEfmt "u8);
        wave.Write(FormatBytes);
        wave.Write(Pcm);
        wave.Write(Channels);
        wave.Write(Mixer.SampleRate);
        wave.Write(Mixer.SampleRate * BytesPerPair);
        wave.Write(BytesPerPair);
        wave.Write(Bits);
        wave.Write("data"u8);
        wave.Write(data.Length);
        wave.Write(data);
    }
}
