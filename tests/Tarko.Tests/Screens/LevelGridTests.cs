/*
 * Checks the grid of levels of a chapter: what its tiles show of the saves, how it fits the
 * window, and where a tap on a tile leads, comics included. One game per test is held in a field,
 * and its chapter is set to 1 before the test body runs. Tests change the saves or the
 * configuration first and then visit the screen, so that it opens on the changed data.
 */
namespace Tarko.Tests;

public sealed class LevelGridTests : IDisposable
{
    private readonly TestGame game = new();

    /// <summary>
    /// Field initialisers run before the constructor's body, so the game already exists when the
    /// chapter is set.
    /// </summary>
    public LevelGridTests() => Game.getI.currentChapter = 1;

    private static SavesManager Saves => SavesManager.getI;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Tiles_show_the_saves_and_only_open_ones_start_their_level()
    {
        Saves.saveLevelResults(1, 1, 3, false, false);
        // A piece marked "new" already counts as found: the tile shows the "yes" picture and the
        // total reads 1/12.
        Saves.getLevelSaves(1, 2).SetAttributeValue("puzzle_taked", "new");
        game.Visit(SceneNames.Levels);
        Assert.Equal(("star_fo_pl_lev_3", "puzzle_fo_pl_lev_yes"), (PictureOf("level_1/stars"), PictureOf("level_2/puzzle")));
        Assert.Equal(("3", "1/12", "pl_lev_close_r1"), (TextOf("total_stars"), TextOf("total_pieces"), PictureOf("level_4")));
        Assert.False(Shows("level_1/puzzle") || Shows("level_4/puzzle") || Shows("level_4/number"));

        // Had the closed level_3 reacted, or the Escape called the start off, the destination
        // would not be level 2.
        game.Tap(App.Scenes.Get("level_3").Position.XY);
        game.Tap("level_2");
        game.Escape();
        Assert.Equal(("forest_Level_02", 2), (game.Destination(), Game.getI.currentLevel));
    }

    [Theory]
    [InlineData(1024, 768, 1.4625f)]
    [InlineData(960, 640, 1.3f)]
    [InlineData(1680, 720, 1.6593f)]
    [InlineData(600, 900, 2f)]
    public void The_columns_follow_the_window_and_stay_centred(int width, int height, float step)
    {
        game.Visit(SceneNames.Levels);
        App.Screen.Resize(width, height);
        // level_7 stands one column to the right of level_1, so the difference of their positions
        // is the column step.
        Assert.Equal(step, App.Scenes.Get("level_7").LocalPosition.X - App.Scenes.Get("level_1").LocalPosition.X, 0.001f);
        Assert.All(["level_3", "level_28"], tile => Assert.Equal(0, App.Scenes.Get(tile).Position.X, 0.001f));
    }

    [Fact]
    public void The_bonus_lock_explains_itself_until_the_levels_are_open()
    {
        game.Visit(SceneNames.Levels).Choose("bonus_lock_btn");
        Assert.True(Shows("second_need"));
        game.GoBack();
        Assert.Equal((SceneNames.Levels, false, false), (App.Scenes.Name, UI_LockedMessage.IsOpen, Shows("overlay")));

        // The lock goes once level 26 is open, and the screen is visited again to show it.
        Saves.unlockLevel(1, 26);
        game.Visit(SceneNames.Levels);
        Assert.Equal((false, false, "26"), (Shows("bonus_lock_btn"), Shows("lock_layer"), TextOf("level_26/number")));
    }

    [Fact]
    public void A_level_that_is_not_in_the_build_is_excused()
    {
        LevelsConfigManager.getI.getLevelConfig(1, 1).SetAttributeValue("path", "unbuilt_Level_01");
        game.Visit(SceneNames.Levels).Choose("level_1");
        Assert.True(Shows("locked_coming_chapter"));
        game.Choose("message_ok", "back_btn");
        game.Reach(SceneNames.Rooms);
    }

    [Fact]
    public void The_first_level_begins_with_its_comic_which_ends_by_itself()
    {
        game.Visit(SceneNames.Levels).Choose("level_1");
        Assert.Equal("start_room_1", App.Scenes.Find<Comics>()!.anim.Animation);
        // Nothing is tapped after the comic has begun, so the level can only be asked for by the
        // comic's own end.
        Assert.Equal("forest_Level_01", game.Destination());
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(4, 3)]
    public void An_outro_moves_the_chapter_on_once_however_often_it_is_skipped(int chapter, int next)
    {
        (Game.getI.currentChapter, Game.getI.currentLevel) = (chapter, Campaign.LastStoryLevel);
        game.Visit(SceneNames.Comics);
        Assert.Equal($"finish_room_{chapter}", App.Scenes.Find<Comics>()!.anim.Animation);
        game.Tap("skip_btn");
        // The Escape follows the skip at once. If both counted, chapter 1 would move on by more
        // than one step and miss the expected 2.
        game.Escape();
        game.Reach(SceneNames.Rooms);
        Assert.Equal((next, 1), (Game.getI.currentChapter, Game.getI.currentLevel));
    }
}
