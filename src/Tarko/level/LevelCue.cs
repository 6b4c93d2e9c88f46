namespace Tarko;

/// <summary>Stage directions for a level: some time after an event it makes calls and posts an event of its own.</summary>
public sealed class LevelCue : LevelObject
{
    private const int StartSlot = 0;
    private const int CancelSlot = 1;
    private const int DisarmSlot = 2;
    private const int DueSlot = 0;

    /// <summary>Seconds.</summary>
    public float delay;

    /// <summary>It answers its event every time, counting afresh, and not only the first.</summary>
    public bool repeats;

    public SceneEvent calls = new();

    /// <summary>Its third event has come: it will not answer again.</summary>
    public bool isDisarmed { get; private set; }

    public override void addEventsToNotificationCenter()
    {
        ListenToSlot(StartSlot, Begin);
        ListenToSlot(CancelSlot, Cancel);
        ListenToSlot(DisarmSlot, Disarm);
    }

    /// <summary>As its first event; a zone's <c>onEnter</c> can start it so, for whatever enters.</summary>
    public void Begin(object? sender = null)
    {
        if (isDisarmed)
            return;
        if (!repeats)
            StopListeningToSlot(StartSlot, Begin);
        CancelInvoke(Fire);
        Invoke(Fire, delay);
    }

    private void Cancel(object? sender) => CancelInvoke(Fire);

    /// <summary>Unlike a cancel, this holds also when it comes first: "unless this has happened by then".</summary>
    public void Disarm(object? sender = null)
    {
        isDisarmed = true;
        CancelInvoke(Fire);
    }

    private void Fire()
    {
        calls.Invoke();
        PostSlot(DueSlot);
    }
}
