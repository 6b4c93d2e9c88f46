/*
 * Shows which jigsaw pieces the saves hold for one chapter. OnStart sorts the found pieces into
 * old and new, shows the old ones at once and starts a routine that fades in the rest. When the
 * count is complete, the routine goes on to the finished picture's animation and then the outfit
 * panel, from which the wardrobe can be opened. Leaving passes through the restart layer prepared
 * in OnCreate, and ends by removing the popup or loading the levels menu.
 */
namespace Tarko;

/// <summary>
/// The current chapter's jigsaw, as a scene or as a popup over a won level. Pieces found since the last visit fade in, and
/// the whole picture comes alive and brings out the chapter's outfit.
/// </summary>
public sealed class UI_Puzzle : Component
{
    private const int MostPiecesWithHint = 3;
    private const float SecondsBeforeFadeIn = 1;
    private const float AlphaPerSecond = 5;
    private const float WardrobeDepth = -85;

    /// <summary>The completed pictures, one to a chapter.</summary>
    public required SkeletonAnimation[] puzzleAnimations;

    public required TouchItem backBtn;
    public required TouchItem shopBtn;
    public required SceneObject skinPanel;
    public required Sprite dollHeadSkin;
    public required Sprite dollBodySkin;
    public required Label skinTitle;
    public required Label counter;
    public required SkeletonAnimation tarko;

    /// <summary>The picture, printed faintly on the board.</summary>
    public required Sprite preview;

    private readonly List<Sprite> puzzlePieces = [];
    private readonly List<Sprite> newPieces = [];
    private RestartLayer? restartLayer;
    private int currentChapter;
    private int numOfKnown;

    /// <summary>Never cleared: the wardrobe leaves this scene when it closes.</summary>
    private bool hasOpenedShop;

    public event Action<UI_Puzzle>? onClose_evnt;

    /// <summary>
    /// Chapter 3 gives "puzzle3", the stem of the sprite names and the title key, and the skin name
    /// handed to the shop.
    /// </summary>
    private string PuzzleOutfit => $"puzzle{currentChapter}";

    /// <summary>
    /// Chapters count from 1 and the array from 0. Valid only after checkCurrentPuzzles has set
    /// currentChapter.
    /// </summary>
    private SkeletonAnimation CompletedPicture => puzzleAnimations[currentChapter - 1];

    private SceneObject ShopOverlay => Child("shop_overlay");

    public void hideRestartLayer() => restartLayer = RestartLayer.add(isLoading: true, isToShowOnStart: false);

    public void showSkin()
    {
        App.Log.Info("showSkin");
        SoundsManager.getI.callAction("puzzle_complete");
        skinPanel.SetActive(true);
        dollBodySkin.Show($"cover_{PuzzleOutfit}");
        dollHeadSkin.Show($"head_{PuzzleOutfit}");
        skinTitle.Key = $"outfit_{PuzzleOutfit}";
    }

    public void onShopBtnClicked()
    {
        // From here OnFrame no longer asks for the back key, though the back button on the screen
        // still works.
        hasOpenedShop = true;
        UI_Overlay.add();
        var shop = UI_Shop.add(newSkinName: PuzzleOutfit);
        shop.BringTo(WardrobeDepth);
        shop.toClose_evnt += closedShop;
        ShopOverlay.SetActive(true);
    }

    protected override void OnCreate() => hideRestartLayer();

    protected override void OnStart()
    {
        // This has to run first: it fills puzzlePieces and sets the chapter and count that the
        // display and the fade depend on.
        var (taken, found) = checkCurrentPuzzles();
        showCurrentPuzzles(taken, found);
        Outfit.Dress(tarko);
        StartRoutine(FadeInNewPieces);
        backBtn.Up += onBackBtnClicked;
        shopBtn.Up += onShopBtnClicked;
    }

    protected override void OnFrame()
    {
        if (!hasOpenedShop && App.Input.TakeBack())
            onBackBtnClicked();
    }

    /// <summary>The numbers of the pieces that were shown before, and of those that are shown for the first time.</summary>
    private (List<int> Taken, List<int> Found) checkCurrentPuzzles()
    {
        var board = Child("puzzle");
        // Piece n is the child "fr_n" and lands at index n - 1. The number of children is taken as
        // the number of pieces, so the board must hold nothing else.
        puzzlePieces.AddRange(Enumerable.Range(1, board.Children.Count).Select(number => board.Get<Sprite>($"fr_{number}")));

        // The tutorial has no puzzle.
        currentChapter = Math.Max(Game.getI.currentChapter, Campaign.TutorialRoom + 1);
        List<int> taken = [], found = [];
        // A level's number is its position in the saves plus one, so the order of the elements
        // matters.
        foreach (var (index, level) in SavesManager.getI.getRoomSaves(currentChapter).Elements().Index())
        {
            if (!SavesManager.IsPieceFound(level))
                continue;
            var piece = LevelsConfigManager.getI.getLevelConfig(currentChapter, index + 1).Int("puzzle_part_num");
            (level.Text("puzzle_taked") == "new" ? found : taken).Add(piece);
            // Overwrites "new" only after it has been read, so the next visit counts this piece as
            // taken.
            level.SetAttributeValue("puzzle_taked", true);
            numOfKnown++;
        }
        // Saved before the fade begins, so a player who leaves early will find the new pieces
        // already in place.
        SavesManager.getI.save();
        return (taken, found);
    }

    private void showCurrentPuzzles(List<int> taken, List<int> found)
    {
        foreach (var (index, piece) in puzzlePieces.Index())
        {
            piece.Show($"fragment_{index + 1}_r{currentChapter}");
            // New pieces stay hidden here as well, until FadeInNewPieces reaches them.
            piece.Owner.SetActive(taken.Contains(index + 1));
        }
        foreach (var number in found)
        {
            SoundsManager.getI.callAction("puzzle_appear");
            // A number below 1 has no sprite to fade in, but its level is still part of
            // numOfKnown.
            if (number >= 1)
                newPieces.Add(puzzlePieces[number - 1]);
        }
        preview.Show($"puzzle_picture_r{currentChapter}");
        // Includes the new pieces, so the counter is ahead of the board until they have faded in.
        counter.Text = $"{numOfKnown}/{Campaign.PiecesPerRoom}";

        // The hint is only ever taken away: a screen that came without it does not get it.
        if (numOfKnown > MostPiecesWithHint)
            Owner.FindChild("FindPieces_text")?.SetActive(false);
    }

    private Routine FadeInNewPieces()
    {
        yield return Wait.Seconds(SecondsBeforeFadeIn);
        foreach (var piece in newPieces)
        {
            // Made transparent before it is activated, or it would flash up at full strength.
            piece.Alpha = 0;
            piece.Owner.SetActive(true);
            while (piece.Alpha < 1)
            {
                yield return Wait.Frame;
                // At 5 per second a piece takes about 0.2 seconds, one after another: four pieces
                // are done about 1.8 seconds after the start. The cap at 1 ends the loop on full
                // opacity.
                piece.Alpha = Math.Min(1, piece.Alpha + AlphaPerSecond * App.Time.Delta);
            }
        }
        // Does not depend on there being new pieces, so a finished puzzle plays its animation and
        // shows the outfit on later visits too.
        if (numOfKnown == Campaign.PiecesPerRoom)
            showPuzzleAnimation();
    }

    private void showPuzzleAnimation()
    {
        CompletedPicture.Owner.SetActive(true);
        CompletedPicture.SetState("transition_in_the_picture", loop: false, forced: true);
        // The looping state and the outfit panel wait for the transition to end.
        CompletedPicture.OnceEnd(onPuzzleAnimationShowed);
    }

    private void onPuzzleAnimationShowed()
    {
        CompletedPicture.SetState("obsession", loop: true);
        showSkin();
    }

    /// <summary>
    /// Undoes onShopBtnClicked: each overlay added there is taken away here.
    /// </summary>
    private void closedShop(UI_Shop shop)
    {
        shop.toClose_evnt -= closedShop;
        ShopOverlay.SetActive(false);
        UI_Overlay.remove();
    }

    private void onBackBtnClicked() => restartLayer?.Leave(restartLayerShowed);

    private void restartLayerShowed()
    {
        // Listeners are told first, while this object still exists.
        onClose_evnt?.Invoke(this);
        // Over an open level only the popup goes and the layer is lifted, leaving the level in
        // place. As a scene of its own, it has to load the menu instead.
        if (SceneNames.IsLevelOpen)
        {
            restartLayer?.hide();
            Owner.Destroy();
        }
        else
        {
            GlobalScenesManager.instance.toLevelsMenu();
        }
    }
}
