namespace Tarko;

/// <summary>Answers one event with another a while later, so that a level can undo what the first has done.</summary>
public sealed class LevelTimer : LevelObject
{
    public const int EVENT_TO_START = 0;
    public const int EVENT_HAS_RUN_OUT = 0;

    public float seconds;

    public override void addEventsToNotificationCenter() => ListenToSlot(EVENT_TO_START, Restart);

    private void Restart(object? sender)
    {
        CancelInvoke(RunOut);
        Invoke(RunOut, seconds);
    }

    private void RunOut() => PostSlot(EVENT_HAS_RUN_OUT);
}
