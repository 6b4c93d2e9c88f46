/*
 * Checks the gift ribbon: how its cells are mixed, what a spin pays, how a video refills the
 * attempts, and where the wardrobe and the back button lead. The tests read the cells and
 * UI_Roulette from the open scene and compare them with lives, attempts and outfit in the saves.
 * Attempts and lives are set by hand before spinning, so that the results can be counted from
 * known numbers.
 */
using static Tarko.Tests.ScreenSteps;

namespace Tarko.Tests;

public sealed class RibbonTests
{
    private static SavesManager Saves => SavesManager.getI;

    private static UI_Roulette Ribbon => App.Scenes.Get("stall").Get<UI_Roulette>();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_ribbon_has_no_long_runs_and_few_large_prizes(int seed)
    {
        using var game = new TestGame(new GameSetup { Seed = seed }).Visit(SceneNames.GiftRibbon);
        var cells = App.Scenes.FindAll<RouletteElement>();
        // Each kind is reduced to its first letter, so that runs of equal cells can be found with
        // a pattern: three "l" or "c" in a row are too many, and so are four "p".
        var kinds = string.Concat(cells.Select(cell => cell.r_type[0]));
        Assert.Equal(100, kinds.Length);
        Assert.DoesNotMatch("lll|ccc|pppp", kinds);
        Assert.Equal((1, 2), (cells.Count(cell => cell.r_arg == "3"), cells.Count(cell => cell.r_arg == "2")));
    }

    [Fact]
    public void Every_spin_pays_the_middle_cell_even_past_the_end_of_the_ribbon()
    {
        using var game = new TestGame().Visit(SceneNames.GiftRibbon);
        Saves.attemptsRoulette = 40;
        List<string> won = [];
        for (var spin = 0; spin < 40; spin++)
        {
            // The middle cell starts at index 7 and moves on by 4 per spin: spin 0 pays cell 7,
            // spin 23 pays 7 + 92 = 99, the last of 100. Spin 24 runs past the end, so no cell is
            // foretold for it, and spin 25 continues with cell 11.
            var due = spin == 24 ? null : App.Scenes.FindAll<RouletteElement>()[7 + 4 * (spin % 24)];
            Saves.setLife(50);
            // The second press comes during the spin and must not start another.
            game.Choose("ribbon_start", "ribbon_start");
            game.WaitUntil(() => !Ribbon.IsBlocked, seconds: 10);

            var prize = Ribbon.current_element!;
            won.Add(prize.r_type);
            Assert.Same(due ?? prize, prize);
            // Lives were set to 50, so the surplus is the prize. A pumpkin adds none, and a cell
            // without an argument counts as 1.
            Assert.Equal(prize.r_type == r_element.Pumpkin ? "0" : prize.r_arg ?? "1", $"{Saves.getLife() - 50}");
            // The head grows with each pumpkin won and stops at 10.
            Assert.Equal($"pumpkin_static_{Math.Min(10, won.Count(kind => kind == r_element.Pumpkin))}", Ribbon.PumpkinsHead.Animation);
        }
        Assert.Equal(3, won.Distinct().Count());
        Assert.DoesNotContain(Sounds, sound => sound.StartsWith("wheel", StringComparison.Ordinal));
    }

    [Fact]
    public void Only_a_whole_video_after_the_last_prize_refills_the_attempts()
    {
        using var game = new TestGame().Visit(SceneNames.GiftRibbon);
        Saves.attemptsRoulette = 1;
        Assert.False(Shows("ribbon_refill"));
        game.Choose("ribbon_start", "ribbon_refill");
        Assert.False(Shows("advert_close"));
        game.Wait(6);

        game.Visit(SceneNames.GiftRibbon).Choose("ribbon_start", "ribbon_refill", "advert_close");
        // Closing the video early leaves the attempts at 0 but must free the ribbon again.
        Assert.Equal(("0", false), (TextOf("attempts"), Ribbon.IsBlocked));

        game.Choose("ribbon_refill");
        game.WaitUntil(() => !Shows("ribbon_refill"), seconds: 10);
        game.Choose("ribbon_start");
        // One spin after the refill leaves 2, so a whole video gives three attempts.
        Assert.Equal("2", TextOf("attempts"));
    }

    [Theory]
    [InlineData("Shop", SceneNames.Shop)]
    [InlineData("forest_Level_01", SceneNames.Rooms)]
    public void The_wardrobe_opens_over_it_and_back_always_leads_somewhere(string cameFrom, string destination)
    {
        using var game = At(SceneNames.GiftRibbon);
        // Coming from a level, the way back leads to the rooms and not into that level.
        Game.lastSceneForRoulette = cameFrom;
        game.Choose("ribbon_wardrobe", "easy");
        game.GoBack();
        game.Wait(2);
        game.GoBack();
        Assert.Equal((SceneNames.GiftRibbon, Outfit.Easy), (App.Scenes.Name, Saves.getCurrentSkin()));

        game.Tap("ribbon_back");
        game.Reach(destination);
    }
}
