namespace Tarko.Desktop;

/// <summary>Streams the mixer to the sound device from a thread of its own, so that a slow frame leaves no gap.</summary>
internal sealed class Speaker : IDisposable
{
    // Six buffers of 12 ms: short enough for a tap to sound at once, long enough to bridge a garbage collection.
    private const int Buffers = 6;
    private const int SamplesPerBuffer = 2 * 512;

    private static readonly TimeSpan FeedingInterval = TimeSpan.FromMilliseconds(5);
    private static readonly TimeSpan PausedInterval = TimeSpan.FromMilliseconds(100);

    private readonly SoundOutput output;
    private readonly Thread feeder;
    private volatile bool isPaused;
    private volatile bool isClosing;

    private Speaker(SoundOutput output)
    {
        this.output = output;
        feeder = new Thread(Feed) { Name = "Speaker", IsBackground = true, Priority = ThreadPriority.AboveNormal };
        feeder.Start();
    }

    public Mixer Mixer { get; } = new();

    public bool IsPaused
    {
        get => isPaused;
        set => isPaused = value;
    }

    /// <summary>Null when there is no sound device.</summary>
    public static Speaker? Open() => SoundOutput.Open(Buffers) is { } output ? new Speaker(output) : null;

    public void Dispose()
    {
        isClosing = true;
        feeder.Join();
        output.Dispose();
    }

    private void Feed()
    {
        var samples = new short[SamplesPerBuffer];
        while (!isClosing)
        {
            // Counted first: a device that was unplugged hands every buffer straight back.
            for (var free = isPaused ? 0 : output.CountFreeBuffers(); free > 0; free--)
            {
                Mixer.Read(samples);
                output.Queue(samples, Mixer.SampleRate);
            }
            Thread.Sleep(isPaused ? PausedInterval : FeedingInterval);
        }
    }
}
