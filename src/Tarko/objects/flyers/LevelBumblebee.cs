/*
 * Flies a bee along the points of a path and breaks the flight off for an attack or a burning.
 * configurate chooses the first direction and starts toMove; checkForEveryPoint and
 * checkAfterTheEndOfMove then turn the bee about and start the next move or lap. A touch of the
 * hero leads from onColliderEnter by timers to eatTarko and afterAttack, while fire ends in the
 * bee's removal. Both ways call Halt first, so that the flight does not go on underneath.
 */
namespace Tarko;

/// <summary>Patrols a path, to and fro or in a loop, and sets upon the hero when they touch.</summary>
public sealed class LevelBumblebee : LevelMovablePlatform
{
    private const float WindUpSeconds = 0.3f;
    private const float ScuffleSeconds = 2;
    private const float JustInFront = -0.01f;

    /// <summary>It faces right.</summary>
    public bool isReversed;

    public bool isMoveOnCircle;

    /// <summary>Seconds at either end of an open path.</summary>
    public float pointPause = 1;

    /// <summary>It flies its way once and is then removed, with its parent.</summary>
    public bool toRemoveOnEndPath;

    public bool isEnterLikeCloud;

    public event Action<LevelBumblebee>? onRemoveOnEndPath;

    private static TarkoController tarko => TarkoController.Current;

    private SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    private ColliderExtension tarkoDetector => field ??= FirstRelay;

    public override void configurate()
    {
        isDetectObjects = false;
        base.configurate();
        tarkoDetector.onColliderEnter_evnt += onColliderEnter;
        graphix.FlipX = isReversed;
        if (isReversed && (currentPoint != 0 || isMoveOnCircle))
        {
            // A move goes against ray, so Front here sends the bee backwards first. On an open
            // path a bee at point 0 has nothing behind it and is left out.
            ray = Front;

            // Going backwards round a loop, what comes after the first point is the last.
            if (currentPoint == 0)
                currentPoint = points.Count;
        }

        if (isEnterLikeCloud)
        {
            setState("appearance_in_final", loop: false);
            graphix.OnceComplete(LeaveCloud);
        }
        else
        {
            toMove();
        }
    }

    public override void addEventsToNotificationCenter() { }

    public void fire()
    {
        Halt();
        PlaySound("Bumblebee_Burn");
        setState("fire", loop: false);
        tarkoDetector.Owner.SetActive(false);
        graphix.OnceEnd(Owner.Destroy);
    }

    protected override void checkForEveryPoint()
    {
        // Without a known heading there is no turn. isReversed changes only in FinishTurn, once
        // the turning animation is complete.
        if (IsHeadingRight is { } right && right != isReversed)
        {
            setState("turn", loop: false, forced: true);
            graphix.OnceComplete(FinishTurn);
        }
    }

    protected override void checkAfterTheEndOfMove()
    {
        if (toRemoveOnEndPath)
        {
            // Listeners are told before the parent is destroyed, and the bee with it.
            onRemoveOnEndPath?.Invoke(this);
            Owner.Parent?.Destroy();
        }
        else if (currentPoint == 0 || currentPoint == points.Count - 1)
        {
            // With four points only 0 and 3 lead here; a stop between them starts nothing.
            if (isMoveOnCircle)
                StartNextLap();
            else
                Invoke(startMove, pointPause);
        }
    }

    private void setState(string name, bool loop, bool forced = false) => graphix.SetStateInOutfit(name, loop, forced);

    private void Fly() => setState("fly", loop: true);

    /// <summary>
    /// Puts the first move off until the entrance has played, so the bee does not travel while it
    /// appears.
    /// </summary>
    private void LeaveCloud()
    {
        Fly();
        toMove();
    }

    private void FinishTurn()
    {
        graphix.FlipX = isReversed = !isReversed;
        setState("rightabout", loop: false);
        graphix.OnceComplete(Fly);
    }

    private void startMove() => toMove();

    // A move goes against the last one, so it pretends to have come the other way, to just outside the path.
    private void StartNextLap()
    {
        (ray, currentPoint) = ray == Front ? (Back, -1) : (Front, points.Count);
        // With four points, a lap that ended at 3 going Front is now Back at -1, so this move goes
        // Front to 0.
        toMove();
    }

    /// <summary>
    /// Each step closes one way back into flight: a pending startMove would set off again after the
    /// pause, and the body would keep its last velocity. Unsubscribing keeps a second touch from
    /// starting another attack.
    /// </summary>
    private void Halt()
    {
        tarkoDetector.onColliderEnter_evnt -= onColliderEnter;
        StopRoutine(movePlatform);
        CancelInvoke(startMove);
        DrivenBody.Velocity = Vector2.Zero;
    }

    private void onColliderEnter(Collider other)
    {
        if (other.Hero is not { isEatedByBumblbee: false })
            return;
        Halt();
        tarko.IsKinematic = true;
        setState("attack", loop: false);
        // A true FlipX faces right, so a bee level with the hero or left of him turns to him.
        graphix.FlipX = Owner.Position.X <= tarko.Owner.Position.X;
        // The hero is seized 0.3 seconds after the touch, and afterAttack follows 2 seconds later,
        // at about 2.3.
        Invoke(eatTarko, WindUpSeconds);
        Owner.Position = Owner.Position with { Z = tarko.Owner.Position.Z + JustInFront };
    }

    private void eatTarko()
    {
        // Only the graphics are switched off, not the bee's own object, and afterAttack shows them
        // again.
        graphix.Owner.SetActive(false);
        tarko.eatedByWasp();
        tarko.isEatedByBumblbee = true;
        Invoke(afterAttack, ScuffleSeconds);
    }

    private void afterAttack()
    {
        graphix.Owner.SetActive(true);
        setState("after_attack", loop: false);
        graphix.OnceComplete(() => setState("final", loop: true));
    }
}
