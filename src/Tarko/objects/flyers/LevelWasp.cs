namespace Tarko;

/// <summary>Flies straight at the hero and stings him: at once, or when it is freed from its ice cube or its jar.</summary>
public sealed class LevelWasp : LevelObject, ILevelEnemy
{
    public const int EVENT_TO_OUT_FROM_BANK = 0;

    // Units per second.
    private const float Speed = 5;
    private const float BossSpeed = 25;

    public float delayForLevelFail = 4;

    public bool isFrost;

    /// <summary>It waits under a jar.</summary>
    public bool isInBank;

    /// <summary>It stays away until the holiday boss sends it to a point, and never minds the hero.</summary>
    public bool isGrinch;

    private Vector3 targetPoint;

    /// <summary>The boss that sends it, found by name while both are still switched on.</summary>
    public LevelGrinchBoss? grinch { get; private set; }

    private static TarkoController tarko => TarkoController.Current;

    private SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    public override void configurate()
    {
        base.configurate();
        if (isFrost)
            graphix.SetState("frost", loop: false);
        else if (isInBank)
            graphix.SetState("under_glass", loop: true);
        else if (isGrinch)
            WaitForTheBoss();
        else
            SetOff(tarko.Owner.Position);
    }

    public override void addEventsToNotificationCenter() => ListenToSlot(EVENT_TO_OUT_FROM_BANK, toOutFromBank);

    public float getDelayForLevelFail() => delayForLevelFail;

    public void setDelayForLevelFail(float value) => delayForLevelFail = value;

    public void toOutFromBank(object? sender = null) => flyToTarko();

    public void unfrost()
    {
        StopRoutine(move);
        graphix.FlipX = false;
        graphix.SetState("defrosts", loop: false);
        graphix.OnceComplete(flyToTarko);
    }

    public void ToGrinch(float x, float y, float z)
    {
        SetOff(new Vector3(x, y, z));
        App.Log.Info("MOVE MOVE");
    }

    private void WaitForTheBoss()
    {
        grinch = App.Scenes.Find(LevelGrinchBoss.ObjectName)?.Find<LevelGrinchBoss>();
        if (grinch is null)
            App.Log.Error($"{Owner.Path} waits for a boss named '{LevelGrinchBoss.ObjectName}', and there is none switched on.");
        Owner.SetActive(false);
    }

    private void flyToTarko()
    {
        graphix.SetState("fly", loop: true);
        PlaySound("Bee_FlyingOutFromHive");
        SetOff(tarko.Owner.Position);
    }

    private void SetOff(Vector3 target)
    {
        targetPoint = target;
        checkFlipX();
        StopRoutine(move);
        StartRoutine(move);
    }

    private void checkFlipX() => graphix.FlipX |= Owner.Position.X > targetPoint.X;

    private Routine move() =>
        isGrinch ? Homing.Toward(Owner, () => targetPoint, BossSpeed, arrived: Owner.Destroy) : Homing.AtHero(Owner, Speed, Sting);

    private void Sting()
    {
        if (tarko.isFailed || tarko.isTarkoInExit)
            return;
        tarko.eatedByWasp();
        Owner.Destroy();
    }
}
