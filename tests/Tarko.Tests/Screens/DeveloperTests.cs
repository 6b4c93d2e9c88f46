/*
 * Plays the developer panel and its tools as a user would, by taps, drags and the back key. The
 * first test finds the panel through the credits and goes through the tools in one run on a
 * sandbox, ending with the wipe. The others start from AtPanel, which sets SecretButton directly
 * and opens the panel. Results are read from the managers, from texts on the screen and from the
 * console's output.
 */
namespace Tarko.Tests;

public sealed class DeveloperTests
{
    private static SavesManager Saves => SavesManager.getI;

    [Fact]
    public void The_secret_in_the_credits_leads_to_every_tool()
    {
        using var sandbox = new Sandbox();
        using (var game = sandbox.StartGame())
        {
            // The letters must be tapped in this order; they bring up test_btn in the main menu.
            // The slow drag with a pause before the release turns the age to 3 without flinging it
            // further.
            game.Run("""
                wait 1
                tap settings_btn
                wait 1
                tap credits_btn
                until scene Credits
                wait 1
                tap translators_btn
                wait 1
                tap e
                tap b
                tap d
                tap a
                tap c
                key escape
                wait 1
                key escape
                until scene main_menu
                wait 1
                tap test_btn
                wait 0.5
                tap dev_age
                wait 0.5
                press 1.4 1.3
                move 1.4 -2.7 1
                wait 0.2
                release
                wait 1
                tap age_ok
                wait 0.5
                tap dev_consent
                tap consent_terms
                tap consent_yes
                """);
            Assert.Equal(3, Saves.user_age);
            Assert.True(Saves.restrict_data);
            Assert.Equal("pages/terms.html", App.Service<IBrowser>().LastOpened);

            // Three turns use up the three attempts, with 7 seconds for each to run out, and the
            // refill brings them back.
            game.Run("""
                tap dev_ribbon
                until scene GiftRibbon
                wait 1
                tap ribbon_start
                wait 7
                tap ribbon_start
                wait 7
                tap ribbon_start
                wait 7
                """);
            Assert.Equal("0", TextOf("attempts"));
            game.Run("""
                tap ribbon_refill
                wait 7
                """);
            Assert.Equal("3", TextOf("attempts"));

            game.Run("""
                tap ribbon_back
                until scene main_menu
                wait 1
                tap test_btn
                wait 0.5
                tap dev_all_levels
                tap dev_console
                """);
            Assert.EndsWith("Log: Unlocked 4-30", TextOf("slate/log"));
            Assert.True(Saves.getAvailableLevel(Campaign.LastRoom, Campaign.LastStoryLevel));

            game.Run("""
                tap console_close
                tap dev_wipe_quit
                """);
            Assert.True(game.App.QuitRequested);
        }

        // The pattern also matches copies such as saves.xml.bak. The game is closed by now, so
        // closing it must not have written the files again.
        Assert.Empty(Directory.GetFiles(sandbox.Folder, "*.xml*"));
        using var next = sandbox.StartGame();
        Assert.False(Saves.getAvailableLevel(1, 2));
        Assert.False(App.Prefs.Has("user_age"));
        Assert.False(Shows("test_btn"));
    }

    [Fact]
    public void The_switches_flip_and_the_menu_follows_the_mode()
    {
        using var game = AtPanel();
        // The starting value is read rather than assumed, so the check is only that the switch
        // flips it.
        var wasSecondRun = Options.Get!.GetValue<bool>(OptionsItem.SECOND_RUN);
        game.Choose("dev_second_run", "dev_adverts", "dev_mode");
        Assert.Equal(!wasSecondRun, Options.Get.GetValue<bool>(OptionsItem.SECOND_RUN));
        Assert.Equal(1, App.Prefs.GetInt(ApplovinProvider.DebuggerKey));
        Assert.False(Shows("test_btn"));

        // The panel is still open although its button in the menu is hidden, so the mode can be
        // switched back from here.
        game.Choose("dev_adverts", "dev_mode");
        Assert.Equal(0, App.Prefs.GetInt(ApplovinProvider.DebuggerKey));
        Assert.True(Shows("test_btn"));
    }

    [Fact]
    public void The_cheats_open_levels_and_lead_to_them()
    {
        using var game = AtPanel();
        // Each tap opens one more level: 2 and then 3, but not 4.
        game.Choose("dev_next_level", "dev_next_level");
        Assert.True(Saves.getAvailableLevel(1, 3));
        Assert.False(Saves.getAvailableLevel(1, 4));

        game.Choose("dev_all_stars", "dev_life", "dev_timer", "dev_chapter");
        game.Reach(SceneNames.Levels);
        Assert.Equal(Saves.getNumOfTotalStars(), Saves.getNumOfCollectedStars());
        Assert.Equal("12/12", TextOf("total_pieces"));
        Assert.True(Shows("level_30"));
        Assert.False(Shows("dev_close"));
    }

    /// <summary>
    /// Each row names a tool and an object that is visible only while the tool is open.
    /// </summary>
    [Theory]
    [InlineData("dev_wardrobe", "shop_close")]
    [InlineData("dev_consent", "consent_yes")]
    [InlineData("dev_window", "test_next")]
    public void Escape_closes_what_the_panel_opened_and_does_not_quit(string tool, string opened)
    {
        using var game = AtPanel();
        game.Choose(tool);
        Assert.True(Shows(opened));
        game.GoBack();
        Assert.False(Shows(opened));
        Assert.False(game.App.QuitRequested);
        // Leaving the consent window by the back key must not count as agreeing, which is what
        // sets restrict_data.
        Assert.False(Saves.restrict_data);
    }

    [Fact]
    public void The_message_that_the_panel_opens_does_not_keep_escape_from_quitting()
    {
        using var game = AtPanel();
        game.Choose("dev_message");
        Assert.True(Shows("okay_btn"));
        // Unlike the windows above, the message does not take the key for itself, so the game
        // quits with the message still open.
        game.Escape();
        Assert.True(game.App.QuitRequested);
    }

    [Fact]
    public void The_console_leaves_out_warnings_scrolls_and_outlives_the_scene()
    {
        using var game = AtPanel();
        for (var line = 1; line <= 40; line++)
            App.Log.Info($"line {line}");
        App.Log.Warning("unseen");
        game.Choose("dev_console");
        Assert.EndsWith("Log: line 40", TextOf("slate/log"));

        game.Run("press 0 2.5\nmove 0 0.4 0.3\nrelease");
        Assert.EndsWith("Log: line 29", TextOf("slate/log"));

        game.Visit("forest_Level_01");
        Assert.Contains("Log: line 1\n", MyConsole._MC!.output);
        game.Choose("console_close");
        Assert.False(Shows("slate"));
    }

    [Fact]
    public void The_service_test_runs_to_its_end()
    {
        using var game = AtPanel();
        game.Choose("dev_services");
        // The test runs over many steps, so this waits for its closing line and gives up after 20
        // seconds.
        game.WaitUntil(() => MyConsole._MC!.output.Contains("GameCore TEST FINISH"), seconds: 20);
        Assert.Equal("testvalue", Wallet.Get!.GetValue<string>("TestValue"));
    }

    [Fact]
    public void A_mill_turns_the_other_way_at_every_event()
    {
        using var game = TestGame.WithScene("""
            objects:
              - { name: mill, Body: , BoxCollider: { size: [2, 0.2] }, Hinge: { maxMotorTorque: 1000 }, testJoin: }
            """);
        // The mill first swings to 50 by itself. Each event then sends it to the other end, and
        // one second is enough for the way.
        foreach (var angle in new[] { 50, 0, 50 })
        {
            game.Wait(1);
            Assert.Equal(angle, App.Scenes.Get("mill").Rotation, tolerance: 2f);
            Post("revert_mill");
        }
    }

    /// <summary>
    /// SecretButton has to be set before test_btn is chosen, as the button is hidden without it.
    /// The caller owns the game and must dispose of it.
    /// </summary>
    private static TestGame AtPanel()
    {
        var game = new TestGame().Visit(SceneNames.MainMenu);
        Saves.SecretButton = true;
        game.Choose("test_btn");
        return game;
    }
}
