/*
 * Builds the level grid of the current chapter and carries a tap on a tile to that level. OnCreate
 * makes the layer that the exits go through. OnStart wires the buttons, fills the labels, builds
 * the tiles from the chapter's config and saves, and then spaces them, a step that is repeated
 * whenever the window is resized. A tap stores the level in the shared Game and leaves through the
 * layer, level 1 by way of the comic. Game must already hold the chapter when the scene starts.
 */
namespace Tarko;

/// <summary>The current chapter's levels: five rows of five, and the bonus levels under their lock.</summary>
public sealed class UI_ChooseLevels : Component
{
    private const int Columns = 5;
    private const int FirstRoomToAskForReview = 2;
    private const float RowStep = -1.02f;
    private const float WideColumnStep = 1.4f;
    private const float NarrowColumnStep = 1.3f;
    private const float LevelDelaySeconds = 0.4f;

    /// <summary>What the pane shows beside the middles of the outer columns, in the grid's units.</summary>
    private const float PaneMargin = 0.8f;

    public required SceneObject levelsContainer, lockedLevels, lockLayer;
    public required TouchItem unlockLevelsButton, toRoomsMenuButton, toPuzzleMenuButton;
    public required UI_ChooseLevelsItem[] bonusLevels;
    public required Label title, totalStarsText, totalPuzzlesText;
    public required Sprite backdrop;
    public required SlicedSprite pane;

    private RestartLayer restartLayer = null!;

    private static int Chapter => Game.getI.currentChapter;

    private static SavesManager Saves => SavesManager.getI;

    protected override void OnCreate() => restartLayer = RestartLayer.add(true, false);

    protected override void OnStart()
    {
        App.Log.Info($"{Chapter}");
        if (Chapter >= FirstRoomToAskForReview && !Saves.ShowReviewInChapter(Chapter))
            InReviewManager.instance.RequestReview();
        SoundsManager.getI.callAction("allsounds_unpause");
        toRoomsMenuButton.Up += ToRooms;
        toPuzzleMenuButton.Up += ToPuzzle;
        unlockLevelsButton.Up += ExplainLock;

        backdrop.Show($"chapter_backdrop_{Chapter}");
        title.Key = $"chapter_{Chapter}";
        totalStarsText.Text = $"{Saves.getNumOfCollectedStarsInChapter(Chapter)}";
        totalPuzzlesText.Text = $"{Saves.getNumCollectedPuzzleItems(Chapter)}/{Campaign.PiecesPerRoom}";
        // The tiles must exist before they are laid out: LayOut reads the container's third child
        // to find the middle column.
        BuildItems();
        LayOut();
        App.Screen.Resized += LayOut;
    }

    protected override void OnFrame()
    {
        // TakeBack is asked last, so that this screen does not take the press while a message is
        // open.
        if (App.Input.BackPressed && !UI_LockedMessage.IsOpen && App.Input.TakeBack())
            ToRooms();
    }

    /// <summary>
    /// App.Screen would otherwise go on calling LayOut on a screen that is gone.
    /// </summary>
    protected override void OnDestroy() => App.Screen.Resized -= LayOut;

    private void BuildItems()
    {
        var template = Template.Load("prefabs/UI/choose_levels/choose_level_item");
        foreach (var (index, config) in LevelsConfigManager.getI.RoomConfig(Chapter).Elements().Index())
        {
            var number = index + 1;
            var saved = Saves.getLevelSaves(Chapter, number);
            var isOpen = saved.Flag("is_available");
            var isBonus = number > Campaign.LastStoryLevel;
            // Story levels get a new tile in the grid, while bonus levels use tiles placed in the
            // scene. The first bonus level has the index LastStoryLevel and so takes
            // bonusLevels[0]; the scene must hold a tile for each bonus entry of the config.
            var item = isBonus
                ? bonusLevels[index - Campaign.LastStoryLevel]
                : template.Instantiate(levelsContainer).Get<UI_ChooseLevelsItem>();
            // A single open bonus level is enough to take away the lock and its button.
            if (isBonus && isOpen)
            {
                lockLayer.SetActive(false);
                unlockLevelsButton.Owner.SetActive(false);
            }
            item.Owner.Name = $"level_{number}";
            item.path = config.Text("path");
            item.Get<TouchItem>().Up += () => ToLevel(item);
            item.configurate(!isOpen, saved.Int("stars"), config.Int("puzzle_part_num"), saved.Text("puzzle_taked"), number, Chapter);
        }
    }

    // The columns spread with the window; the middle one stays in the middle, over the bonus levels.
    private void LayOut()
    {
        var fieldAspect = Camera.Field.X / Camera.Field.Y;
        var aspect = App.Screen.Aspect >= 2 ? Camera.Backdrop.X / Camera.Backdrop.Y : App.Screen.Aspect;
        // A window wider than the field stretches the step in proportion: at 1.2 times the field's
        // aspect it is 1.2 * 1.4 = 1.68. An equal or narrower one takes the other branch, where
        // the step grows from 1.3 as the window narrows.
        var step = aspect > fieldAspect ? aspect / fieldAspect * WideColumnStep : fieldAspect / aspect * NarrowColumnStep;

        // A tall window would spread them out of sight.
        step = Math.Min(step, (Camera.Main.Stage.Size.X - 2 * PaneMargin) / (Columns - 1));
        App.Log.Info(FormattableString.Invariant($"kx {step} {RowStep} {aspect}"));

        var firstColumn = step - WideColumnStep;
        foreach (var (index, item) in levelsContainer.Children.Index())
            item.LocalPosition = new Vector3(firstColumn + step * (index % Columns), RowStep * (index / Columns), 0);
        // Brings the middle column to zero whatever the step. At 1.68 the first column is at 0.28
        // and the middle one at 3.64, so the container goes to -3.64.
        levelsContainer.LocalPosition = levelsContainer.LocalPosition with { X = -firstColumn - step * (Columns / 2) };
        var middle = levelsContainer.Children[Columns / 2].Position.X;
        lockedLevels.Child("locked_levels_inside").MoveTo(new Vector2(middle, lockedLevels.Position.Y));
        // Four steps and a margin on either side, so 4 * 1.4 + 1.6 = 7.2. The cap on the step
        // keeps this within the stage's width.
        pane.Size = pane.Size with { X = step * (Columns - 1) + 2 * PaneMargin };
    }

    private void ToRooms() => restartLayer.Leave(() => GlobalScenesManager.instance.toRoomsMenu(this));

    private void ToPuzzle() => restartLayer.Leave(() => GlobalScenesManager.instance.toPuzzleMenu(this));

    /// <summary>
    /// The two numbers only feed the message; BuildItems opens the lock by the saved flags.
    /// </summary>
    private static void ExplainLock() =>
        UI_LockedMessage.add(UI_LockedMessage.LockedMessageType.lockedLevels, numOfStarsNeed: 2, numOfPuzzlesNeed: 5);

    private void ToLevel(UI_ChooseLevelsItem item)
    {
        // The missing scene is checked last, so a tap during a leave or without lives never gets
        // that far.
        if (restartLayer.IsLeaving || Saves.getLife() == 0 || UI_LockedMessage.ExcuseIfMissing(item.path))
            return;
        AudioObjects.Music?.Receive("fadein");
        restartLayer.Leave(() => Enter(item));
    }

    private void Enter(UI_ChooseLevelsItem clickedLevelItem)
    {
        // Must be set before the comic loads, since Comics picks the opening or the closing one by
        // whether the level is 1.
        Game.getI.currentLevel = clickedLevelItem.levelNum;
        if (clickedLevelItem.levelNum == 1)
            GlobalScenesManager.LoadDirectly(SceneNames.Comics);
        else
            Invoke(() => Load(clickedLevelItem.path), LevelDelaySeconds);
    }

    private static void Load(string path)
    {
        App.Log.Info($"loadLevel:{path}");
        GlobalScenesManager.instance.loadLevelWithName(path);
    }
}
