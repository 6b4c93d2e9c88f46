namespace Tarko.Engine;

/// <summary>The latest sound and music names that were fired, oldest first: what a run without a device would have heard.</summary>
public sealed class AudioHistory
{
    private const int Capacity = 256;

    private readonly Queue<string> fired = new(Capacity);

    public IReadOnlyCollection<string> Fired => fired;

    public void Clear() => fired.Clear();

    internal void Add(string name)
    {
        if (fired.Count == Capacity)
            fired.Dequeue();
        fired.Enqueue(name);
    }
}
