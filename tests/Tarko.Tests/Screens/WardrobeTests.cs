/*
 * Drives the outfit shop in the places where it can open: as its own scene, over the main menu, as
 * a lesson in a level, from a paused level and over the win panel. The tests tap cards and buttons
 * by name, then compare the saved skin, the marked card and the position of the card strip. The
 * properties that read cards look them up at each use, so a shop must be in the scene. Drag and
 * LetGo make one swipe between them and are called in that order.
 */
using static Tarko.Tests.ScreenSteps;

namespace Tarko.Tests;

public class WardrobeTests
{
    private static IReadOnlyList<SceneObject> Cards => App.Scenes.Get("Shop").Child("window/cabinet/shelves/cards").Children;

    /// <summary>
    /// The strip stands at 0 on the first page and moves by -5.6 for each page after it, so -11.2
    /// means the third page.
    /// </summary>
    private static float Scroll => Cards[0].Parent!.LocalPosition.X;

    /// <summary>
    /// Single throws unless exactly one card carries the mark, so reading this also checks that two
    /// cards are not marked at once.
    /// </summary>
    private static string Marked => Cards.Single(card => card.Child("selected").IsActive).Name;

    private static string Worn => SavesManager.getI.getCurrentSkin();

    [Fact]
    public void Every_listed_outfit_can_be_reached_and_put_on()
    {
        using var game = At(SceneNames.Shop);
        Assert.Equal("33/33", TextOf("outfit_count"));
        Assert.DoesNotContain(Cards, card => card.Name == "pajamas");

        // ToList reads the names before the first tap. With 33 cards in sixes there are six pages,
        // the last of three cards, and the strip ends five steps along at -28 although next is
        // pressed six times.
        foreach (var page in Cards.Select(card => card.Name).Chunk(6).ToList())
        {
            foreach (var outfit in page)
            {
                game.Tap(outfit);
                Assert.Equal((outfit, outfit), (Worn, Marked));
            }
            game.Choose("shop_next");
        }

        Assert.Equal(-5.6f * 5, Scroll, 0.001f);
        Assert.Equal("btn_back_end", PictureOf("shop_next"));
    }

    [Fact]
    public void The_hero_changes_behind_the_curtain_however_hastily_the_cards_are_tapped()
    {
        using var game = At(SceneNames.Shop);
        // One point on the hero is sampled from the picture before and after. Bluer than red must
        // become redder than blue, which shows that the drawn hero changed and not just the saved
        // name.
        var dome = App.Scenes.Get("shop_hero").Position.XY + new Vector2(-0.3f, 0.3f);
        var violet = Snapshot.Take().At(dome);

        game.Tap("ninja");
        game.Wait(0.6f);
        // These two taps follow without a pause while the first change may still be running. The
        // last card tapped decides the look, and the curtain must not be left shut.
        game.Tap("cop");
        game.Tap("pirate");
        game.Wait(1.5f);

        var timber = Snapshot.Take().At(dome);
        Assert.True(violet.B > violet.R && timber.R > timber.B);
        Assert.Equal("open", App.Scenes.Get("fitting_curtain").Get<SkeletonAnimation>().Animation);
    }

    [Fact]
    public void A_swipe_turns_one_page_without_choosing_and_meets_resistance_at_the_end()
    {
        using var game = At(SceneNames.Shop);
        var before = Worn;

        // Pulling right on the first page moves the strip by a third of the travel, 1.5 giving
        // 0.5, and letting go returns it to 0. The pull to the left below is followed in full.
        Drag(game, 1.5f);
        Assert.Equal(0.5f, Scroll, 0.02f);
        LetGo(game);
        Assert.Equal(0, Scroll);

        Drag(game, -1.5f);
        Assert.Equal(-1.5f, Scroll, 0.02f);
        LetGo(game);
        Assert.Equal((-5.6f, before), (Scroll, Worn));

        // The strip is at -5.6 here and two quick presses take it only to -11.2, so the second
        // press does not add a page while the first is still turning it.
        game.Tap("shop_next");
        game.Choose("shop_next");
        Assert.Equal(-11.2f, Scroll);
    }

    [Fact]
    public void Over_the_main_menu_it_opens_on_the_worn_outfit_and_Escape_closes_only_it()
    {
        using var game = At(SceneNames.MainMenu);
        SavesManager.getI.setCurrentSkin("santa");
        game.Choose("wardrobe_btn");
        Assert.Equal((-11.2f, "santa"), (Scroll, Marked));

        game.GoBack();
        Assert.False(Shows("shop_close") || Shows("overlay") || game.App.QuitRequested);

        game.Choose("wardrobe_btn", "bush", "shop_close");
        Assert.Equal(("bush", SceneNames.MainMenu), (Worn, App.Scenes.Name));

        game.Choose("settings_btn", "progress_btn", "reset_btn", "yes_btn");
        Assert.False(Shows("Shop"));
    }

    [Fact]
    public void The_lesson_cannot_be_left_but_by_the_cap_and_does_not_reload_its_level()
    {
        using var game = TestLevel.OnFloor();
        game.Wait(1);
        Hero.IsKinematic = true;
        // The level object is kept so that the end can tell the same level from a reloaded one,
        // and closes counts the close events.
        var (level, closes) = (App.Scenes.Get("level_template"), 0);
        UI_Shop.add(isTutorialMode_in: true).toClose_evnt += _ => closes++;
        game.Wait(1);

        // Back, the close button, a loss of focus, a swipe, another card and the next button are
        // tried in turn. None may close the shop, turn the page or leave the game paused.
        game.GoBack();
        game.Choose("shop_close");
        game.App.SetFocus(false);
        game.App.SetFocus(true);
        Drag(game, -1.5f);
        LetGo(game);
        game.Choose("ninja", "shop_next");
        Assert.Equal((6, 0f, 0, 1f), (Cards.Count, Scroll, closes, App.Time.Scale));
        Assert.Equal((true, false), (Shows("shop_close"), Shows("shop_wheel")));

        // The second tap on the same card must not raise the close event again.
        game.Tap("easy");
        game.Tap("easy");
        game.Wait(4);
        Assert.Equal((1, "easy", false), (closes, Worn, level.IsDestroyed));
    }

    [Theory]
    [InlineData("shop_close")]
    [InlineData("shop_wheel")]
    public void From_a_paused_level_every_way_leads_back_to_it_and_is_then_forgotten(string button)
    {
        using var game = At("forest_Level_01");
        game.Choose("pause_button", "wardrobe_button");
        game.Arrive(SceneNames.Shop);

        // Escape follows the button at once, so the exit chosen first has to win over the second
        // request.
        game.Tap(button);
        game.Escape();
        if (button == "shop_wheel")
        {
            game.Arrive(SceneNames.Roulette);
            game.Tap("wheel_close");
        }

        game.Arrive("forest_Level_01");
        Assert.Equal(("", ""), (Game.lastLevelName, Game.lastSceneForRoulette));
    }

    [Fact]
    public void Over_the_win_panel_it_ends_by_loading_the_level_afresh()
    {
        using var game = AtWinPanel();
        // The scene has the same name before and after, so only the destruction of this object
        // proves a fresh load.
        var level = App.Scenes.Get("level_template");

        // The button is switched on by hand, so the tap below does not depend on the panel having
        // offered it.
        App.Scenes.Get("level_complete_panel").Child("back/shop_button").SetActive(true);
        game.Wait(0.5f);

        game.Tap("shop_button");
        Assert.Equal(Camera.Main.Position.XY, App.Scenes.Get("Shop").Position.XY);
        Assert.Equal(Camera.Main.Position.Z + 70, App.Scenes.Get("Shop").Position.Z, 0.001f);
        game.Wait(1);
        game.Choose("cop", "shop_close");

        game.Arrive("forest_Level_02");
        Assert.Equal(("cop", true), (Worn, level.IsDestroyed));
    }

    /// <summary>
    /// Leaves the finger down so that the caller can read the strip in mid-drag; LetGo must follow.
    /// The travel is in world units and takes 0.2 seconds.
    /// </summary>
    private static void Drag(TestGame game, float travel)
    {
        var start = HeadlessGame.TouchPoint("shop_swipe") + Vector2.UnitY;
        game.Press(start);
        game.Move(start + travel * Vector2.UnitX, 0.2f);
    }

    private static void LetGo(TestGame game)
    {
        game.Release();
        game.Wait(0.5f);
    }
}
