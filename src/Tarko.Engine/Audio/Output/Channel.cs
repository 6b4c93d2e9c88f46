namespace Tarko.Engine;

/// <summary>One sound or tune in the mix. The game's thread says what it wants, and the mixer's thread slides there.</summary>
internal sealed class Channel(ISampleSource source, float reverbSend, float volume = 1)
{
    /// <summary>Even a sudden stop or pause takes this long, or it would click.</summary>
    private const float DeclickSeconds = 0.03f;

    private volatile float wantedVolume = volume;
    private volatile float fadeSeconds = DeclickSeconds;
    private volatile bool isPaused, isStopping;
    private float volume = volume;
    private float gate = 1;

    public bool IsPaused { get => isPaused; set => isPaused = value; }

    public void FadeTo(float target, float seconds)
    {
        fadeSeconds = Math.Max(seconds, DeclickSeconds);
        wantedVolume = target;
    }

    public void Stop(float seconds = DeclickSeconds)
    {
        FadeTo(0, seconds);
        isStopping = true;
    }

    /// <summary>Adds a block to the mix and to what the room hears. False once the channel is done with.</summary>
    public bool Mix(Span<Vector2> mix, Span<Vector2> room)
    {
        var from = volume * gate;
        volume = Approach(volume, wantedVolume, fadeSeconds);
        gate = Approach(gate, isPaused ? 0 : 1, DeclickSeconds);
        var to = volume * gate;
        if (from == 0 && to == 0 && (isPaused || isStopping))
            return !isStopping;

        Span<Vector2> block = stackalloc Vector2[Voice.Block];
        var goesOn = source.AddTo(block);
        for (var i = 0; i < block.Length; i++)
        {
            var pair = block[i] * (from + (to - from) * i / block.Length);
            mix[i] += pair;
            room[i] += pair * reverbSend;
        }
        return goesOn;
    }

    private static float Approach(float value, float target, float secondsForAll)
    {
        var most = Voice.Block / (secondsForAll * Mixer.SampleRate);
        return Math.Clamp(target, value - most, value + most);
    }
}
