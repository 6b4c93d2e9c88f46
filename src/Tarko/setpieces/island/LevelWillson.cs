namespace Tarko;

/// <summary>
/// A football with a face, washed up on the beach. When the level says it is over the frog, the frog takes it up, gives up
/// hunting to play football with it, and the ball is no longer a thing of the level.
/// </summary>
public sealed class LevelWillson : LevelObject
{
    public const string AboveFrogEvent = "willson_above_frog";

    /// <summary>The frog that it is for, found by its name.</summary>
    public const string FrogName = "frog";

    public LevelFrog? frog { get; private set; }

    public override void configurate()
    {
        frog = App.Scenes.Find(FrogName)?.Find<LevelFrog>();
        base.configurate();
    }

    public override void addEventsToNotificationCenter() => Listen(AboveFrogEvent, overTheFrog);

    public override void removeEventsFromNotificationCenter()
    {
        base.removeEventsFromNotificationCenter();
        StopListening(AboveFrogEvent, overTheFrog);
    }

    private void overTheFrog(object? sender)
    {
        PlaySound("animal3_freedom");

        // A level whose frog has gone still loses its ball: there is nothing else for it to do.
        frog?.fall_willson();
        StopListening(AboveFrogEvent, overTheFrog);
        Owner.Destroy();
    }
}
