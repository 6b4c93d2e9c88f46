using System.Collections.Concurrent;

namespace Tarko.Engine;

/// <summary>
/// The pictures that content has named, whether or not they have been shown yet: hidden panels, a figure's other faces, the
/// last page of a comic. Compiling them between frames keeps that work out of the frame in which they first appear.
/// </summary>
internal sealed class SvgBacklog
{
    /// <summary>Few, because a frame that needs the compiler has to wait for them.</summary>
    private const int PicturesPerTurn = 4;

    // The latest first: they belong to the scene that is open.
    private readonly ConcurrentStack<SvgPicture> waiting = new();
    private Task turn = Task.CompletedTask;

    public static SvgBacklog Of(ContentLibrary library) => library.Cached("backlog", static () => new SvgBacklog());

    public void Add(SvgPicture picture) => waiting.Push(picture);

    /// <summary>Compiles a few on another thread. A fault is not lost: it is thrown again when the picture is drawn.</summary>
    public void WorkOff()
    {
        if (turn.IsCompleted && !waiting.IsEmpty)
            turn = Task.Run(TakeTurn);
    }

    private void TakeTurn()
    {
        for (var left = PicturesPerTurn; left > 0 && waiting.TryPop(out var picture);)
        {
            if (picture.Prepare())
                left--;
        }
    }
}
