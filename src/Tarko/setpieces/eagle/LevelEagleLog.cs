namespace Tarko;

/// <summary>The caterpillar that comes out of its log and breaks a beam. To the level, its blow is the press of a button.</summary>
[Hears(ShowEvent, BreakEvent)]
[Posts(PressedEvent)]
public sealed class LevelEagleLog : LevelObject
{
    private const string ShowEvent = "show_worm";
    private const string BreakEvent = "end_anim_evnt";
    private const string PressedEvent = "physics_button_189_pressed";

    // When, in "breaks_the_beam", it loses its temper and when it lets fly.
    private const float AngrySeconds = 1, FightSeconds = 4;

    private SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    public override void configurate()
    {
        base.configurate();
        graphix.SetState("worm_static", loop: false);
        Listen(ShowEvent, showWormAnim);
        Listen(BreakEvent, showEndAnim);
    }

    public override void addEventsToNotificationCenter()
    {
        Listen(Level.CompletedEvent, onLevelEnded);
        Listen(Level.FailedEvent, onLevelEnded);
    }

    public override void removeEventsFromNotificationCenter()
    {
        base.removeEventsFromNotificationCenter();
        Unhook();
    }

    private void showWormAnim(object? sender)
    {
        PlaySound("cater_appears");
        Unhook();
        graphix.SetState("worm on stage", loop: false);
        graphix.Complete += Crawl;
    }

    private void Crawl() => graphix.SetState("worm_crawls", loop: true);

    private void showEndAnim(object? sender)
    {
        DelayPlaySound("cater_angry", AngrySeconds);
        DelayPlaySound("cater_fights", FightSeconds);
        Unhook();
        graphix.SetState("breaks_the_beam", loop: false);
        graphix.Event += graphicsEvent;
    }

    private void graphicsEvent(RigEvent cue)
    {
        switch (cue.Name)
        {
            case "button_is_activated":
                PlaySound("tree_breaks");
                Post(PressedEvent);
                break;
            case "off_button":
                PlaySound("giant_bird_flap");
                Post(PressedEvent);
                Unhook();
                break;
        }
    }

    /// <summary>Asking for the animation that is playing drops no handler, so a repeated event would double them.</summary>
    private void Unhook()
    {
        graphix.Complete -= Crawl;
        graphix.Event -= graphicsEvent;
    }

    private void onLevelEnded(object? sender) => Remove();
}
