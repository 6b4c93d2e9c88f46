/*
 * Runs a cycle of aim, shot and reload on the end callbacks of the gun's animation. A press starts
 * the aim; a release goes through shot, which unloads the gun, sends off a ball and leaves it to
 * afterShot to load again once the release animation ends. isCanShot and isInProgress carry the
 * state between them. A skeleton gun skips all this, and its event leads straight to addFireball.
 */
namespace Tarko;

/// <summary>A gun that the player turns like a wheel, and that fires when the finger lifts.</summary>
public sealed class LevelRotatedGun : LevelRotatatedUI
{
    public const int EVENT_OWN = 0;

    /// <summary>It fires on its event, and neither turns nor answers a touch.</summary>
    public bool skeletonGun;

    /// <summary>It is loaded.</summary>
    public bool isCanShot { get; private set; } = true;

    /// <summary>The player holds it.</summary>
    public bool isInProgress { get; private set; }

    public SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    public SceneObject fireballPoint => field ??= Child("fireball_point");

    private Template fireballPrefab => field ??= Template.Load("prefabs/level/Fireball 2");

    public override void configurate()
    {
        if (skeletonGun)
            ListenToSlot(EVENT_OWN, shotingSkeleton);
        else
            base.configurate();
    }

    /// <summary>
    /// Does not look at isCanShot, so each event lets off a ball, however soon after the last.
    /// </summary>
    public void shotingSkeleton(object? sender = null)
    {
        PlaySound("Gun_Shot");
        addFireball();
    }

    public override void onMouseDown()
    {
        base.onMouseDown();
        isInProgress = true;
        PlaySound("Gun_Rotate");
        if (isCanShot)
            TakeAim();
    }

    public override void onMouseUp()
    {
        base.onMouseUp();
        isInProgress = false;
        shot();
    }

    private void TakeAim()
    {
        graphix.SetState("transition_into_the_shot", loop: false);
        graphix.OnceEnd(onIntroComplete);
    }

    private void onIntroComplete() => graphix.SetState("looping_shot", loop: true);

    private void shot()
    {
        // Lifting the finger while the gun still reloads fires nothing, and the reload runs on.
        if (!isCanShot)
            return;
        isCanShot = false;
        PlaySound("Gun_Shot");
        PlaySound("Gun_Charge");
        graphix.SetState("release_your_finger_shot", loop: false);
        graphix.OnceEnd(afterShot);
        addFireball();
    }

    private void addFireball() => fireballPrefab.Instantiate().Get<LevelGunFireBall>().go(this, deepdown: true);

    private void afterShot()
    {
        isCanShot = true;
        // A finger that came down during the reload got no aim in onMouseDown, so it gets it here.
        if (isInProgress)
            TakeAim();
        else
            graphix.SetState("statics", loop: true);
    }
}
