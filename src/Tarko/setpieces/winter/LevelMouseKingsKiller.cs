namespace Tarko;

/// <summary>
/// The nutcracker, a toy soldier on a wheel, who waits out of sight until his button is tapped. Then he rolls the way he
/// faces until he meets the mouse king, and strikes him down.
/// </summary>
public sealed class LevelMouseKingsKiller : LevelObject
{
    public const string ButtonName = "Mouse Kings Killer Button";

    /// <summary>From meeting the king to the blow landing.</summary>
    private const float BlowSeconds = 0.3f;

    /// <summary>Degrees a second of his wheel.</summary>
    public float speed = 100;

    public SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    public ColliderExtension trigger => field ??= Get<ColliderExtension>("colliders/trigger");

    public BaseUIItem? button { get; private set; }

    public Body circle => field ??= Get<Body>("circle");

    /// <summary>1 rolls him counter-clockwise, to the left; a mirrored nutcracker has −1 and rolls to the right.</summary>
    public float forceMode { get; private set; } = -1;

    /// <summary>0 while he waits and once he has met the king, 1 while he rolls.</summary>
    public int stopModificator { get; private set; }

    public LevelMouseKing? king { get; private set; }

    public override void configurate()
    {
        base.configurate();
        graphix.Owner.SetActive(false);
        forceMode = Owner.LocalScale.X;
        IsKinematic = true;
        trigger.onColliderEnter_evnt += meet;
        button = (Owner.FindChild(ButtonName) ?? App.Scenes.Find(ButtonName))?.Find<BaseUIItem>();
        button?.onPressed_evnt += release;
    }

    public override void removeEventsFromNotificationCenter()
    {
        base.removeEventsFromNotificationCenter();
        trigger.onColliderEnter_evnt -= meet;
        button?.onPressed_evnt -= release;
    }

    protected override void OnFrame() => circle.AngularVelocity = forceMode * speed * stopModificator;

    private void release(BaseUIItem tapped)
    {
        tapped.onPressed_evnt -= release;
        IsKinematic = false;
        graphix.Owner.SetActive(true);
        stopModificator = 1;
    }

    private void meet(Collider other)
    {
        if (other.Grandparent is not { Name: LevelMouseKing.KingName } kingObject || kingObject.Find<LevelMouseKing>() is not { } met)
            return;
        trigger.onColliderEnter_evnt -= meet;
        king = met;
        stopModificator = 0;
        graphix.SetState("nutcracker_attacks", loop: false);
        graphix.OnceComplete(() => graphix.SetState("nutcracker_fixatedfinal", loop: true));
        Invoke(strike, BlowSeconds);
    }

    private void strike() => king?.death();
}
