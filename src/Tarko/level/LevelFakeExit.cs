namespace Tarko;

/// <summary>
/// A decoy exit that shows up and vanishes on events, and can hand over to the real one. Given a way to flee by, it runs off
/// along it instead of melting away; a wall, gate or block in that way corners it, and a cornered one can give in and become
/// the exit where it stands. Only the door that is becoming the exit wears the lantern: a decoy never looks like the exit.
/// </summary>
public sealed class LevelFakeExit : LevelObject
{
    public const int EVENT_SHOW_EXIT = 0;
    public const int EVENT_HIDE_EXIT = 1;

    /// <summary>Stands here at once, without appearing: a runner has just arrived in its place.</summary>
    public const int EVENT_TAKE_OVER = 2;

    /// <summary>Posted when a run has reached the end of its way.</summary>
    public const int EVENT_HAS_FLED = 0;

    /// <summary>Posted when something solid has stopped a run.</summary>
    public const int EVENT_IS_CORNERED = 1;

    /// <summary>Units a second: twice the hero's run, so that he sees it go but never catches it up.</summary>
    public const float RunSpeed = 4;

    /// <summary>Half the door's width, and how far ahead of its middle a run feels for something in its way.</summary>
    private const float HalfWidth = 0.55f;

    /// <summary>Above its origin, which stands 0.6 over the floor: the height of the door's middle, where bars and blocks are.</summary>
    private const float FeelerHeight = 0.1f;

    /// <summary>Seconds: the jump of fright before it runs, which a player takes in before it is gone.</summary>
    private const float StartleSeconds = 0.45f;

    /// <summary>It is to be seen.</summary>
    public bool Show_Door;

    /// <summary>The real "exit" is kept hidden, and takes this one's place once this has appeared.</summary>
    public bool show_exit_door;

    /// <summary>
    /// The way it flees by when it is hidden, in level coordinates: each point is where its origin passes, the last where the door
    /// that takes over stands. Left empty, it melts away where it is.
    /// </summary>
    public Vector2[] fleeBy = [];

    /// <summary>The real "exit" is kept hidden, and comes out where this one is cornered.</summary>
    public bool exitIfCornered;

    private SceneObject? exit;
    private int nextPoint;

    public LevelTrigger trigger => field ??= Get<LevelTrigger>("Trigger");

    public SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    /// <summary>The lantern: lit only on the door that is becoming the exit.</summary>
    public SkeletonAnimation pointerx => field ??= Get<SkeletonAnimation>("pointer");

    public bool isRunning { get; private set; }

    public bool isCornered { get; private set; }

    public override void configurate()
    {
        base.configurate();
        pointerx.Enabled = false;
        if (!Show_Door)
        {
            graphix.Enabled = false;
            trigger.Owner.SetActive(false);
        }
        if (show_exit_door || exitIfCornered)
        {
            exit = App.Scenes.Get("exit");
            exit.SetActive(false);
        }
    }

    public override void addEventsToNotificationCenter()
    {
        ListenToSlot(EVENT_SHOW_EXIT, showExit);
        ListenToSlot(EVENT_HIDE_EXIT, hideExit);
        ListenToSlot(EVENT_TAKE_OVER, takeOver);
    }

    public void setState(string name, bool loop, bool forced = false)
    {
        graphix.SetState(name, loop, forced);
        pointerx.SetState(name, loop, forced);
        pointerx.FlipX = graphix.FlipX;
    }

    public void showExit(object? sender = null)
    {
        Show_Door = graphix.Enabled = true;
        pointerx.Enabled = show_exit_door;
        setState("appears", loop: true);
        graphix.OnceComplete(FinishAppearing);
        trigger.Owner.SetActive(true);
    }

    public void hideExit(object? sender = null)
    {
        // The zone may post again while the door is still on its way.
        if (isRunning)
            return;
        Show_Door = false;
        PlaySound("GhostExit_Hiding");
        trigger.Owner.SetActive(false);
        if (nextPoint < fleeBy.Length)
        {
            StartRoutine(Flee);
            return;
        }
        setState("disappear", loop: false);
    }

    public void takeOver(object? sender = null)
    {
        Show_Door = graphix.Enabled = true;
        if (show_exit_door)
        {
            GiveIn();
            return;
        }
        setState("statics", loop: true, forced: true);
        trigger.Owner.SetActive(true);
    }

    private void FinishAppearing()
    {
        if (exit is null)
        {
            setState("statics", loop: true);
            return;
        }
        BecomeTheExit();
    }

    private Routine Flee()
    {
        isRunning = true;
        setState("startled", loop: false, forced: true);
        yield return Wait.Seconds(StartleSeconds);
        setState("runs", loop: true);

        var place = Owner.Position;
        while (nextPoint < fleeBy.Length)
        {
            var target = fleeBy[nextPoint].AtDepth(place.Z);
            var step = RunSpeed * App.Time.Delta;
            if (IsBlocked(place.XY, target.XY - place.XY, step))
            {
                isRunning = false;
                isCornered = true;
                PostSlot(EVENT_IS_CORNERED);
                if (exit is not null && exitIfCornered)
                {
                    GiveIn();
                    yield break;
                }
                Show_Door = true;
                setState("bumps", loop: false, forced: true);
                graphix.OnceComplete(() => setState("statics", loop: true));
                trigger.Owner.SetActive(true);
                yield break;
            }
            Owner.Position = place = place.MovedToward(target, step);
            if (place == target)
                nextPoint++;
            yield return Wait.Frame;
        }
        isRunning = false;
        PostSlot(EVENT_HAS_FLED);
        Owner.SetActive(false);
    }

    /// <summary>Whether something solid stands in a level run within the door's half-width, beyond this step.</summary>
    private bool IsBlocked(Vector2 place, Vector2 toward, float step)
    {
        // Drops and hops along shafts are its own business; only a run along a floor can be barred.
        if (MathF.Abs(toward.X) <= MathF.Abs(toward.Y))
            return false;
        var hero = TarkoController.Current.Owner;
        foreach (var hit in App.Physics.Raycast(place + new Vector2(0, FeelerHeight), new Vector2(MathF.Sign(toward.X), 0), HalfWidth + step))
        {
            if (!hit.Collider.IsTrigger && !hit.Collider.Owner.IsWithin(Owner) && !hit.Collider.Owner.IsWithin(hero))
                return true;
        }
        return false;
    }

    /// <summary>Bumped or caught up with, it stops pretending: the lantern lights, and the real exit stands in its place.</summary>
    private void GiveIn()
    {
        pointerx.Enabled = true;
        setState("gives_in", loop: false, forced: true);
        graphix.OnceComplete(BecomeTheExit);
    }

    private void BecomeTheExit()
    {
        if (exit is null)
            return;
        exit.Position = Owner.Position with { Z = exit.Position.Z };
        exit.SetActive(true);
        Owner.SetActive(false);
    }
}
