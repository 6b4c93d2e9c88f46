/*
 * Compares the touching pairs of two successive steps to find what began, lasted or ended. Add
 * gathers a step's pairs into a sorted list, and Deliver then reports the differences and keeps
 * that list for the next comparison. Add the whole step before calling Deliver, since its loops
 * walk the same lists.
 */
namespace Tarko.Engine;

/// <summary>Turns the pairs of colliders that touch after each step into exits, enters and stays, in that order.</summary>
internal sealed class ContactTracker(
    Action<Component, Collider> enter, Action<Component, Collider> stay, Action<Component, Collider> exit)
{
    private List<Pair> before = [];
    private List<Pair> now = [];

    public void Add(Collider one, Collider other)
    {
        // The lower serial goes first, so a pair is the same whichever way round it is reported.
        var pair = one.Serial < other.Serial ? new Pair(one, other) : new Pair(other, one);
        // A failed search returns the complement of the insertion index; a pair already present is
        // skipped.
        if (now.BinarySearch(pair) is < 0 and var missing)
            now.Insert(~missing, pair);
    }

    /// <summary>A callback may switch colliders off, so every pair is looked at afresh when its turn comes.</summary>
    public void Deliver()
    {
        foreach (var pair in before)
        {
            // A pair that parted because its trigger was switched off gets no exit.
            if (now.BinarySearch(pair) < 0 && !pair.HasLostTrigger)
                Tell(pair, exit);
        }
        for (var i = 0; i < now.Count; i++)
        {
            if (before.BinarySearch(now[i]) >= 0)
                continue;
            // Dropping a dead pair keeps it out of the next comparison, so no exit follows an
            // enter that was never sent. Stepping back rechecks the slot that the next pair has
            // moved into.
            if (now[i].IsLive)
                Tell(now[i], enter);
            else
                now.RemoveAt(i--);
        }
        foreach (var pair in now)
        {
            if (pair.IsLive && before.BinarySearch(pair) >= 0)
                Tell(pair, stay);
        }
        (before, now) = (now, before);
        now.Clear();
    }

    private static void Tell(Pair pair, Action<Component, Collider> callback)
    {
        Tell(pair.First, callback, pair.Second);
        Tell(pair.Second, callback, pair.First);
    }

    private static void Tell(Collider touched, Action<Component, Collider> callback, Collider other)
    {
        Tell(touched.Owner, callback, other);
        // The body's object hears of it too, unless it holds the collider itself and has just been
        // told.
        if (touched.Body is { } body && body.Owner != touched.Owner)
            Tell(body.Owner, callback, other);
    }

    private static void Tell(SceneObject listener, Action<Component, Collider> callback, Collider other)
    {
        for (var i = 0; i < listener.Components.Count; i++)
        {
            if (listener.Components[i] is { IsLive: true } component)
                component.Guard(callback, other);
        }
    }

    private readonly record struct Pair(Collider First, Collider Second) : IComparable<Pair>
    {
        public bool IsLive => First.IsLive && Second.IsLive;

        public bool HasLostTrigger => First is { IsTrigger: true, IsLive: false } || Second is { IsTrigger: true, IsLive: false };

        public int CompareTo(Pair other) =>
            First == other.First ? Second.Serial - other.Second.Serial : First.Serial - other.First.Serial;
    }
}
