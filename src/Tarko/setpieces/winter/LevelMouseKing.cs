namespace Tarko;

/// <summary>
/// The mouse king, hidden in his hole until the hero steps on his plate. Then he springs up, grabs the hero and holds him
/// fast until the nutcracker knocks him down.
/// </summary>
public sealed class LevelMouseKing : LevelObject
{
    /// <summary>The name that the nutcracker knows him by, on the object whose colliders he keeps.</summary>
    public const string KingName = "Mouse King";

    public const string ButtonName = "Mouse King Button";

    /// <summary>From the plate to his grip: he has to come out of his hole first.</summary>
    private const float HoldSeconds = 0.1f;

    /// <summary>From the blow to letting go: he reels before his paws open.</summary>
    private const float ReleaseSeconds = 0.5f;

    public SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    public LevelPhysicsButton? button { get; private set; }

    public TarkoController? tarko { get; private set; }

    /// <summary>He has sprung out of his hole.</summary>
    public bool hasAppeared { get; private set; }

    /// <summary>
    /// He has been knocked down. A nutcracker tapped early waits at his hole and strikes before he is out; a king beaten so
    /// never takes hold, or the hero would stay in his grip for good with nobody left to free him.
    /// </summary>
    public bool isDead { get; private set; }

    public override void configurate()
    {
        base.configurate();
        graphix.Owner.SetActive(false);
        button = (Owner.FindChild(ButtonName) ?? App.Scenes.Find(ButtonName))?.Find<LevelPhysicsButton>();
        button?.onPressed_evnt += appear;
    }

    public override void removeEventsFromNotificationCenter()
    {
        base.removeEventsFromNotificationCenter();
        button?.onPressed_evnt -= appear;
    }

    /// <summary>The nutcracker's blow.</summary>
    public void death()
    {
        if (isDead)
            return;
        isDead = true;
        if (!hasAppeared)
            return;
        graphix.SetState("king_rat_disappears", loop: false);
        Invoke(release, ReleaseSeconds);
    }

    private void appear(LevelPhysicsButton pressed)
    {
        pressed.onPressed_evnt -= appear;
        hasAppeared = true;
        graphix.Owner.SetActive(true);
        if (isDead)
        {
            // Out of his hole straight into the nutcracker's sabre.
            graphix.SetState("king_rat_disappears", loop: false);
            return;
        }
        tarko = App.Scenes.Find("tarko")?.Find<TarkoController>();
        Invoke(hold, HoldSeconds);
        graphix.OnceComplete(() => graphix.SetState("king_rat_holds", loop: true));
    }

    private void hold()
    {
        if (!isDead)
            tarko?.IsKinematic = true;
    }

    private void release() => tarko?.IsKinematic = false;
}
