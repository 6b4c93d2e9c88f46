namespace Tarko;

/// <summary>The counter in the upper left corner, which shows the stars and the piece that have arrived in it.</summary>
[Hears(PuzzleArrivedEvent)]
public sealed class UI_LevelStars : LevelObject
{
    public const int EVENT_TO_SHOW_STAR = 0;
    public const int EVENT_ALL_STARS_COLLECTED = 0;

    private const string PuzzleArrivedEvent = "puzzle_comes_to_ui";

    public int numOfFoundedStars { get; private set; }

    private SkeletonAnimation stars => Get<SkeletonAnimation>("graphics");

    private SkeletonAnimation puzzle => Get<SkeletonAnimation>("puzzle");

    /// <summary>Null while no counter is shown: in the first tutorial levels, and after the win.</summary>
    public static UI_LevelStars? Find() => App.Scenes.Find("level_stars")?.Get<UI_LevelStars>();

    public override void configurate()
    {
        base.configurate();
        var hasPiece = LevelParams.getInstance().isLevelWithPuzzle;
        puzzle.Owner.SetActive(hasPiece);
        Get<Sprite>("back").Show(hasPiece ? "interface_top_left_star_&_puzzle_new" : "interface_top_left_only_star_new");
        if (Game.getI is { currentChapter: Campaign.TutorialRoom, currentLevel: < Campaign.TutorialLevels })
            Owner.SetActive(false);
    }

    public override void addEventsToNotificationCenter()
    {
        Listen(levelItem.ownEvents[EVENT_TO_SHOW_STAR], ShowStar);
        Listen(PuzzleArrivedEvent, ShowPuzzle);
    }

    private void ShowStar(object? sender)
    {
        if (++numOfFoundedStars <= Campaign.StarsPerLevel)
            stars.SetState($"star_{numOfFoundedStars}", loop: false);
        if (numOfFoundedStars == Campaign.StarsPerLevel)
            PostSlot(EVENT_ALL_STARS_COLLECTED);
    }

    private void ShowPuzzle(object? sender) => puzzle.SetState("puzzle_on", loop: false, forced: true);
}
