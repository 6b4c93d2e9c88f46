namespace Tarko;

/// <summary>The archer on his wheel, which knows one way only: to the left, until something stops it.</summary>
public abstract class RollingArcher : StoryActor
{
    /// <summary>Units a second.</summary>
    public float speed = 1;

    protected Body circle => field ??= Get<Body>("circle");

    protected void Roll() => circle.Velocity = circle.Velocity with { X = -speed };
}
