namespace Tarko;

// The ways in which a frog is put out of the game. Each leaves it where it is.
public sealed partial class LevelFrog
{
    private const float FootballAchievementSeconds = 0.5f;
    private static readonly Vector2 PresentBounce = new(0, 0.0008f);

    /// <summary>It whirls away on the spot instead of dropping.</summary>
    public bool fallInPortal;

    /// <summary>What it plays on its own slot.</summary>
    public string AnimNameOnEvent = "";

    public bool isFall { get; private set; }

    /// <summary>Nothing stops it now: he has no body any more, and would be left neither caught nor able to walk.</summary>
    private bool IsReelingHimIn => isEatTarko && count == 0;

    private LevelTrigger? FallTrigger => Owner.Parent?.FindChild("trigger_fall(Clone)")?.Get<LevelTrigger>();

    public void fire()
    {
        if (IsReelingHimIn)
            return;
        Disarm();
        PlaySound("Frog_Burn");
        setState("fire", loop: false);
    }

    public void fall_willson()
    {
        if (IsReelingHimIn)
            return;
        Disarm();
        setState("transition_in_playing_football", loop: false);
        graphix.OnceComplete(completeTransition);
    }

    public void Crying()
    {
        IsKinematic = isSleep = true;
        PlaySound("Frog_Sad");
        setState("transition_to_cry", loop: false);
        graphix.OnceComplete(loopCrying);
    }

    private static void unlockAchievements() => AchievementsManager.instance.achievementUnlocked(
        AchivementConstant.achievement_frogs_also_love_to_play_football, AchievementsManager.Complete);

    private void completeTransition()
    {
        setState("playing_football", loop: true);
        Invoke(unlockAchievements, FootballAchievementSeconds);
    }

    private void loopCrying() => setState("crying", loop: true);

    private void SpecialAnim(object? sender)
    {
        setState(AnimNameOnEvent, loop: false, forced: true);
        circle.Owner.SetActive(false);
        sensor.Owner.SetActive(false);
    }

    private void deathByPresent(SceneObject present)
    {
        isLocked = true;
        setState("pressed_down", loop: false);
        Disarm();
        Get<Body>().Remove();
        Get<BoxCollider>().Remove();
        present.Find<Body>()?.addForce(PresentBounce, ForceMode.Impulse);

        // Its first send slot's flag is its switch for listening, so the flags say nothing here.
        PostSlotWhateverTheFlag(EVENT_ON_PRESSED);
    }

    private void fall(Collider other)
    {
        if (other.Owner != circle.Owner)
            return;
        isFall = true;
        FallTrigger?.onColliderEnter_evnt -= fall;
        setState(fallInPortal ? "falls2_instead_portal" : "falls", loop: false);
        StandAside();
        circle.Owner.SetActive(false);
        PlaySound("Frog_IsFalling");
    }

    private void Disarm()
    {
        StandAside();
        circle.Owner.Destroy();
        sensor.Owner.Destroy();
    }

    private void StandAside()
    {
        IsKinematic = true;
        sensor.onColliderEnter_evnt -= onColliderEnter;
        Owner.Find<BoxCollider>()?.Enabled = false;
    }
}
