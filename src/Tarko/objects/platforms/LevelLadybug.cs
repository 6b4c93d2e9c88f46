namespace Tarko;

/// <summary>
/// A platform that patrols its path by itself, facing where it flies and resting at each end, or at every point of its
/// path if <see cref="isRestingAtEveryPoint"/>.
/// </summary>
public sealed class LevelLadybug : LevelMovablePlatform
{
    /// <summary>Seconds.</summary>
    public int pointPause = 1;

    /// <summary>It faces right.</summary>
    public bool isReversed;

    /// <summary>
    /// She calls at the points between the ends as well, so that a level can have her wait where the hero is to board her
    /// from below, and not only where her way turns back.
    /// </summary>
    public bool isRestingAtEveryPoint;

    private SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    public override void configurate()
    {
        isDetectObjects = false;
        base.configurate();
        if (isReversed && currentPoint != 0)
            ray = Front;
        graphix.FlipX = isReversed;
        if (isRestingAtEveryPoint)
            MoveOneOnward(firstLeg: true);
        else
            toMove();
    }

    public override void addEventsToNotificationCenter() { }

    protected override void checkForEveryPoint()
    {
        if (IsHeadingRight is { } right)
            graphix.FlipX = isReversed = right;
    }

    protected override void checkAfterTheEndOfMove() => Invoke(startMove, pointPause);

    private void startMove()
    {
        if (isRestingAtEveryPoint)
            MoveOneOnward(firstLeg: false);
        else
            toMove();
    }

    // The first leg sets off as a patrol does; after that she keeps her way until an end turns her round.
    private void MoveOneOnward(bool firstLeg)
    {
        if (currentPoint == LastPoint || (currentPoint != 0 && ray == (firstLeg ? Front : Back)))
            toMoveOneBack();
        else
            toMoveOneFront();
    }
}
