namespace Tarko;

/// <summary>
/// An enemy that takes the hero out of the level and shows him, in his outfit, in its own rig. The usual order is
/// <see cref="Seize"/>, a <see cref="PullIn"/>, the catching animation through <see cref="setState"/>, <see cref="removeTarko"/>.
/// </summary>
public abstract class Catcher : LevelObject, ILevelEnemy
{
    /// <summary>Seconds from the failure to the restart: time to watch the catch.</summary>
    public float delayForLevelFail = 4;

    public SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    /// <summary>The hero that it has met; a level has only one.</summary>
    protected static TarkoController tarko => TarkoController.Current;

    /// <summary>Its own place, for a pull that draws him onto it.</summary>
    protected Vector2 OwnPlace => Owner.Position.XY;

    /// <summary>Its own x at the hero's height, for a level pull.</summary>
    protected Vector2 LevelWithHero => new(Owner.Position.X, tarko.Owner.Position.Y);

    public float getDelayForLevelFail() => delayForLevelFail;

    public void setDelayForLevelFail(float value) => delayForLevelFail = value;

    /// <summary>The set-state rule with the outfit put on. Callbacks are to be attached afterwards.</summary>
    public void setState(string name, bool loop, bool forced = false) => graphix.SetStateInOutfit(name, loop, forced);

    /// <summary>Takes the hero out of the physics for good, so that only the pull-in moves him.</summary>
    protected static void Seize()
    {
        tarko.IsSeized = true;
        tarko.Owner.Find<Body>()?.Remove();
    }

    /// <summary>Rigs are drawn for a hero who walks to the right; for one who walks to the left they are mirrored.</summary>
    protected void MirrorIf(bool heroFacesLeft) => graphix.FlipX |= heroFacesLeft;

    /// <summary>Fails the level and hides the real hero: from here on the rig plays his part.</summary>
    protected virtual void removeTarko()
    {
        tarko.levelFailed(delayForLevelFail);
        tarko.Owner.SetActive(false);
    }
}
