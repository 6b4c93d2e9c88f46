namespace Tarko;

/// <summary>
/// What stars and puzzle pieces share: a tap takes one, it flies to the counter and fades there. It counts nothing itself, but
/// posts its send slots: 0 at the tap, 2 when the flight begins and 1 on arrival.
/// </summary>
public abstract class Collectable : LevelObject
{
    public const int EVENT_TO_ACTIVE = 0;
    public const int EVENT_TO_UNACTIVE = 1;

    protected const int TouchedSlot = 0;
    protected const int ArrivedSlot = 1;
    protected const int TakenSlot = 2;

    private const float UnitsPerSecond = 15;
    private const float DepthGain = 5;
    private const float RevealedDepthFromCamera = 85;
    private const int HighlightOrder = 100;

    private static readonly Vector3 HighlightPlace = new(0, 0, -3);

    /// <summary>It can be taken.</summary>
    public bool isActive = true;

    /// <summary>Degrees by which it is turned when taken, to set upright one that was placed askew.</summary>
    public int angle;

    private SceneObject? highlight;

    protected bool IsTaken { get; private set; }

    protected virtual float DegreesPerFlightStep => 0;

    private SkeletonAnimation anims => Get<SkeletonAnimation>("anims");

    public override void configurate()
    {
        base.configurate();
        SetTakeable(isActive);
        Get<TouchItem>().Down += pressed;
    }

    public override void addEventsToNotificationCenter()
    {
        ListenToSlot(EVENT_TO_ACTIVE, toActive);
        ListenToSlot(EVENT_TO_UNACTIVE, toUnactive);
    }

    public virtual void toActive(object? sender = null) => SetTakeable(!IsTaken);

    public void toUnactive(object? sender = null) => SetTakeable(false);

    public abstract void pressed();

    /// <summary>Its place in the counter, counted from the counter's corner.</summary>
    protected abstract Vector2 PlaceIn(UI_LevelStars counter);

    protected void collectedAnimation()
    {
        IsTaken = true;
        SetTakeable(false);
        Owner.LocalRotation += angle;
        Owner.Position -= DepthGain * Vector3.UnitZ;
        highlight?.SetActive(false);
        Child("graphics").SetActive(false);
        anims.Owner.SetActive(true);
        anims.OnceComplete(starTakeAnimIsEnded);
    }

    protected virtual void starTakeAnimIsEnded()
    {
        anims.SetState("flight", loop: true);
        StartRoutine(moveToUI);
    }

    /// <summary>Brings it in front of whatever hid it, with a highlight in place of its own picture.</summary>
    protected void Reveal(string highlightPrefab)
    {
        if (IsTaken || highlight is not null)
            return;
        toActive();
        Child("graphics").SetActive(false);
        Owner.Position = Owner.Position with { Z = Camera.Main.Position.Z + RevealedDepthFromCamera };
        highlight = Template.Load(highlightPrefab).Instantiate(Owner);
        highlight.LocalPosition = HighlightPlace;
        var shine = highlight.Get<SkeletonAnimation>();
        shine.Order += HighlightOrder;
        shine.OnceComplete(() => shine.SetState("on_the_stage", loop: true));
    }

    private void SetTakeable(bool takeable) => isActive = Get<TouchBox>().Enabled = takeable;

    private Routine moveToUI()
    {
        PostSlot(TakenSlot);
        if (UI_LevelStars.Find() is not { } counter)
            yield break;
        var corner = counter.Owner.Position;
        var target = (corner.XY + PlaceIn(counter)).AtDepth(corner.Z - DepthGain);

        // The way is kept apart from the object's own place, which a moving parent would go on disturbing.
        var place = Owner.Position with { Z = target.Z };
        do
        {
            Owner.Position = place = place.MovedToward(target, UnitsPerSecond * App.Time.Delta);
            Owner.LocalRotation += DegreesPerFlightStep;
            yield return Wait.GameFrame;
        }
        while (place != target);

        PostSlotWhateverTheFlag(ArrivedSlot);
        anims.SetState("fade_in_place", loop: false);
        anims.OnceComplete(Owner.Destroy);
    }
}
