namespace Tarko;

/// <summary>Lurks in a burrow. Under a board it can only knock; without one it has the hero. A bomb puts it out of action.</summary>
public sealed class LevelWorm : Catcher
{
    private const float PullSpeed = 1;

    /// <summary>A board within so many units above it holds it down.</summary>
    private const float BoardReach = 1;

    private const float KnockSoundSeconds = 4.5f;
    private const float GulpSeconds = 0.5f;
    private const float FuseSeconds = 0.8f;

    private double soundtime;
    private bool canPlaySound;
    private bool isHeroAbove;

    /// <summary>It has had the hero or a bomb, and takes no notice of who comes and goes.</summary>
    public bool isSated { get; private set; }

    public override void configurate()
    {
        base.configurate();
        FirstRelay.onColliderEnter_evnt += onColliderEnter;
        FirstRelay.onColliderStay_evnt += onColliderStay;
        FirstRelay.onColliderExit_evnt += onColliderExit;
    }

    private void onColliderEnter(Collider other)
    {
        if (isSated)
            return;
        if (other.isTarkoSensor)
            (isHeroAbove, canPlaySound, soundtime) = (true, true, App.Time.Now);
        else if (other is { Name: not "sensor", Grandparent: { Name: "bomb" } bomb })
            eatBomb(bomb);
    }

    private void onColliderStay(Collider other)
    {
        if (!isHeroAbove || !other.isTarkoSensor)
            return;
        if (checkForLock())
            Knock();
        else
            Strike();
    }

    private void onColliderExit(Collider other)
    {
        if (!other.isTarkoSensor)
            return;
        isHeroAbove = false;
        if (isSated)
            return;
        graphix.OnceComplete(idle);
        PlaySound("Stop_Worm_Knocks");
    }

    private bool checkForLock()
    {
        foreach (var hit in App.Physics.Raycast(OwnPlace, Vector2.UnitY, BoardReach))
        {
            if (hit.Collider.Grandparent?.Name is { } name && (name.Contains("movable_platform") || name.Contains("first")))
                return true;
        }
        return false;
    }

    private void Knock()
    {
        setState("attacks_board", loop: true);
        if (canPlaySound)
            PlaySound("Worm_Knocks");
        canPlaySound = App.Time.Now - soundtime > KnockSoundSeconds;
        if (canPlaySound)
            soundtime = App.Time.Now;
    }

    /// <summary>He may have come back before the last knock was over.</summary>
    private void idle()
    {
        if (!isHeroAbove)
            setState("statics", loop: true);
    }

    private void Strike()
    {
        (isHeroAbove, isSated) = (false, true);
        Seize();
        PlaySound("Worm_CoughtTarko");
        tarko.Child("sensor").SetActive(false);
        tarko.circle.Owner.SetActive(false);
        graphix.FlipX = tarko.tarko.FlipX;
        setState("grabbed_tarko", loop: false, forced: true);
        graphix.Event += RemoveOnCue;
        StartRoutine(moveTarko);
    }

    private Routine moveTarko() => PullIn.Toward(tarko.Owner, LevelWithHero, PullSpeed);

    private void RemoveOnCue(RigEvent cue)
    {
        if (cue.Name == "replacement_tarko")
            removeTarko();
    }

    private void eatBomb(SceneObject bomb)
    {
        isSated = true;
        StartRoutine(moveBomb, bomb);
        SetKinematic(bomb.Get<Body>());
        setState("grabbed_bomb", loop: false);
        graphix.OnceComplete(crashByBomb);

        // As if tapped: he ducks into his shell, or looks out of it.
        if (tarko.Owner.IsActive)
            tarko.stop();
    }

    private Routine moveBomb(SceneObject bomb) =>
        PullIn.Toward(bomb, OwnPlace with { Y = bomb.Position.Y }, PullSpeed, arrived: () => removeBomb(bomb));

    private void removeBomb(SceneObject bomb)
    {
        // A hatch's bomb goes home to be dropped again; any other is gone with the gulp.
        if (bomb.Parent?.Find<LevelBombsGenerator>() is { } hatch)
            Invoke(hatch.takeBack, GulpSeconds);
        else
            bomb.Destroy(GulpSeconds);
        Invoke(soundsExplosion, FuseSeconds);
    }

    private void soundsExplosion() => PlaySound("Worm_Explosion");

    private void crashByBomb() => setState("padded_bomb", loop: true);
}
