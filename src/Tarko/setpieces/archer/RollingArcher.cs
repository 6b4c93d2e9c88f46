namespace Tarko;

/// <summary>The archer on his wheel, which rolls to the left until something stops it.</summary>
public abstract class RollingArcher : StoryActor
{
    /// <summary>Units a second.</summary>
    public float speed = 1;

    /// <summary>Factors of the speed: −1 in the first would turn him round, and 0 in the second hold him.</summary>
    public int forceMode = 1, stopModificator = 1;

    protected Body circle => field ??= Get<Body>("circle");

    protected void Roll() => circle.Velocity = circle.Velocity with { X = -speed * forceMode * stopModificator };
}
