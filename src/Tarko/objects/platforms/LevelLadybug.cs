namespace Tarko;

/// <summary>A platform that patrols its path by itself, facing where it flies and resting at each end.</summary>
public sealed class LevelLadybug : LevelMovablePlatform
{
    /// <summary>Seconds.</summary>
    public int pointPause = 1;

    /// <summary>It faces right.</summary>
    public bool isReversed;

    private SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    public override void configurate()
    {
        isDetectObjects = false;
        base.configurate();
        if (isReversed && currentPoint != 0)
            ray = Front;
        graphix.FlipX = isReversed;
        toMove();
    }

    public override void addEventsToNotificationCenter() { }

    protected override void checkForEveryPoint()
    {
        if (IsHeadingRight is { } right)
            graphix.FlipX = isReversed = right;
    }

    protected override void checkAfterTheEndOfMove() => Invoke(startMove, pointPause);

    private void startMove() => toMove();
}
