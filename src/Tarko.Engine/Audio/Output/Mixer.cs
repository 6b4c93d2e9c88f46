using System.Collections.Concurrent;

namespace Tarko.Engine;

/// <summary>
/// Turns whatever is playing into samples. The window provides one to the <see cref="App"/> when it has a sound device, and
/// reads from it on a thread of its own. Without one nothing is ever synthesised.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    /// <summary>The mix is turned down wherever it would rise above this share of full scale.</summary>
    public const float LimiterCeiling = Limiter.Ceiling;

    /// <summary>An effect on its own peaks no higher than this share of full scale, unless its volume lifts it.</summary>
    public const float EffectCeiling = Recording.HighestPeak;

    private const float EffectReverb = 0.06f;
    private const float MusicReverb = 0.14f;

    private readonly ConcurrentQueue<Channel> arriving = new();
    private readonly List<Channel> channels = [];
    private readonly Reverb reverb = new();
    private readonly Limiter limiter = new();
    private readonly Vector2[] mix = new Vector2[Voice.Block];
    private readonly Vector2[] room = new Vector2[Voice.Block];

    // Not the game's own numbers: having a device must not change a run.
    private readonly RandomSource detuning = new(seed: 1);
    private int pairsRead = Voice.Block;

    /// <summary>Blocks of the mix that would have risen above the <see cref="LimiterCeiling"/>, and were turned down.</summary>
    public long BlocksLimited => limiter.BlocksOver;

    /// <summary>What a sound comes to, as left and right samples in turn, with the room's echo after it.</summary>
    public static short[] Render(Sound sound, float seconds)
    {
        sound.Samples.Wait();
        var mixer = new Mixer();
        mixer.Play(sound);
        return mixer.ReadFromStart(seconds);
    }

    public static short[] Render(Tune tune, float seconds)
    {
        var mixer = new Mixer();
        mixer.Play(tune, repeats: true, volume: 1);
        return mixer.ReadFromStart(seconds);
    }

    /// <summary>Fills the buffer with left and right samples in turn. Only one thread may call it.</summary>
    public void Read(Span<short> samples)
    {
        for (var i = 0; i + 1 < samples.Length; i += 2)
        {
            if (pairsRead == mix.Length)
                MixBlock();
            var pair = mix[pairsRead++] * short.MaxValue;
            samples[i] = (short)pair.X;
            samples[i + 1] = (short)pair.Y;
        }
    }

    public short[] Read(float seconds)
    {
        var samples = new short[2 * (int)(seconds * SampleRate)];
        Read(samples);
        return samples;
    }

    /// <summary>The highest sample of the mix since the last call, before the limiter, as a share of full scale. Only the
    /// thread that reads the mix may ask.</summary>
    public float TakePeak() => limiter.TakePeak();

    internal Channel Play(Sound sound)
    {
        var speed = MathF.Pow(2, detuning.Range(-sound.PitchSpread, sound.PitchSpread) / 12);
        return Add(new Channel(new Recording(sound, speed), EffectReverb));
    }

    internal Channel Play(Tune tune, bool repeats, float volume) =>
        Add(new Channel(new Performance(tune.Notes, repeats ? tune.Seconds : null), MusicReverb, volume));

    private Channel Add(Channel channel)
    {
        arriving.Enqueue(channel);
        return channel;
    }

    private void MixBlock()
    {
        while (arriving.TryDequeue(out var channel))
            channels.Add(channel);
        Array.Clear(mix);
        Array.Clear(room);
        for (var i = channels.Count - 1; i >= 0; i--)
        {
            if (!channels[i].Mix(mix, room))
                channels.RemoveAt(i);
        }
        reverb.AddTo(mix, room);
        limiter.Exchange(mix);
        pairsRead = 0;
    }

    /// <summary>Leaves out the silence that the limiter starts with.</summary>
    private short[] ReadFromStart(float seconds)
    {
        MixBlock();
        MixBlock();
        return Read(seconds);
    }
}
