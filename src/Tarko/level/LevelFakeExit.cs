namespace Tarko;

/// <summary>A decoy exit that shows up and vanishes on events, and can hand over to the real one.</summary>
public sealed class LevelFakeExit : LevelObject
{
    public const int EVENT_SHOW_EXIT = 0;
    public const int EVENT_HIDE_EXIT = 1;

    /// <summary>It is to be seen.</summary>
    public bool Show_Door;

    /// <summary>The real "exit" is kept hidden, and takes this one's place once this has appeared.</summary>
    public bool show_exit_door;

    private SceneObject? exit;

    public LevelTrigger trigger => field ??= Get<LevelTrigger>("Trigger");

    public SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    public SkeletonAnimation pointerx => field ??= Get<SkeletonAnimation>("pointer");

    public override void configurate()
    {
        base.configurate();
        if (!Show_Door)
        {
            graphix.Enabled = pointerx.Enabled = false;
            trigger.Owner.SetActive(false);
        }
        if (show_exit_door)
        {
            exit = App.Scenes.Get("exit");
            exit.SetActive(false);
        }
    }

    public override void addEventsToNotificationCenter()
    {
        ListenToSlot(EVENT_SHOW_EXIT, showExit);
        ListenToSlot(EVENT_HIDE_EXIT, hideExit);
    }

    public void setState(string name, bool loop, bool forced = false)
    {
        graphix.SetState(name, loop, forced);
        pointerx.SetState(name, loop, forced);
        pointerx.FlipX = graphix.FlipX;
    }

    public void showExit(object? sender = null)
    {
        Show_Door = graphix.Enabled = pointerx.Enabled = true;
        setState("appears", loop: true);
        graphix.OnceComplete(FinishAppearing);
        trigger.Owner.SetActive(true);
    }

    public void hideExit(object? sender = null)
    {
        Show_Door = false;
        PlaySound("GhostExit_Hiding");
        setState("disappear", loop: false);
        trigger.Owner.SetActive(false);
    }

    private void FinishAppearing()
    {
        if (exit is null)
        {
            setState("statics", loop: true);
            return;
        }
        exit.SetActive(true);
        Owner.SetActive(false);
    }
}
