namespace Tarko;

/// <summary>
/// A door: the entrance that lets the hero out, the exit that wins the level, or one end of a door portal.
/// Its "colliders" are the doorway's trigger and then the solid that shuts it.
/// </summary>
[Hears(Notifications.TARKO_IS_EXITED)]
[Posts(Notifications.TARKO_MUST_ENTER, Level.CompletedEvent)]
public sealed class LevelEnterExit : LevelObject
{
    /// <summary>How far into a freshly entered level the entrance opens.</summary>
    public const float OpeningDelaySeconds = 2;

    private const float ShutBehindHimSeconds = 0.5f;
    private const float PortalShowsHimSeconds = 0.5f;

    /// <summary>How far a spent entrance moves back, so that he passes in front of it.</summary>
    private const float SpentDepth = 2;

    /// <summary>The open side faces left: he leaves going left, and enters going right.</summary>
    public bool isLeft = true;

    public bool isExit;
    public bool isPortal;
    public bool toShowExitLabel = true;

    /// <summary>Shows the name plate, which is that of the door's skin unless just one of the next two is set.</summary>
    public bool isShowPart = true;
    public bool isSnowPlate;
    public bool isLandPlate;

    /// <summary>Seconds from the door's shutting behind him to the win.</summary>
    public float delayBeforeComplete;

    private bool isAwaitingHero;
    private bool isSeeingHeroOut;
    private Action? afterOpening;
    private TarkoController? tarko;

    /// <summary>A portal door has swallowed the hero and hands him on.</summary>
    public event Action<TarkoController>? onDoorIn_evnt;

    /// <summary>Whether this visit begins with the entrance opening. If not, he stands beside it and it is locked.</summary>
    public static bool EntranceOpens => LevelParams.getInstance().toOpenDoor && !GlobalScenesManager.instance.isReloaded;

    /// <summary>A portal door that is just letting the hero out.</summary>
    public bool isExitPortal { get; private set; }

    public SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    public SceneObject lockCollider => Child("colliders").Children[1];

    /// <summary>Shown while he is in the doorway, to cover the part of him that is inside.</summary>
    public SceneObject mask => Child("mask");

    public string name_plate => !isShowPart ? "" : (isSnowPlate, isLandPlate) switch
    {
        (true, false) => "nd_snow_door",
        (false, true) => "nd_land_door",
        _ => "nd_" + graphix.ShownSkin,
    };

    public override void configurate()
    {
        base.configurate();
        var doorway = FirstRelay;
        doorway.onColliderEnter_evnt += onTriggerEnter2D;
        doorway.onColliderStay_evnt += onTriggerStay2D;
        doorway.onColliderExit_evnt += onTriggerExit2D;

        var sign = Child(isPortal ? "pointer" : "plate");
        sign.SetActive(isExit && toShowExitLabel);
        sign.LocalScale = new Vector2(isLeft ? 1 : -1, 1);

        isAwaitingHero = isExit || isPortal;
        mask.SetActive(!isAwaitingHero && EntranceOpens);
        if (isAwaitingHero)
        {
            changeState("closed", forced: true);
        }
        else if (EntranceOpens)
        {
            changeState("closed", forced: true);
            Invoke(openForTarko, OpeningDelaySeconds);
        }
        else
        {
            changeState("locked", forced: true);
            Retire();
        }
    }

    public void changeState(string name, bool loop = false, bool forced = false)
    {
        graphix.SetSetupAttachment("completion", name_plate);
        graphix.SetState(name, loop, forced);
    }

    public void tarkoMustGoesOutFromPortal(TarkoController hero)
    {
        mask.SetActive(true);
        (tarko, isExitPortal, isAwaitingHero, isSeeingHeroOut) = (hero, true, false, true);
        hero.Owner.SetActive(false);
        changeState("opens_for_tarko", forced: true);
        Invoke(showTarkoInPortal, PortalShowsHimSeconds);
    }

    private void showTarkoInPortal() => tarko?.setAsOutFromTheDoor(this);

    private void openForTarko()
    {
        changeState("opens_for_tarko", forced: true);
        graphix.OnceComplete(() => changeState("lockable"));
        isSeeingHeroOut = true;
    }

    private void onTriggerExit2D(Collider other)
    {
        if (isSeeingHeroOut && other.Hero is { } hero)
            SeeOut(hero);
    }

    // Out where a reloaded hero waits beside the door, he is free to be tapped, as that one is.
    private void SeeOut(TarkoController hero)
    {
        isSeeingHeroOut = false;
        hero.entered();
        Invoke(closeAfterEnter, ShutBehindHimSeconds);
    }

    private float Outward(TarkoController hero) => (hero.Owner.Position.X - Owner.Position.X) * (isLeft ? -1 : 1);

    private void closeAfterEnter() => toClose(sender: null);

    private void onTriggerEnter2D(Collider other)
    {
        if (!isAwaitingHero)
            return;
        if (other.Hero is { } hero && IsHeadingIn(hero))
            toOpen();
        if (other.Grandparent is { Name: "Garlic" } garlic)
        {
            garlic.Find<Body>()?.Remove();
            other.Remove();
        }
    }

    // He came in with his back to the open side, and may yet turn round; or he is on his way out, and clear of the door
    // before his whole body has left the doorway's trigger.
    private void onTriggerStay2D(Collider other)
    {
        if (isAwaitingHero && other.Hero is { stopModificator: not 0 } hero && IsHeadingIn(hero))
            toOpen();
        else if (isSeeingHeroOut && other.Hero is { } leaving && Outward(leaving) >= TarkoController.BesideDoorDistance)
            SeeOut(leaving);
    }

    // In flight he faces the way of his last turn in the air, which his walking self only takes on when he lands.
    private static bool FacesLeft(TarkoController hero) => hero.isFly ? hero.tarkoFly.isReversed : hero.isFlipped;

    private bool IsHeadingIn(TarkoController hero) => FacesLeft(hero) != isLeft;

    private void toOpen()
    {
        isAwaitingHero = false;
        mask.SetActive(true);
        graphix.TimeScale = 1;
        changeState("opens_for_tarko");
        PlaySound("door");
        Listen(Notifications.TARKO_IS_EXITED, toClose);
        Post(Notifications.TARKO_MUST_ENTER);
    }

    private void toClose(object? sender)
    {
        // The next time he is inside a door, it is another one.
        StopListening(Notifications.TARKO_IS_EXITED, toClose);
        mask.SetActive(false);
        if (isPortal)
        {
            isAwaitingHero |= isExitPortal;
            (tarko, isExitPortal) = (sender as TarkoController, false);
            WhenOpeningEnds(tarkoComesToPortal);
        }
        else if (isExit)
        {
            lockCollider.SetActive(true);
            WhenOpeningEnds(() => Invoke(levelCompleted, delayBeforeComplete));
        }
        else
        {
            graphix.TimeScale = 1;
            Retire();
        }
    }

    private void WhenOpeningEnds(Action next)
    {
        afterOpening = next;
        graphix.OnceComplete(GoOnAfterOpening);
        graphix.OnceEnd(GoOnAfterOpening);

        // Over already. Going on within this very call would be undone: the hero hides himself right after his post.
        if (graphix.Animation is "")
            Invoke(GoOnAfterOpening, 0);
    }

    private void GoOnAfterOpening()
    {
        (var next, afterOpening) = (afterOpening, null);
        next?.Invoke();
    }

    private void tarkoComesToPortal()
    {
        if (tarko is not { } hero || isExitPortal)
            return;
        isAwaitingHero = true;
        hero.setActiveForPortal();
        onDoorIn_evnt?.Invoke(hero);
    }

    private void levelCompleted() => Post(Level.CompletedEvent);

    private void Retire()
    {
        lockCollider.SetActive(true);
        Owner.Position += SpentDepth * Vector3.UnitZ;
    }
}
