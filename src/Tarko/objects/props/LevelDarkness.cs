namespace Tarko;

/// <summary>A dark cover that swallows every tap on what lies under it, until an event makes it fade.</summary>
public sealed class LevelDarkness : LevelObject
{
    public const int EVENT_TO_SHOW = 0;

    /// <summary>The soft rim, both sides together, is light enough to tap through.</summary>
    private static readonly Vector2 Rim = new(0.3f);

    /// <summary>Alpha lost per second.</summary>
    public float hideSpeed = 1;

    private TouchBox lockCollider => field ??= Get<TouchBox>();

    private SlicedSprite graphix => field ??= Get<SlicedSprite>("graphics");

    public override void configurate()
    {
        base.configurate();
        correctCollider();
    }

    public override void addEventsToNotificationCenter() => ListenToSlot(EVENT_TO_SHOW, hide);

    public void hide(object? sender = null)
    {
        PlaySound("Lamp_On");
        StartRoutine(hideProcess);
    }

    private void correctCollider() => (lockCollider.Center, lockCollider.Size) = (graphix.Owner.LocalPosition.XY, graphix.Size - Rim);

    private Routine hideProcess()
    {
        while (true)
        {
            graphix.Color = Color.White with { A = Math.Max(0, graphix.Alpha - hideSpeed * App.Time.Delta) };
            if (graphix.Alpha <= 0)
                break;
            yield return Wait.Frame;
        }
        lockCollider.Remove();
    }
}
