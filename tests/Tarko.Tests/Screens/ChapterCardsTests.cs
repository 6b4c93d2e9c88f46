/*
 * Plays the screen of chapter cards with swipes, taps and the back key. A test visits the rooms'
 * scene, swipes and waits for the cards to settle, then looks at where a card stands: X = 0 is the
 * centre. Chapter and level are set before the visit, because the screen opens at the current
 * chapter.
 */
namespace Tarko.Tests;

public sealed class ChapterCardsTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A negative travel goes to the next card. The dots begin with the rate card at 0, so chapter
    /// 0 has dot 1 and chapter 4 has dot 5. That is the last one, and the third row stays there.
    /// </summary>
    [Theory]
    [InlineData(0, -4f, "room_1", 2)]
    [InlineData(0, 0.3f, "rate", 0)]
    [InlineData(4, -2f, "room_4", 5)]
    public void A_swipe_of_any_length_moves_one_card_and_stops_at_the_end(int chapter, float travel, string card, int dot)
    {
        Game.getI.currentChapter = chapter;
        game.Visit(SceneNames.Rooms);
        Swipe(travel);
        game.Wait(1);
        Assert.Equal(0, App.Scenes.Get(card).Position.X, 0.001f);
        var dots = App.Scenes.Get("page_dots").FindAllInChildren<Sprite>();
        Assert.Equal((6, dot), (dots.Count, dots.FindIndex(each => each.PictureName == "tochka_on")));
    }

    [Fact]
    public void A_tap_stops_the_cards_where_they_are_and_the_next_swipe_takes_them_on()
    {
        game.Visit(SceneNames.Rooms);
        Swipe(-0.5f);
        // Short enough that the cards are still moving when the tap comes. The range below makes
        // sure that room_1 was neither centred yet nor untouched.
        game.Wait(0.1f);
        game.Tap(new Vector2(3, 0));
        var stopped = App.Scenes.Get("room_1").Position.X;
        game.Wait(1);
        Assert.InRange(stopped, 1, 4);
        Assert.Equal(stopped, App.Scenes.Get("room_1").Position.X);

        // The interrupted swipe still counts, so the next one centres room_2 and not room_1.
        Swipe(-0.5f);
        game.Wait(1);
        Assert.Equal(0, App.Scenes.Get("room_2").Position.X, 0.001f);
    }

    [Fact]
    public void The_rate_card_asks_the_store_for_a_review_and_its_hero_walks_on()
    {
        game.Visit(SceneNames.Rooms);
        Swipe(1);
        game.Wait(1);
        game.Tap("cards");
        game.Wait(1);
        Assert.Contains(game.Log, entry => entry.Message == "Try to request in-Review");
        Assert.Equal("go", App.Scenes.Get("rate/hero/tarko").Get<SkeletonAnimation>().Animation);
        Assert.Equal(SceneNames.Rooms, App.Scenes.Name);
    }

    [Theory]
    [InlineData(0, "home_Level_01")]
    [InlineData(2, SceneNames.Levels)]
    public void The_centred_card_opens_its_chapter(int swipes, string scene)
    {
        // A level left over from earlier play must not matter: the first card still opens
        // home_Level_01.
        Game.getI.currentLevel = 3;
        game.Visit(SceneNames.Rooms);
        for (var i = 0; i < swipes; i++)
        {
            Swipe(-1);
            game.Wait(1);
        }
        game.Tap("cards");
        // Escape comes right after the tap and must not turn the chosen way around.
        game.Escape();
        Assert.Equal((scene, swipes), (game.Destination(), Game.getI.currentChapter));
    }

    [Fact]
    public void A_card_unlocks_once_and_then_shows_what_was_found()
    {
        SavesManager.getI.saveLevelResults(1, 2, 2, true, false);
        game.Visit(SceneNames.Rooms);
        Assert.Equal((true, false), (Shows("room_1/unlock"), Shows("room_1/back")));
        game.Wait(2);
        Assert.Equal(("2/90", "1/12", "2/363"), (TextOf("room_1/stars_txt"), TextOf("room_1/puzzles_txt"), TextOf("total_txt")));

        // The second visit shows that the unlocking is remembered and not played again.
        game.Visit(SceneNames.Rooms);
        Assert.False(Shows("room_1/unlock"));
    }

    [Fact]
    public void Escape_closes_the_wardrobe_before_it_leaves()
    {
        game.Visit(SceneNames.Rooms).Choose("wardrobe_btn");
        game.GoBack();
        game.Wait(1);
        Assert.Equal((SceneNames.Rooms, false), (App.Scenes.Name, Shows("overlay")));
        game.Escape();
        game.Reach(SceneNames.MainMenu);
    }

    /// <summary>
    /// Drags from the middle within a tenth of a second; the sign of travel gives the direction.
    /// </summary>
    private void Swipe(float travel)
    {
        game.Press(Vector2.Zero);
        game.Move(new Vector2(travel, 0), 0.1f);
        game.Release();
    }
}
