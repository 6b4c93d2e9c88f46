namespace Tarko;

/// <summary>One of a pair of whirls. It draws the hero in and the other lets him out; shots pass straight through.</summary>
public class LevelMagicPortal : LevelObject
{
    private const float PullSpeed = 2;

    /// <summary>Long enough for a shot to get clear of the portal that it comes out of.</summary>
    private const float DeafAfterShotSeconds = 0.2f;

    /// <summary>It never takes anything in.</summary>
    public bool OnlyExit;

    /// <summary>The hero comes out here without his spin.</summary>
    public bool WithoutRotation;

    /// <summary>For "first": its other end, when that is not its sibling "second".</summary>
    public SceneObject? secondPortal;

    public LevelMagicPortal connectedPortal { get => field ??= FindOtherEnd()!; protected set; }

    /// <summary>The hero has come out here and is not clear of it yet.</summary>
    public bool tarkoIsHere { get; protected set; }

    protected ColliderExtension trigger => field ??= Get<ColliderExtension>("colliders/trigger");

    protected static TarkoController tarko => TarkoController.Current;

    /// <summary>Whether it is there to be entered.</summary>
    protected virtual bool IsOpen => true;

    public override void configurate()
    {
        base.configurate();
        trigger.onColliderEnter_evnt += onColliderEnter;
        trigger.onColliderExit_evnt += onColliderExit;
    }

    public virtual void show(TarkoController hero)
    {
        Receive(hero);
        hero.outMagicPortal(WithoutRotation);
        hero.tarko.OnceComplete(tarkoIsFree);
    }

    public virtual void onColliderExit(Collider other)
    {
        if (!OnlyExit && other.isTarkoSensor)
            tarkoIsHere = false;
    }

    protected override void OnLoaded() => Pair.Require(this, FindOtherEnd());

    protected virtual LevelMagicPortal? FindOtherEnd()
    {
        if (Name == Pair.First)
            return secondPortal is null ? this.Partner() : secondPortal.Find<LevelMagicPortal>();
        var root = Owner;
        while (root.Parent is { } parent)
            root = parent;
        return root.FindAllInChildren<LevelMagicPortal>(includeInactive: true).Find(portal => portal.secondPortal == Owner)
            ?? this.Partner();
    }

    protected void Receive(TarkoController hero)
    {
        tarkoIsHere = true;
        hero.Owner.MoveTo(Owner.Position.XY);
    }

    protected static void tarkoIsFree()
    {
        tarko.IsKinematic = false;
        tarko.go();
    }

    private void onColliderEnter(Collider other)
    {
        if (tarkoIsHere || OnlyExit)
            return;
        if (other.Hero is { isFailed: false })
            Take();
        else if (other.Grandparent?.Find<LevelGunFireBall>() is { } shot)
            PassOn(shot);
    }

    private void Take()
    {
        PlaySound("Portal_Into");
        tarko.changeIsBlocked(true);
        tarko.IsKinematic = true;
        StartRoutine(moveTarkoToPortal);
    }

    private Routine moveTarkoToPortal() => PullIn.Toward(tarko.Owner, Owner.Position.XY, PullSpeed, arrived: Swallow);

    private void Swallow()
    {
        if (tarko.isFailed)
            return;
        tarko.inMagicPortal();
        tarko.tarko.OnceComplete(showTarkoInConnectedPortal);
    }

    private void showTarkoInConnectedPortal()
    {
        PlaySound("Portal_From");
        connectedPortal.show(tarko);
    }

    private void PassOn(LevelGunFireBall shot)
    {
        shot.Owner.Position = connectedPortal.Owner.Position;
        IgnoreShot();
        connectedPortal.IgnoreShot();
    }

    private void IgnoreShot()
    {
        trigger.Owner.SetActive(false);
        Invoke(Rearm, DeafAfterShotSeconds);
    }

    private void Rearm() => trigger.Owner.SetActive(IsOpen);
}
