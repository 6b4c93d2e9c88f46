/*
 * Runs the entrance and the exits of a portal whose destination can be switched. The event, or a
 * direct call, reaches switchPortal, which closes the exit it is connected to, links itself to
 * that exit's nextPortal and makes that one appear. An arriving exit can be used only when its
 * animation has ended, because Open then sets isActive and the trigger together.
 */
namespace Tarko;

/// <summary>A magic portal with up to four exits, one open at a time. "first" is the entrance, and hears the switch.</summary>
public sealed class LevelSwitchYellowPortal : LevelMagicPortal
{
    public const int EVENT_TO_SWITCH = 0;

    /// <summary>
    /// The order of switching. Names without a sibling are passed over: with only "second" and
    /// "fourth" placed, each leads to the other.
    /// </summary>
    private static readonly IReadOnlyList<string> Exits = [Pair.Second, "third", "fourth", "fiths"];

    public bool isActive { get; private set; } = true;

    public SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    /// <summary>The exit that follows this one; after the last comes "second" again.</summary>
    public LevelSwitchYellowPortal nextPortal => field ??=
        Exits.SkipWhile(name => name != Name).Skip(1).Append(Pair.Second).Select(this.FindSibling).First(exit => exit is not null)!;

    protected override bool IsOpen => isActive;

    public override void configurate()
    {
        base.configurate();
        // The entrance and "second" start open; a later exit stays closed and hidden until a
        // switch reaches it.
        if (Name is Pair.First or Pair.Second)
            return;
        SetOpen(false);
        Hide();
    }

    public override void addEventsToNotificationCenter() => ListenToSlot(EVENT_TO_SWITCH, switchPortal);

    public void switchPortal(object? sender = null)
    {
        if (connectedPortal is not LevelSwitchYellowPortal exit)
            return;
        PlaySound("Switch_YellowPortal");
        exit.Disappear();
        connectedPortal = exit.nextPortal;
        exit.nextPortal.Appear();
    }

    public override void show(TarkoController hero)
    {
        Receive(hero);
        hero.isInBubble = false;
        tarkoIsFree();
    }

    public override void onColliderExit(Collider other)
    {
        if (isActive)
            base.onColliderExit(other);
    }

    /// <summary>
    /// Where the base finds no partner, an exit falls back on "first", so several exits can share
    /// one entrance.
    /// </summary>
    protected override LevelMagicPortal? FindOtherEnd() =>
        base.FindOtherEnd() ?? (Exits.Contains(Name) ? this.FindSibling(Pair.First) : null);

    private void Disappear()
    {
        SetOpen(false);
        // Once isActive is false, onColliderExit no longer reaches the base, so the flag is
        // cleared by hand.
        tarkoIsHere = false;
        graphix.SetState("disappears", loop: false);
        graphix.OnceEnd(Hide);
    }

    private void Hide() => Owner.SetActive(false);

    private void Appear()
    {
        Owner.SetActive(true);
        graphix.SetState("appears", loop: false);
        graphix.OnceEnd(Open);
    }

    private void Open()
    {
        graphix.SetState("on", loop: true);
        SetOpen(true);
    }

    private void SetOpen(bool open)
    {
        isActive = open;
        trigger.Owner.SetActive(open);
    }
}
