namespace Tarko;

/// <summary>Stage directions for a level: some time after an event it makes calls and posts an event of its own.</summary>
public sealed class LevelCue : LevelObject
{
    private const int StartSlot = 0;
    private const int CancelSlot = 1;
    private const int DueSlot = 0;

    /// <summary>Seconds.</summary>
    public float delay;

    /// <summary>It answers its event every time, counting afresh, and not only the first.</summary>
    public bool repeats;

    public SceneEvent calls = new();

    public override void addEventsToNotificationCenter()
    {
        ListenToSlot(StartSlot, Begin);
        ListenToSlot(CancelSlot, Cancel);
    }

    private void Begin(object? sender)
    {
        if (!repeats)
            StopListeningToSlot(StartSlot, Begin);
        CancelInvoke(Fire);
        Invoke(Fire, delay);
    }

    private void Cancel(object? sender) => CancelInvoke(Fire);

    private void Fire()
    {
        calls.Invoke();
        PostSlot(DueSlot);
    }
}
