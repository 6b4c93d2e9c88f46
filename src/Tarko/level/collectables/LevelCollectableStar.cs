/*
 * Takes a star on a tap and sends it to a place in the counter that, like the take sound, depends
 * on how many stars are already found. An invisible star switches its object off once configured,
 * and toActive switches it on again.
 */
namespace Tarko;

/// <summary>One of a level's three stars.</summary>
public sealed class LevelCollectableStar : Collectable
{
    public const int EVENT_STAR_IS_TOUCHED = TouchedSlot;
    public const int EVENT_STAR_IS_COMES_TO_UI = ArrivedSlot;
    public const int EVENT_STAR_TAKEN = TakenSlot;

    private const float SpacingInCounter = 0.3f;

    private static readonly Vector2 FirstPlaceInCounter = new(1.15f, -0.3f);

    /// <summary>It is not there until own slot 0, or the reveal, brings it.</summary>
    public bool isInvisible;

    /// <summary>It has been taken and has set out for the counter.</summary>
    public bool isCheck { get; private set; }

    protected override float DegreesPerFlightStep => 20;

    public override void configurate()
    {
        // The base hooks up the tap and the slots before the object goes off.
        base.configurate();
        if (isInvisible)
            Owner.SetActive(false);
    }

    public override void toActive(object? sender = null)
    {
        base.toActive(sender);
        isInvisible = false;
        Owner.SetActive(true);
    }

    public void showHiddenStar() => Reveal("prefabs/UI/show_hidden_star_anim");

    public override void pressed()
    {
        if (!isActive || isInvisible)
            return;
        collectedAnimation();
        PostSlot(EVENT_STAR_IS_TOUCHED);
        // With one star found it plays Star2_Take; with no counter, or the count already full, it
        // stays silent.
        if (UI_LevelStars.Find() is { numOfFoundedStars: < Campaign.StarsPerLevel and var found })
            PlaySound($"Star{found + 1}_Take");
    }

    protected override void starTakeAnimIsEnded()
    {
        isCheck = true;
        base.starTakeAnimIsEnded();
    }

    /// <summary>
    /// With two stars found, x is 1.15 + 2 * 0.3 = 1.75.
    /// </summary>
    protected override Vector2 PlaceIn(UI_LevelStars counter) =>
        FirstPlaceInCounter + SpacingInCounter * counter.numOfFoundedStars * Vector2.UnitX;
}
