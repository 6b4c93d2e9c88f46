/*
 * Plays the rooms of chapter 0 with scripts of taps and waits, then checks the hero's place and
 * clothes, the animations and the outcome. Most tests start in a single room through Open, and
 * those about the front door and its hatch share ToTheRunUp to bring him to where he may run. The
 * walk through all the rooms starts from the intro instead, and the shelf is tried alone in a bare
 * level.
 */
namespace Tarko.Tests;

public class TutorialTests
{
    [Fact]
    public void A_pause_button_let_go_after_the_wardrobe_has_opened_does_not_freeze_its_lesson()
    {
        using var game = new TestGame();
        game.OpenLevel("home_Level_02", reloaded: false);
        var solution = Script.Parse(App.Content.ReadText(new LevelId(0, 2).SolutionPath(App.Content)));
        var isNear = false;
        // The |= keeps the flag set once the event has gone out; a plain assignment would clear it
        // again on the next event.
        NotificationCenter.getI.Delivering += name => isNear |= name == "second_step_puzzles";
        solution.Play(game, isOver: () => isNear);
        // The button goes down before the shop opens and is let go only afterwards, so the release
        // falls into the open wardrobe; picking an outfit must still lead on to the third room.
        game.Press("pause_button");
        game.WaitUntil(() => UI_Shop.IsOpen);
        game.Release();
        game.Wait(1);
        game.Tap("easy");
        game.WaitUntil(() => App.Scenes.Name == "home_Level_03", seconds: 10);
    }

    [Fact]
    public void A_new_player_is_led_from_the_intro_through_the_four_rooms_and_the_comic_into_the_forest()
    {
        using var folder = new Sandbox();
        using var game = folder.StartGame();
        game.Run("wait 2\ntap play_btn");

        foreach (var level in LevelId.All.Where(level => level.Chapter == Campaign.TutorialRoom))
        {
            game.WaitUntil(() => App.Scenes.Name == level.Scene(TestGame.Content));
            game.Run(TestGame.Content.ReadText(level.SolutionPath(TestGame.Content)));
        }
        game.Run("until event level_completed\nwait 3\ntap next_button");
        game.WaitUntil(() => App.Scenes.Name == SceneNames.Comics);
        game.WaitUntil(() => App.Scenes.Name == "forest_Level_01");

        Assert.Equal((1, 1), (Game.getI.currentChapter, Game.getI.currentLevel));
        // The sum expected for the whole chapter is the star count of one level, not that count
        // times the number of rooms.
        Assert.Equal(Campaign.StarsPerLevel, SavesManager.getI.getNumOfCollectedStarsInChapter(Campaign.TutorialRoom));
        Assert.Equal(Outfit.Easy, SavesManager.getI.getCurrentSkin());
    }

    [Fact]
    public void He_wears_pyjamas_until_the_screen_folds_back_and_the_bird_hides_until_the_plate_lands()
    {
        using var game = Open("0-1");
        game.Run("wait 1\ntap screen_lever\nuntil event at_screen\nwait 5");
        Assert.Equal("pajamas", Hero.currentSkin);
        Assert.Equal("working", AnimationOf("tv_anim"));

        // The first pull leaves him in pyjamas even after five seconds; the second must change
        // both what he wears and what is saved, with no wait in between.
        game.Run("tap screen_lever");
        Assert.Equal((Outfit.Easy, Outfit.Easy), (Hero.currentSkin, SavesManager.getI.getCurrentSkin()));
        Assert.Null(App.Scenes.Find("fly_bird2"));

        game.Run("tap plate/face\nwait 1.5");
        Assert.Equal("flying", AnimationOf("fly_bird2"));
        game.Wait(2);
        Assert.Equal("sits", AnimationOf("fly_bird2"));
    }

    [Fact]
    public void He_drinks_the_juice_on_the_lift_and_the_glass_then_leaves_his_way()
    {
        using var game = Open("0-3");
        game.Run("until event at_gate\ntap tarko\nuntil event lift_arrived");
        Assert.Equal("juice_has", AnimationOf("juice"));

        game.Run("tap tarko\nuntil event aboard\nwait 0.5");
        Assert.Equal("drinks", AnimationOf("juice"));
        game.WaitUntil(() => AnimationOf("juice") == "jumps_on_the_table", seconds: 4);
        Assert.Equal(Outcome.Won, game.Play());
    }

    [Theory]
    [InlineData("Star1", "Star2", Outcome.Open)]
    [InlineData("Star3", "Star1", Outcome.Open)]
    [InlineData("Star3", "Star2", Outcome.Won)]
    public void Only_the_two_stars_in_the_gears_open_the_front_door(string first, string second, Outcome outcome)
    {
        // Every row makes the same run, so the pair of stars alone decides: with Star1 in either
        // place the outcome stays Open.
        using var game = Open("0-4");
        Assert.Equal(outcome, game.Play($"wait 1\ntap {first}\ntap {second}\n{ToTheRunUp}\ntap run_button"));
    }

    [Fact]
    public void The_turn_and_run_buttons_appear_when_they_are_taught()
    {
        using var game = Open("0-4");
        Assert.Equal((false, false), Buttons());
        game.Run("until event at_wall\nwait 0.2");
        Assert.Equal((true, false), Buttons());
        game.Run("tap turn_button\nuntil event may_run");
        Assert.Equal((true, true), Buttons());

        static (bool, bool) Buttons() => (Shows("turn_button"), Shows("run_button"));
    }

    [Theory]
    [InlineData("scale: [-1, 1], at: [3.6, 0]", false, false)]   // hinged on the far brink: standing, it is no floor
    [InlineData("at: [2, 0]", false, false)]                      // hinged on his side: it holds him on the bank
    [InlineData("at: [2, 0]", true, true)]                        // fallen, it carries him over
    public void The_shelf_is_a_floor_over_the_gap_only_once_it_has_fallen(string place, bool felled, bool across)
    {
        // The floor lies at 0, with a pit two units deep from 2 to 3.6. An x past 4.5 means he is
        // over it, a y below -1 that he fell in, which is expected only for the row that begins
        // with scale: the upright shelf on his own side stops him before the brink.
        using var game = BareLevel.Open($"{{ use: falling_shelf, {place} }}", "-9 0, 2 0, 2 -2, 3.6 -2, 3.6 0, 30 0, 30 -3, -9 -3");
        if (felled)
            Post("shelf_down");
        game.Wait(7);
        Assert.Equal(across, HeroPlace.X > 4.5f);
        Assert.Equal(place.StartsWith("scale", StringComparison.Ordinal), HeroPlace.Y < -1);
    }

    [Fact]
    public void Walking_is_too_slow_for_the_hatch_and_he_may_try_again()
    {
        using var game = Open("0-4");
        game.Run($"{ToTheRunUp}\ntap tarko\nuntil event too_slow");
        // He walks to the left here, so an x greater than the hatch's means that he has not got
        // past it.
        Assert.True(Hero.Owner.Position.X > App.Scenes.Get("hatch").Position.X);

        const string Again = "tap turn_button\nuntil tarko x > 7.3\ntap turn_button\nwait 1\ntap run_button";
        Assert.Equal(Outcome.Won, game.Play($"{Again}\ntap Star2\ntap Star3"));
    }

    [Fact]
    public void The_hatch_never_pins_him_however_late_he_starts_to_run()
    {
        // He moves left, so of the starts from 4.4 to 5.8 the smallest is the latest. Counting in
        // whole tenths, 44 / 10f = 4.4, avoids the rounding drift of adding 0.1 each time.
        for (var tenths = 44; tenths <= 58; tenths++)
        {
            using var game = Open("0-4");
            game.Run($"{ToTheRunUp}\ntap tarko");
            game.WaitUntil(() => Hero.Owner.Position.X < tenths / 10f);
            game.Run("tap run_button\nwait 4");
            var fromHatch = Hero.Owner.Position - App.Scenes.Get("hatch").Position;
            Assert.True(Math.Abs(fromHatch.X) > 0.55f && fromHatch.Y > 0.4f, $"Running from {tenths / 10f} ends at {fromHatch}");
        }
    }

    [Theory]
    [InlineData("0-1", "tap plate/face\ntap shelf_lever\ntap shelf_lever\nuntil event at_screen\ntap screen_lever\ntap screen_lever")]
    [InlineData("0-1", "until event at_screen\nwait 20\ntap screen_lever\nwait 20\ntap shelf_lever\nwait 20\ntap plate/face")]
    [InlineData("0-2", "tap second_button\ntap first_button\nuntil tarko x < 1.45\nwait 20\ntap default\nwait 2\ntap easy")]
    [InlineData("0-3", "until tarko x > 2.2\ntap tarko\nwait 1\ntap tarko\nwait 1\ntap tarko\nwait 5\ntap tarko")]
    [InlineData("0-3", "wait 20\ntap tarko\nwait 9\ntap tarko\nuntil event aboard\ntap tarko\nwait 9\ntap tarko")]
    public void Neither_haste_nor_dawdling_gets_him_stuck(string level, string script)
    {
        using var game = Open(level);
        // Play carries on after the script's last tap, so the state left behind must lead to a win
        // without further help.
        Assert.Equal(Outcome.Won, game.Play($"wait 1\n{script}"));
    }

    /// <summary>
    /// The 0.2 s after at_wall give the turn button time to show; a tap any sooner could find
    /// nothing to press.
    /// </summary>
    private static string ToTheRunUp => "until event at_wall\nwait 0.2\ntap turn_button\nuntil event may_run";

    private static TestGame Open(string level)
    {
        var game = new TestGame();
        game.OpenLevel(LevelId.Parse(level).Scene(TestGame.Content), reloaded: false);
        return game;
    }
}
