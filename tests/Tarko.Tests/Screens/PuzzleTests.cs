/*
 * Checks the puzzle screen, where the pieces found in a chapter's levels form a picture that comes
 * alive when complete and offers an outfit. FindPieces writes won levels into the saves and
 * returns the expected picture names; the screen is opened after that and its sprites are compared
 * with those names. The last test reaches the screen from a won level, where it lies over the win
 * panel.
 */
using static Tarko.Tests.ScreenSteps;

namespace Tarko.Tests;

public class PuzzleTests
{
    /// <summary>
    /// The sprites are searched anew at each use, so the same expression can be empty at one moment
    /// and hold a piece 0.2 seconds later.
    /// </summary>
    private static List<Sprite> Pieces => App.Scenes.Get("puzzle_hero").Parent!.Child("puzzle").FindAllInChildren<Sprite>();

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void New_pieces_fade_in_one_by_one_and_only_the_first_time(int count, bool hasHint)
    {
        using var game = new TestGame();
        var found = FindPieces(chapter: 2, count);
        GlobalScenesManager.instance.toPuzzleMenu();
        game.WaitUntil(() => App.Scenes.Name == SceneNames.Puzzle);

        // The first piece appears between 0.9 and 1.1 seconds, and an alpha strictly between 0 and
        // 1 shows that it is still fading in.
        game.Wait(0.9f);
        Assert.Empty(Pieces);
        game.Wait(0.2f);
        Assert.Equal(found[0], Assert.Single(Pieces).PictureName);
        Assert.InRange(Pieces[0].Alpha, 0.1f, 0.9f);
        Assert.Equal(hasHint, Shows("FindPieces_text"));

        game.Choose("puzzle_back");
        game.Arrive(SceneNames.Levels);
        game.Tap("puzzle_btn");
        game.WaitUntil(() => App.Scenes.Name == SceneNames.Puzzle);
        // One step is enough on the second visit: all pieces must be there at once, without the
        // fade. Both lists are sorted because their order may differ.
        game.Step();
        Assert.Equal(found.Order(), Pieces.Select(piece => piece.PictureName).Order());
        game.Wait(4);
        Assert.False(Shows("skin_panel"));
    }

    [Fact]
    public void A_hint_that_the_screen_came_without_is_not_brought_out()
    {
        using var game = TestGame.WithScene(
            "objects: [{ use: UI/Puzzle, name: board, with: { FindPieces_text: { active: false } } }]");
        // No pieces have been found, and still the hint must stay hidden, because the scene itself
        // switched it off.
        game.Wait(1);
        Assert.False(App.Scenes.Get("board").Child("FindPieces_text").ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_whole_picture_comes_alive_and_leads_to_its_outfit(int chapter)
    {
        using var game = new TestGame();
        FindPieces(chapter, Campaign.PiecesPerRoom);
        game.Enter(SceneNames.Puzzle);

        game.WaitUntil(() => Shows("skin_panel"), seconds: 6);
        game.Wait(1);
        Assert.Equal(Campaign.PiecesPerRoom, Pieces.Count);
        Assert.Equal("obsession", App.Scenes.Get($"picture_{chapter}").Get<SkeletonAnimation>().Animation);

        game.Choose("puzzle_wardrobe", $"puzzle{chapter}");
        Assert.Equal($"puzzle{chapter}", Game.getI.currentSkin);
        game.Escape();
        game.GoBack();
        game.Arrive(SceneNames.Puzzle);
        Assert.False(Shows("Shop"));
    }

    [Fact]
    public void Over_a_won_level_it_shows_the_piece_and_gives_the_panel_back()
    {
        using var game = AtWinPanel();
        game.Choose("puzzle_button");
        game.Wait(1.5f);
        Assert.Equal("fragment_6_r1", Assert.Single(Pieces).PictureName);

        game.GoBack();
        game.Wait(1);
        Assert.False(Shows("puzzle_back"));

        // The panel must answer taps again, which its button proves by leading to the levels.
        game.Tap("levels_menu_button");
        game.Arrive(SceneNames.Levels);
    }

    /// <summary>Wins the chapter's first levels that hold a piece, and gives those pieces' pictures.</summary>
    private static List<string> FindPieces(int chapter, int count)
    {
        Game.getI.currentChapter = chapter;
        // Levels are taken in ascending order, so the first name returned belongs to the earliest
        // level with a piece. If fewer than `count` hold one, the list is shorter.
        var holders = Enumerable.Range(1, Campaign.LevelsPerRoom)
            .Select(level => (Level: level, Piece: LevelsConfigManager.getI.getLevelConfig(chapter, level).Int("puzzle_part_num")))
            .Where(holder => holder.Piece != LevelsConfigManager.NoPiece)
            .Take(count)
            .ToList();
        foreach (var (level, _) in holders)
            SavesManager.getI.saveLevelResults(chapter, level, 0, puzzleIsCollected: true, isHelped_in: false);
        // Piece 6 of chapter 1, for example, gives "fragment_6_r1".
        return holders.ConvertAll(holder => $"fragment_{holder.Piece}_r{chapter}");
    }
}
