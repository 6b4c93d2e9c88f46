/*
 * Plays 16-bit stereo samples by passing a fixed set of buffers round through one OpenAL source.
 * Open gets the device and the context, and the constructor makes the source and its buffers.
 * After that the caller alternates: CountFreeBuffers takes back what has been played, and Queue
 * may then be called at most that many times. The stack of free buffers is shared by both without
 * a lock; Speaker calls them from its feeding thread alone and joins that thread before Dispose.
 */
using System.Runtime.InteropServices;

namespace Tarko.Desktop;

/// <summary>One stereo stream on the default sound device, through OpenAL.</summary>
internal sealed partial class SoundOutput : IDisposable
{
    private const string Library = NativeLibraries.OpenAl;
    private const int SourceState = 0x1010;
    private const int Playing = 0x1012;
    private const int BuffersProcessed = 0x1016;
    private const int DirectChannels = 0x1033;
    private const int Stereo16 = 0x1103;

    private readonly nint device;
    private readonly nint context;
    private readonly uint source;
    private readonly uint[] buffers;
    /// <summary>
    /// The buffers that are not queued on the source. OpenAL lets a buffer be refilled only while
    /// it is off the queue.
    /// </summary>
    private readonly Stack<uint> freeBuffers;

    private SoundOutput(nint device, nint context, int bufferCount)
    {
        (this.device, this.context, buffers) = (device, context, new uint[bufferCount]);
        // The calls that begin with "al" work on the current context, so this has to come before
        // them. The setting holds for the whole process, which lets another thread feed the
        // source.
        alcMakeContextCurrent(context);
        alGenSources(1, out source);
        alSourcei(source, DirectChannels, 1);
        alGenBuffers(buffers.Length, buffers);
        freeBuffers = new Stack<uint>(buffers);
    }

    /// <summary>Null when there is no sound device.</summary>
    public static SoundOutput? Open(int bufferCount)
    {
        // Calling into a library that is missing would throw, so loading it is tried first. The 0
        // asks for the default device.
        var device = NativeLibraries.CanLoad(Library) ? alcOpenDevice(0) : 0;
        if (device == 0)
            return null;
        var context = alcCreateContext(device, 0);
        if (context != 0)
            return new SoundOutput(device, context, bufferCount);
        // No SoundOutput exists yet to own the device, so it is closed here.
        alcCloseDevice(device);
        return null;
    }

    /// <summary>Takes back the buffers that have been played.</summary>
    public int CountFreeBuffers()
    {
        // The count is read once. A buffer that finishes during the loop is picked up by the next
        // call.
        for (alGetSourcei(source, BuffersProcessed, out var played); played > 0; played--)
        {
            alSourceUnqueueBuffers(source, 1, out var buffer);
            freeBuffers.Push(buffer);
        }
        return freeBuffers.Count;
    }

    /// <summary>Fills a free buffer with interleaved samples. A stream that has run dry starts again once all are full.</summary>
    public void Queue(ReadOnlySpan<short> samples, int sampleRate)
    {
        // Throws when the stack is empty, so a free buffer must have been counted first.
        var buffer = freeBuffers.Pop();
        // OpenAL wants the size in bytes: 1024 samples are 512 stereo pairs and 2048 bytes. It
        // copies them, so the caller may reuse its span.
        alBufferData(buffer, Stereo16, samples, samples.Length * sizeof(short), sampleRate);
        alSourceQueueBuffers(source, 1, in buffer);
        alGetSourcei(source, SourceState, out var state);
        // A source stops by itself once its queue has run out. Starting it only when no buffer is
        // free gives it a full queue: with six buffers, the sixth call starts it.
        if (state != Playing && freeBuffers.Count == 0)
            alSourcePlay(source);
    }

    public void Dispose()
    {
        // The order counts: a buffer cannot be deleted while a source holds it, a context should
        // not be current when it is destroyed, and a device does not close while it still has a
        // context.
        alDeleteSources(1, in source);
        alDeleteBuffers(buffers.Length, buffers);
        alcMakeContextCurrent(0);
        alcDestroyContext(context);
        alcCloseDevice(device);
    }

    [LibraryImport(Library)] private static partial nint alcOpenDevice(nint name);
    [LibraryImport(Library)] private static partial byte alcCloseDevice(nint device);
    [LibraryImport(Library)] private static partial nint alcCreateContext(nint device, nint attributes);
    [LibraryImport(Library)] private static partial byte alcMakeContextCurrent(nint context);
    [LibraryImport(Library)] private static partial void alcDestroyContext(nint context);
    [LibraryImport(Library)] private static partial void alGenSources(int count, out uint source);
    [LibraryImport(Library)] private static partial void alDeleteSources(int count, in uint source);
    /// <summary>
    /// The span is pinned for the call, so the library writes the names straight into the caller's
    /// array.
    /// </summary>
    [LibraryImport(Library)] private static partial void alGenBuffers(int count, Span<uint> buffers);
    [LibraryImport(Library)] private static partial void alDeleteBuffers(int count, ReadOnlySpan<uint> buffers);
    [LibraryImport(Library)] private static partial void alSourcei(uint source, int property, int value);
    [LibraryImport(Library)] private static partial void alGetSourcei(uint source, int property, out int value);
    [LibraryImport(Library)] private static partial void alSourcePlay(uint source);
    [LibraryImport(Library)] private static partial void alSourceQueueBuffers(uint source, int count, in uint buffer);
    [LibraryImport(Library)] private static partial void alSourceUnqueueBuffers(uint source, int count, out uint buffer);

    [LibraryImport(Library)]
    private static partial void alBufferData(uint buffer, int format, ReadOnlySpan<short> data, int bytes, int rate);
}
