namespace Tarko;

/// <summary>
/// The hero. He crawls by himself on a driven wheel; a tap hides him in his shell, and events turn him, hurry him or end him.
/// This file holds his state and his entrance. The others: Movement, Forms, Deaths, Doors and Looks.
/// </summary>
[Hears(Notifications.TARKO_MUST_ENTER, SandEvent, WaterEvent, FireEvent)]
[Posts(Notifications.TARKO_IS_EXITED, LockRestartEvent, Level.FailedEvent, RestartRequestEvent)]
public sealed partial class TarkoController : LevelObject
{
    public const int EVENT_TO_REVERSE = 0;
    public const int EVENT_TO_SWITCH_FAST = 1;
    public const int EVENT_TO_FALL = 2;
    public const int EVENT_IS_STOPPED = 0;
    public const int EVENT_IS_UNSTOPPED = 1;

    public const string SandEvent = "to_sand_tarko";
    public const string WaterEvent = "to_water_tarko";
    public const string FireEvent = "to_fire_tarko";
    public const string LockRestartEvent = "lock_restart_button";
    public const string RestartRequestEvent = "reload_level_request";

    private const string WakingUpAnimation = "appearance";
    private const string SnowedInAnimation = "tarko_animation_room4_level_1";
    private const float AppearSeconds = 0.5f;
    private const float BedDownSeconds = 3;
    private const float SnowDropsSeconds = 3;
    private const float SnowShakenOffSeconds = 5.7f;

    /// <summary>He faces left.</summary>
    public bool isFlipped;

    /// <summary>He is hidden in his shell.</summary>
    public bool isStopped;

    public bool isInBubble;

    /// <summary>Played once before he sets off.</summary>
    public string specialStartAnim = "";

    /// <summary>This level holds him still with <see cref="isInBubble"/> until his special start is over.</summary>
    public bool isFirstLevelWinter;

    /// <summary>Kept by the crocodiles: how many of them he stands on.</summary>
    public int numOfCrocodiles;

    /// <summary>The open level's hero. Unlike a search by name, this finds him behind a door too.</summary>
    public static TarkoController Current => App.Service<TarkoController>();

    /// <summary>He takes no taps and neither turns nor runs.</summary>
    public bool isBlocked { get; private set; }

    public PhysicsStates physicsStatesContainer => field ??= Get<PhysicsStates>("physics_states");

    public TouchItem touchZone => field ??= Get<TouchItem>("touch_zone");

    public UI_TouchClickZone touchItemUtil => field ??= Get<UI_TouchClickZone>("touch_zone");

    public override void configurate()
    {
        tarkoFly.Enabled = false;
        forceMode = WalkingRight;
        touchZone.Down += stop;
        TakeStartingPlace();
        base.configurate();
        if (isStopped)
            RestInShell();
        else
            changeState("go");
        if (specialStartAnim is not "")
            BeginSpecialStart();
    }

    public override void addEventsToNotificationCenter()
    {
        ListenToSlotWhateverTheFlag(EVENT_TO_REVERSE, toReverse);
        ListenToSlotWhateverTheFlag(EVENT_TO_SWITCH_FAST, toSwitchFast);
        ListenToSlotWhateverTheFlag(EVENT_TO_FALL, fall);
        Listen(Notifications.TARKO_MUST_ENTER, toExitLevel);
        Listen(SandEvent, inSand);
        Listen(WaterEvent, inWater);
        Listen(FireEvent, inFire);
    }

    public void changeIsBlocked(bool blocked)
    {
        isBlocked = blocked;
        touchItemUtil.cursorState = blocked ? UI_TouchClickZone.Arrow : UI_TouchClickZone.Hand;
    }

    public void showTarko()
    {
        Owner.SetActive(true);
        stopModificator = 1;
        IsKinematic = false;
    }

    protected override void OnLoaded()
    {
        if (unicalAnimsSources.Count != unicalAnimsSourcesNames.Count)
            throw new ContentException($"expected {unicalAnimsSourcesNames.Count} rigs", nameof(unicalAnimsSources));
        if (animsConfig.Names.FirstOrDefault(name => !RigOf(name).HasAnimation(name)) is { } missing)
            throw new ContentException($"his table looks for '{missing}' in {RigOf(missing).Name}", nameof(unicalAnimsSources));
        if (specialStartAnim is not "" && animsConfig.Find(specialStartAnim) is not { IsLoop: false })
            throw new ContentException($"'{specialStartAnim}' is not one of his one-shot animations", nameof(specialStartAnim));
    }

    protected override void OnCreate() => App.Provide(this);

    private void TakeStartingPlace()
    {
        var level = LevelParams.getInstance();
        if (!level.tarkoBeginOnEnter)
        {
            Face(isFlipped);
            HoldUntilShown();
            return;
        }
        var door = App.Scenes.Get("enter").Get<LevelEnterExit>();
        if (LevelEnterExit.EntranceOpens)
            setAsOutFromTheDoor(door);
        else
            setAsReloaded(door);
    }

    private void HoldUntilShown()
    {
        stopModificator = 1;
        IsKinematic = true;
        Invoke(showTarko, AppearSeconds);
    }

    private void BeginSpecialStart()
    {
        if (specialStartAnim == WakingUpAnimation)
        {
            Invoke(() => PlaySound("Tarko_BedDown"), BedDownSeconds);
        }
        else if (specialStartAnim == SnowedInAnimation)
        {
            DelayPlaySound("SnowDroppedOnTarko", SnowDropsSeconds);
            DelayPlaySound("SnowIsRemoved", SnowShakenOffSeconds);
        }
        changeIsBlocked(true);
        changeState(specialStartAnim);
        tarko.OnceEnd(EndSpecialStart);
    }

    private void EndSpecialStart()
    {
        changeIsBlocked(false);
        if (isFirstLevelWinter)
            isInBubble = false;
        if (!isStopped)
            changeState("go");
        else if (specialStartAnim == WakingUpAnimation)
            go();
        else
            RestInShell();
    }
}
