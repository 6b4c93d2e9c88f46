/*
 * Runs the win panel as a chain in which the end of an animation or a timer starts the next step.
 * OnStart plays the entrance, OnBackShown starts the stars, the wheel's bubble and the timer for
 * the piece, and ShowPiece leads to ShowButtons and OnButtonsShown. The stars and the wheel run
 * beside this chain, which does not wait for them. The events let others follow the start, the
 * buttons' animation and its end.
 */
namespace Tarko;

/// <summary>The win panel. It comes in with the cheering hero, then shows the stars, the wheel, the piece and the buttons.</summary>
public sealed partial class UI_LevelCompletePanel : Component
{
    /// <summary>Between one star and the next.</summary>
    internal const float StarSeconds = 0.5f;

    /// <summary>
    /// Counted from the end of the back animation, not from the last star: a third star also comes
    /// after 2 x 0.5 = 1 second, together with the piece.
    /// </summary>
    private const float PuzzleAfterSeconds = 1;
    private const int Cheers = 3;
    private const int BackgroundOrder = -1;

    public required SkeletonAnimation backAnim;
    public required SkeletonAnimation tarko;

    /// <summary>The piece that was found. Its children "average" and "top" are two more layers of it.</summary>
    public required SkeletonAnimation puzzle;

    public required SkeletonAnimation rouletteBubble;
    public SceneEvent onShowPanel = new();

    private int numOfStars;
    private int animateStarsCounter;

    public event Action? onStartPanel;

    public event Action? onShowAllButtons;

    public event Action? onCompleteAll;

    private SkeletonAnimation WheelPicture => rouletteButton.Get<SkeletonAnimation>("anim");

    public void checkCurrentSkin() => Outfit.Dress(tarko);

    /// <summary>For a popup that may have changed the outfit.</summary>
    public void updateSkin() => checkCurrentSkin();

    protected override void OnStart()
    {
        Get<Sprite>("background_0").Order = BackgroundOrder;
        SoundsManager.getI.callAction("win_screen");
        tarko.SetState("tarko_for_PLC_appears", loop: false);
        checkCurrentSkin();
        SoundsManager.getI.callAction($"Tarko_LevelComplete{AnyCheer()}");
        // Winning a level ends the wheel's cooldown: a wheel opened from here finds the flag off
        // and starts with its button ready.
        SavesManager.getI.isRouletteTimerActive = false;
        backAnim.SetState("appears", loop: false, forced: true);
        backAnim.OnceEnd(OnBackShown);
        WireButtons();
        onStartPanel?.Invoke();
        onShowPanel.Invoke();
    }

    /// <summary>
    /// The upper bound is left out of the range, hence the + 1: the result is 1, 2 or 3.
    /// </summary>
    private static int AnyCheer() => App.Random.Range(1, Cheers + 1);

    // Whatever goes wrong with an achievement, the player must get his buttons.
    private static void CheckAchievements()
    {
        try
        {
            var achievements = AchievementsManager.instance;
            achievements.checkLevelAchievements();
            achievements.checkStarsAchievements();
            achievements.checkPuzzleAchievements();
            // If a check throws, the later checks and this save are skipped, and OnBackShown
            // carries on with the stars and buttons.
            achievements.UpdateSave();
        }
        catch (Exception exception)
        {
            App.Log.Error($"Horrible things happened! Level complete panel!!!\n{exception}");
        }
    }

    private static void PlayLayer(SkeletonAnimation layer, string skin, string animation)
    {
        layer.Skin = skin;
        // Passes the layer's own loop setting back in, so each layer repeats or stops as it was
        // set up.
        layer.SetState(animation, layer.Loop, forced: true);
    }

    private void OnBackShown()
    {
        CheckAchievements();
        tarko.SetState($"tarko_for_PLC_{AnyCheer()}", loop: true);
        numOfStars = Math.Min(LevelParams.getInstance().getNumOfStars(), Campaign.StarsPerLevel);
        if (numOfStars > 0)
            ShowNextStar();
        // The tutorial room gets neither the bubble nor the wheel button that follows it.
        if (Game.getI.currentChapter != Campaign.TutorialRoom)
        {
            rouletteBubble.Owner.SetActive(true);
            rouletteBubble.OnceEnd(ShowWheelButton);
        }
        Invoke(ShowPiece, PuzzleAfterSeconds);
    }

    private void ShowNextStar()
    {
        animateStarsCounter++;
        Child($"back/star_{animateStarsCounter}").SetActive(true);
        SoundsManager.getI.callAction($"Star{animateStarsCounter}_Take");
        // With two stars the first call shows star 1 and sets the timer; the second shows star 2,
        // finds 2 < 2 false and stops.
        if (animateStarsCounter < numOfStars)
            Invoke(ShowNextStar, StarSeconds);
    }

    private void ShowWheelButton()
    {
        rouletteButton.Owner.SetActive(true);
        WheelPicture.SetState("appearance", loop: false, forced: true);
        WheelPicture.OnceEnd(() => WheelPicture.SetState("static", loop: true));
    }

    private void ShowPiece()
    {
        var level = LevelParams.getInstance();
        // Unlike UI_LevelComplete, this does not ask whether the piece had been taken before.
        puzzle.Owner.SetActive(level.getIsPuzzleCollected() && level.isLevelWithPuzzle);
        if (!puzzle.Owner.ActiveSelf)
        {
            // With no piece there is no animation whose end could bring the buttons, so they are
            // called for directly.
            ShowButtons();
            return;
        }
        SoundsManager.getI.callAction("win_screen_puzzle");
        // Piece 3 of chapter 2 gives the skin room2_3, which all three layers share.
        var skin = $"room{Game.getI.currentChapter}_{level.numOfPuzzle}";
        App.Log.Info(skin);
        PlayLayer(puzzle, skin, "bottom");
        PlayLayer(puzzle.Get<SkeletonAnimation>("average"), skin, "average");
        PlayLayer(puzzle.Get<SkeletonAnimation>("top"), skin, "top");
        // The layers start together, but only the end of the bottom one moves the panel on.
        puzzle.OnceEnd(ShowButtons);
    }

    private void ShowButtons()
    {
        SoundsManager.getI.callAction("win_screen_buttons");
        // The piece's button appears as the animation starts; the other five wait for its end in
        // OnButtonsShown.
        if (puzzle.Owner.ActiveSelf)
            puzzleButton.Owner.SetActive(true);
        backAnim.SetState("all_btn", loop: false);
        backAnim.OnceEnd(OnButtonsShown);
        onShowAllButtons?.Invoke();
    }

    private void OnButtonsShown()
    {
        foreach (var button in (TouchItem[])[twitterButton, facebookButton, levelsMenuButton, nextLevelButton, replayButton])
            button.Owner.SetActive(true);
        onCompleteAll?.Invoke();
    }
}
