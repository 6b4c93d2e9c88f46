namespace Tarko.Workbench;

/// <summary>A wall clock that stands still in the middle of a day.</summary>
public sealed class Noon(DateOnly day) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => new(day, new TimeOnly(12, 0), TimeSpan.Zero);
}
