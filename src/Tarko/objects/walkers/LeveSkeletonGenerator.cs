namespace Tarko;

/// <summary>
/// The cage that holds a heap of bones. The level's skeleton button opens every cage at once; a cage also opens by itself
/// when its heap is let go, so that bones never hang over an open floor, nor fall through a shut one.
/// </summary>
public sealed class LeveSkeletonGenerator : LevelObject
{
    private bool isOpen;

    private SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    public override void configurate()
    {
        base.configurate();
        graphix.TimeScale = 0;
        if (App.Scenes.Find("Skeleton Generator Button")?.Find<LevelPhysicsButton>() is { } button)
            button.onPressed_evnt += open;
        if (Owner.FindAllInChildren<LevelSkeleton>(includeInactive: true) is [var heap, ..] && heap.levelItem.ownEvents is [{ Length: > 0 } drop, ..])
            Listen(drop, _ => Open());
    }

    private void open(LevelPhysicsButton button)
    {
        button.onPressed_evnt -= open;
        Open();
    }

    private void Open()
    {
        if (isOpen)
            return;
        isOpen = true;
        graphix.TimeScale = 1;
        graphix.SetState("open", loop: false);
    }
}
