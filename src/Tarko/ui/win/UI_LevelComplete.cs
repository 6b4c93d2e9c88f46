/*
 * Fills the panel once at start from the level's results. The stars are hidden first and then let
 * in one at a time: ShowNextStar calls itself by timer until animateStarsCounter reaches
 * numOfStars.
 */
namespace Tarko;

/// <summary>A plainer win panel: the stars, a hero as glad as they warrant, a piece that is new, and the social buttons.</summary>
public sealed class UI_LevelComplete : Component
{
    private int numOfStars;
    private int animateStarsCounter;

    protected override void OnStart()
    {
        var level = LevelParams.getInstance();
        numOfStars = Math.Min(level.getNumOfStars(), Campaign.StarsPerLevel);
        for (var star = 1; star <= Campaign.StarsPerLevel; star++)
            Child($"star_{star}").SetActive(false);
        if (numOfStars > 0)
            ShowNextStar();

        var tarko = Get<SkeletonAnimation>("ui_tarko");
        // The animations are numbered from 1, so no stars plays tarko_for_PLC_1 and two stars play
        // tarko_for_PLC_3.
        tarko.SetState($"tarko_for_PLC_{numOfStars + 1}", loop: true);
        Outfit.Dress(tarko);

        var puzzle = Child("puzzle");
        // A piece collected on an earlier visit is not shown again.
        puzzle.SetActive(!level.isPuzzleWasTakedBefore && level.getIsPuzzleCollected());
        if (puzzle.ActiveSelf)
            puzzle.Get<Sprite>("puzzle_img").Show($"fragment_{level.numOfPuzzle}_r{Game.getI.currentChapter}");

        foreach (var button in (string[])["twitter_button", "facebook_button"])
            Get<TouchItem>(button).Up += Get<SocialLink>(button).Open;
    }

    private void ShowNextStar()
    {
        // Counts up before the name is built, so the first call shows star_1.
        Child($"star_{++animateStarsCounter}").SetActive(true);
        if (animateStarsCounter < numOfStars)
            Invoke(ShowNextStar, UI_LevelCompletePanel.StarSeconds);
    }
}
