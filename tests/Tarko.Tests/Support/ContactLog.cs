/*
 * Records trigger and collision callbacks as text lines in the order they arrive, such as "enter
 * door" or "hit door", for a test to compare.
 */
namespace Tarko.Tests;

/// <summary>Writes down the contacts that reach its object.</summary>
public sealed class ContactLog : Component
{
    public List<string> Lines { get; } = [];

    /// <summary>
    /// One total for trigger and collision stays alike.
    /// </summary>
    public int Stays { get; private set; }

    public Action? WhenHit { get; set; }

    protected override void OnTriggerEnter(Collider other) => Lines.Add($"enter {other.Name}");

    protected override void OnTriggerStay(Collider other) => Stays++;

    protected override void OnTriggerExit(Collider other) => Lines.Add($"exit {other.Name}");

    protected override void OnCollisionEnter(Collider other)
    {
        // Added before WhenHit runs, so that callback already finds this hit in Lines.
        Lines.Add($"hit {other.Name}");
        WhenHit?.Invoke();
    }

    protected override void OnCollisionStay(Collider other) => Stays++;

    protected override void OnCollisionExit(Collider other) => Lines.Add($"left {other.Name}");
}
