/*
 * Adds the puzzle piece's own tap response, sound and counter place to the flight that Collectable
 * runs; a tap takes the piece first and posts slot 0 last.
 */
namespace Tarko;

/// <summary>The piece of the chapter's picture that a level hides.</summary>
public sealed class LevelCollectablePuzzle : Collectable
{
    public const int EVENT_PUZZLE_IS_TOUCHED = TouchedSlot;
    public const int EVENT_PUZZLE_IS_COMES_TO_UI = ArrivedSlot;
    public const int EVENT_PUZZLE_TAKEN = TakenSlot;

    private static readonly Vector2 PlaceInCounter = new(2.42f, -0.4f);

    public void showHiddenPuzzle() => Reveal("prefabs/UI/show_hidden_puzzle_anim");

    public override void pressed()
    {
        // Taking clears isActive, so a second tap ends here.
        if (!isActive)
            return;
        collectedAnimation();
        PlaySound("puzzle_find");
        PostSlot(EVENT_PUZZLE_IS_TOUCHED);
    }

    protected override Vector2 PlaceIn(UI_LevelStars counter) => PlaceInCounter;
}
