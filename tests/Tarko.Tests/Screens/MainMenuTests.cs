/*
 * Checks the main menu and the panels that open from it: play, settings, progress, languages,
 * links, credits and the holiday title. Tests visit a scene in a fresh TestGame, walk through
 * buttons with the steps of MenuVisit, and compare what is shown with the saves and with
 * QuitRequested. Choose and GoBack wait a second after each input, while Tap and Escape do not, so
 * the choice between them decides whether an input meets a screen at rest or one still moving.
 */
namespace Tarko.Tests;

public sealed class MainMenuTests
{
    private static SavesManager Saves => SavesManager.getI;

    [Theory]
    [InlineData(0, 0, "home_Level_01")]
    [InlineData(0, 2, SceneNames.Rooms)]
    [InlineData(1, 0, SceneNames.Rooms)]
    public void Play_starts_the_tutorial_only_for_a_new_player(int chapter, int level, string scene)
    {
        using var game = new TestGame().Visit(SceneNames.MainMenu);
        (Game.getI.currentChapter, Game.getI.currentLevel) = (chapter, level);
        game.Tap("play_btn");
        // Escape comes while the scene is already being left, and must neither quit nor change the
        // destination.
        game.Escape();
        Assert.Equal(scene, game.Destination());
        Assert.False(game.App.QuitRequested);
    }

    [Fact]
    public void Each_escape_closes_one_thing_and_only_the_last_quits()
    {
        using var game = new TestGame().Visit(SceneNames.MainMenu);
        // The settings are still closed here, so the search has to include inactive objects.
        var settings = App.Scenes.Find<UI_Settings>(includeInactive: true)!;
        game.Choose("wardrobe_btn");
        Assert.True(Shows("Shop"));
        game.GoBack();
        Assert.Equal((false, false), (Shows("overlay"), game.App.QuitRequested));

        game.Choose("settings_btn", "progress_btn", "reset_btn");
        // One step back from the reset question leaves the progress menu too, but keeps the
        // settings open. The next closes the settings, and only the third quits.
        game.GoBack();
        Assert.Equal((false, true), (settings.isProgressMenu, settings.isEnabled));
        game.GoBack();
        Assert.Equal((false, false, false), (settings.isEnabled, Shows("overlay"), game.App.QuitRequested));
        game.GoBack();
        Assert.True(game.App.QuitRequested);
    }

    [Theory]
    [InlineData(SceneNames.Credits)]
    [InlineData(SceneNames.Rooms)]
    public void An_impatient_escape_on_the_way_back_does_not_quit(string scene)
    {
        using var game = new TestGame().Visit(scene);
        game.Escape();
        game.Reach(SceneNames.MainMenu);
        // The menu has been up for just 0.2 seconds when the next Escape arrives, and that one
        // must be ignored. GoBack then waits a second, after which Escape quits.
        game.Wait(0.2f);
        game.GoBack();
        Assert.False(game.App.QuitRequested);
        game.GoBack();
        Assert.True(game.App.QuitRequested);
    }

    [Fact]
    public void The_settings_close_even_from_under_a_panel_that_is_sliding_in()
    {
        using var game = new TestGame().Visit(SceneNames.MainMenu);
        var settings = App.Scenes.Find<UI_Settings>(includeInactive: true)!;
        game.Choose("settings_btn");
        // Tap does not wait, so the language panel is still sliding in when the settings are
        // closed. Choose would let it arrive first.
        game.Tap("lang_btn");
        game.Choose("settings_close");
        Assert.False(settings.isEnabled || Shows("overlay"));
        // Play working afterwards shows that no leftover panel or overlay still catches the taps.
        game.Choose("play_btn");
        game.Reach("home_Level_01");
    }

    [Fact]
    public void The_chosen_language_and_switches_outlast_the_run()
    {
        // Both games use the same sandbox, which is how the second finds what the first has saved.
        // The first is disposed before the second starts.
        using var sandbox = new Sandbox();
        var german = sandbox.Setup with { Language = "de" };
        using (var first = new TestGame(german).Visit(SceneNames.MainMenu))
        {
            Assert.Equal("de", App.Localization.Current);
            first.Choose("settings_btn", "music_btn", "lang_btn", "language_right", "ja", "language_back");
            Assert.Equal("ja_smal", PictureOf("lang_img"));
        }

        using var game = new TestGame(german).Visit(SceneNames.MainMenu);
        game.Choose("settings_btn");
        Assert.Equal(("btn_music_off_up", "btn_sound_on_up"), (PictureOf("music_btn"), PictureOf("sounds_btn")));
        game.Choose("lang_btn");
        // The second run is again set up with German, so a selected "ja" can only come from the
        // saved choice.
        Assert.True(Shows("ja/selected"));
        // The button lay beyond the arrow in the first run. Now the list has to open with it
        // already in view.
        Assert.InRange(App.Scenes.Get("ja").Position.X, -4, 4);
    }

    [Fact]
    public void Every_language_has_a_button_that_changes_the_texts_at_once()
    {
        using var game = new TestGame().Visit(SceneNames.MainMenu);
        game.Choose("settings_btn", "lang_btn");
        var labels = App.Scenes.Find<UI_LangMenu>()!.Owner.FindAllInChildren<Label>();
        // The label is found by its key before any change and then kept, so the loop checks that
        // this same object takes the new text.
        var heading = labels.Single(label => label.Key == "language");
        foreach (var code in App.Localization.Codes.Reverse())
        {
            // The button's place in the list tells which arrow brings it into view: below 4 the
            // left one, otherwise the right one.
            game.Choose(App.Scenes.Get(code).LocalPosition.X < 4 ? "language_left" : "language_right", code);
            Assert.Equal((code, code, true), (App.Localization.Current, Saves.getCurrentLang(), Shows($"{code}/selected")));
            Assert.Equal(App.Localization["language"], heading.Text);
        }
    }

    [Fact]
    public void A_screen_opened_directly_speaks_the_systems_language()
    {
        // No main menu has been opened before, and the regional code "de-AT" has to be brought
        // down to the "de" that the game has texts for.
        using var game = new TestGame(new GameSetup { Language = "de-AT" }).Visit(SceneNames.Credits);
        Assert.Equal("de", App.Localization.Current);
    }

    [Fact]
    public void Progress_is_reset_only_after_a_yes()
    {
        using var game = new TestGame().Visit(SceneNames.MainMenu);
        Saves.saveLevelResults(1, 1, 3, false, false);
        game.Choose("settings_btn", "progress_btn", "reset_btn", "no_btn");
        Assert.Equal(3, Saves.getNumOfCollectedStars());
        game.Choose("reset_btn", "yes_btn", "cloud_btn");
        Assert.Equal(0, Saves.getNumOfCollectedStars());
        // The label is compared with the saved switch, so the test holds whichever way the tap
        // turned it.
        Assert.Equal(Saves.getCloud() ? "Cloud: On" : "Cloud: Off", TextOf("cloud_btn/TextMesh"));
    }

    [Fact]
    public void Links_open_their_pages_and_one_without_an_address_is_not_shown()
    {
        using var sandbox = new Sandbox();
        // The file is in place before the game starts. It gives an address for one button only,
        // which is why the other must be hidden.
        File.WriteAllText(sandbox.PathOf(PlatformSettings.FileName), """{ "addresses": { "twitter": "https://example.org/t" } }""");
        using var game = new TestGame(sandbox.Setup).Visit(SceneNames.MainMenu);
        Assert.False(Shows("facebook_btn"));
        game.Choose("twitter_btn");
        Assert.Equal("https://example.org/t", App.Service<IBrowser>().LastOpened);
        game.Choose("settings_btn", "privacy_btn");
        Assert.Equal("pages/privacy.html", App.Service<IBrowser>().LastOpened);
    }

    [Theory]
    [InlineData("en", 3, 17, "animation_patrick", "slot8")]
    [InlineData("en", 3, 25, "animation_easter", "slot9")]
    [InlineData("ru", 3, 25, "animation", "default")]
    [InlineData("ru", 4, 27, "animation_easter", "slot9")]
    [InlineData("en", 6, 1, "animation", "default")]
    public void A_holiday_changes_the_title_and_dresses_the_hero_once(string language, int month, int day, string title, string outfit)
    {
        using var game = new TestGame(new GameSetup { WallClock = new Noon(new DateOnly(2016, month, day)) });
        Saves.setCurrentLang(language, isByUser: true);
        Saves.setCurrentSkin("default");
        Saves.isHoliday = true;
        game.Visit(SceneNames.MainMenu).Wait(9);
        Assert.Equal((title, outfit), (App.Scenes.Find<UI_MainMenu>()!.anim.Animation, Saves.getCurrentSkin()));

        // The player changes the outfit on the same holiday, and a second visit must not put the
        // festive one back on.
        Saves.setCurrentSkin("easy");
        game.Visit(SceneNames.MainMenu);
        Assert.Equal("easy", Saves.getCurrentSkin());
    }

    [Fact]
    public void The_credits_hide_the_switch_of_developer_mode()
    {
        using var game = new TestGame().Visit(SceneNames.MainMenu);
        Assert.False(Shows("test_btn"));
        game.Choose("settings_btn", "credits_btn");
        game.Wait(1);
        // These five letters are not enough to set SecretButton; the five after them complete the
        // sequence.
        game.Choose("testers_btn", "testers_close", "translators_btn", "a", "e", "b", "d", "a");
        Assert.False(Saves.SecretButton);
        game.Choose("e", "b", "d", "a", "c");
        Assert.True(Shows("devmode"));

        // The first step back closes the translators' panel within the credits, the second returns
        // to the menu.
        game.GoBack();
        Assert.Equal(SceneNames.Credits, App.Scenes.Name);
        game.GoBack();
        Assert.True(Shows("test_btn"));
    }
}
