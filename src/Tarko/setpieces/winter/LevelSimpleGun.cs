namespace Tarko;

/// <summary>
/// A cannon that fires a shot to the left every <see cref="step"/> seconds from <see cref="delayStart"/> on, for as long as
/// the hero is still in the game. It takes no taps and hears nothing: the player times the hero's way between its shots.
/// </summary>
public sealed class LevelSimpleGun : Component
{
    public const string FireballPath = "prefabs/level/Fireball 3";

    /// <summary>What the cannon plays at each shot, and the loop it goes back to.</summary>
    public const string Shot = "shot";

    public const string Statics = "statics";

    /// <summary>The shot to fire; left empty, the launchers' usual one is loaded at the first shot.</summary>
    public Template? fireballPrefab;

    /// <summary>Seconds before the first shot.</summary>
    public float delayStart;

    /// <summary>Seconds between shots.</summary>
    public float step = 1;

    /// <summary>Units per second.</summary>
    public float speed = 15;

    public TarkoController? tarko { get; private set; }

    private SkeletonAnimation? Graphics => Owner.FindChild("graphics")?.Find<SkeletonAnimation>();

    // At no step at all it would fire a shot every frame for as long as the level lasts.
    protected override void OnLoaded()
    {
        if (step <= 0)
            throw new ContentException("the cannon needs a step above 0 s between its shots", nameof(step));
    }

    protected override void OnCreate()
    {
        tarko = App.Scenes.Find<TarkoController>();
        Invoke(shot, delayStart);
    }

    /// <summary>Fires and schedules the next shot, until the level has failed; a reload starts the cannon afresh.</summary>
    public void shot()
    {
        tarko ??= App.Scenes.Find<TarkoController>();
        if (tarko is { isFailed: true })
            return;
        addFireball();
        Invoke(shot, step);
    }

    public void addFireball()
    {
        fireballPrefab ??= Template.Load(FireballPath);

        // Made beside the cannon, so that the cannon's own place is where the shot starts.
        fireballPrefab.Instantiate(Owner.Parent).Get<LevelFireballChapter4>().go(Owner, speed);
        if (Graphics is { } graphics)
        {
            graphics.SetState(Shot, loop: false, forced: true);
            graphics.OnceComplete(() => graphics.SetState(Statics, loop: true));
        }
    }
}
