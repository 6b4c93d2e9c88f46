namespace Tarko;

/// <summary>
/// A conjuror's box. Each event drops it over the thing beneath, which becomes the next of a series. The last is a golden key,
/// which opens its door when the hero comes.
/// </summary>
[Posts(KeyMadeEvent)]
public sealed class LevelMagicBox : LevelObject
{
    public const int EVENT_ACTION = 0;

    /// <summary>Posted as each thing goes: the frog, then the skeleton, then the bee.</summary>
    public const int EVENT_FROG_GONE = 0, EVENT_SKELETON_GONE = 1, EVENT_BUMBLEBEE_GONE = 2;
    public const string KeyMadeEvent = "disable_button";

    /// <summary>By then the box is down, and hides the change.</summary>
    private const float ChangeSeconds = 0.6f;

    public required SceneObject Frog, skeleton, bumblebee, key;
    public required SceneObject frogPoint, skeletonPoint, bumblebeePoint, keyPoint;

    private SceneObject? magicObject;

    public enum TypeThings { frog, skeleton, bumblebee, key }

    /// <summary>What stands under the box, or is being made there.</summary>
    public TypeThings typeThing { get; private set; }

    public bool isConverting { get; private set; }

    public SkeletonAnimation graphix => field ??= Get<SkeletonAnimation>("graphics");

    private LevelTrigger stoneTrigger => field ??= App.Scenes.Get("KeyTrigger").Get<LevelTrigger>();

    private SceneObject Door => field ??= App.Scenes.Get("DoorForGoldenKey");

    private SkeletonAnimation KeyAnimation => key.Get<SkeletonAnimation>("graphics");

    public override void configurate()
    {
        base.configurate();
        Rest();
        stoneTrigger.onColliderEnter_evnt += onTriggerEnter;
        foreach (var thing in new[] { Frog, skeleton, bumblebee, key })
            thing.SetActive(false);
        skeleton.Child("graphics").SetActive(true);
        createNewObject(TypeThings.frog);
    }

    public override void addEventsToNotificationCenter() => ListenToSlot(EVENT_ACTION, action);

    public void action(object? sender = null)
    {
        if (isConverting || typeThing == TypeThings.key)
            return;
        isConverting = true;
        PlaySound("MagicBox_Down");
        graphix.SetState("drops", loop: false);
        graphix.OnceComplete(Rise);
        Action step = typeThing++ switch
        {
            TypeThings.frog => FrogToSkeleton,
            TypeThings.skeleton => SkeletonToBumblebee,
            _ => BumblebeeToKey,
        };
        Invoke(step, ChangeSeconds);
    }

    public void FrogToSkeleton() => Replace(TypeThings.skeleton, EVENT_FROG_GONE);

    public void SkeletonToBumblebee() => Replace(TypeThings.bumblebee, EVENT_SKELETON_GONE);

    public void BumblebeeToKey() => Replace(TypeThings.key, EVENT_BUMBLEBEE_GONE);

    public void createNewObject(TypeThings type)
    {
        (magicObject, var point) = type switch
        {
            TypeThings.frog => (Frog, frogPoint),
            TypeThings.skeleton => (skeleton, skeletonPoint),
            TypeThings.bumblebee => (bumblebee, bumblebeePoint),
            _ => (key, keyPoint),
        };
        magicObject.Position = point.Position;
        magicObject.SetActive(true);
        if (type != TypeThings.key)
            return;
        Post(KeyMadeEvent);
        App.Scenes.Get("doors_for_button").Get<LevelInteractiveAnimation>().PlayAnimForName("close", isLoop_in: false, isHard: true);
    }

    public void onLevelEnded(object? sender) => Remove();

    // A level that needs a thing to have done its part first can tell when it was taken away too soon.
    private void Replace(TypeThings next, int goneSlot)
    {
        magicObject?.Destroy();
        PostSlot(goneSlot);
        createNewObject(next);
    }

    private void Rise()
    {
        graphix.SetState("rises", loop: false);
        graphix.OnceComplete(Rest);
    }

    private void Rest()
    {
        graphix.SetState("up", loop: true);
        isConverting = false;
    }

    // If he comes before there is a key, it turns as soon as it has been made.
    private void onTriggerEnter(Collider other)
    {
        if (!other.isTarkoSensor)
            return;
        stoneTrigger.onColliderEnter_evnt -= onTriggerEnter;
        PlaySound("Key_Turning");
        KeyAnimation.SetState("open", loop: false);
        KeyAnimation.OnceComplete(RaiseDoor);
    }

    private void RaiseDoor()
    {
        PlaySound("Door_OpenByKey");
        Door.Get<SkeletonAnimation>("graphics").SetState("rises_door", loop: false);
        KeyAnimation.SetState("rises_key", loop: false);
        KeyAnimation.OnceComplete(ClearTheWay);
    }

    private void ClearTheWay()
    {
        key.Destroy();
        Door.Destroy();
    }
}
