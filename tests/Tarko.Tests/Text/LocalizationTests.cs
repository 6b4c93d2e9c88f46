/*
 * Tests how the game picks a language and how texts, objects, fonts and skins follow a change of
 * it. Tests that need their own files call Play, which fills a temporary folder and starts a game
 * on it; the others put a scene into the usual test game. xUnit builds a new instance for each
 * case, so no two cases share a folder or a log. Dispose runs after the test's game is closed,
 * removes the folder and fails the test if an error was logged.
 */
namespace Tarko.Tests;

public sealed class LocalizationTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tarko-text-");
    private readonly List<LogEntry> log = [];

    public void Dispose()
    {
        // Deleted before the assertion, so that the folder goes even when the assertion fails.
        folder.Delete(recursive: true);
        Assert.DoesNotContain(log, entry => entry.Level == LogLevel.Error);
    }

    /// <summary>
    /// A near match is enough: pt_PT, with its underscore and another country, still finds pt-BR.
    /// What matches nothing, such as nb-NO or an empty name, ends at en.
    /// </summary>
    [Theory]
    [InlineData("ko", "ko-KR")]
    [InlineData("zh-Hant-TW", "zh-CHS")]
    [InlineData("pt_PT", "pt-BR")]
    [InlineData("sr-Latn", "hr")]
    [InlineData("nb-NO", "en")]
    [InlineData("", "en")]
    public void The_system_language_chooses_a_code(string system, string code)
    {
        using var game = new TestGame(new GameSetup { Language = system });
        Assert.Equal(code, App.Localization.SystemCode);
    }

    [Fact]
    public void Texts_follow_the_language_and_fall_back_on_english()
    {
        using var game = Play("""
            objects:
              - { name: keyed, Label: { key: test_hello } }
              - { name: helped, Label: ~, LocalizationText: { localizationKey: test_hello } }
              - { name: gone, Label: ~, LocalizationText: { localizationKey: test_hello } }
            """,
            ("text/en/test.yaml", @"test_hello: Good\nmorning"), ("text/de/test.yaml", "test_hello: Moin"));
        // Fetched now, because the object named gone is destroyed below while its label is still
        // to be read.
        var (keyed, helped, gone) = (LabelOn("keyed"), LabelOn("helped"), LabelOn("gone"));
        // The file holds a backslash and an n, which the label has to turn into a line break.
        Assert.Equal(2, helped.LineCount);

        gone.Owner.DestroyNow();
        App.Localization.Change("de");
        // The destroyed label keeps its English text, which shows that it no longer follows the
        // language.
        Assert.Equal(["Moin", "Moin", "Good\nmorning"], [keyed.Text, helped.Text, gone.Text]);

        // The folder has no French text, so the key falls back on English.
        App.Localization.Change("fr");
        Assert.Equal("Good\nmorning", keyed.Text);

        App.Localization.Change("../nonsense");
        Assert.Equal("en", App.Localization.Current);
    }

    /// <summary>
    /// Each row adds one faulty file to a sound English one. The test looks for the expected
    /// problem among all that are found, since one fault can bring another: the German file with
    /// only ON_ lacks test_hello too.
    /// </summary>
    [Theory]
    [InlineData("text/de/test.yaml", "ON_: An", "text/de/test.yaml:1: 'ON_' is not a key in en")]
    [InlineData("text/de/test.yaml", "", "text/en/test.yaml:1: 'test_hello' is missing in de")]
    [InlineData("text/de/test.yaml", "test_hello: 🐢", "text/de/test.yaml:1: the fonts lack '🐢'")]
    [InlineData("text/en/twice.yaml", "test_hello: Hi", "text/en/twice.yaml:1: 'test_hello' is already given at text/en/test.yaml:1")]
    [InlineData("text/xx/test.yaml", "test_hello: Hi", "'xx' is not a code")]
    [InlineData("scenes/test.yaml", "objects: [{ name: a, Label: { key: test_helo } }]", "did you mean 'test_hello'")]
    public void The_check_reports_faulty_texts(string file, string text, string problem)
    {
        using var game = Play("objects: []", ("text/en/test.yaml", "test_hello: Hello"), (file, text));
        Assert.Contains(App.Content.Check().Problems, found => found.Contains(problem));
    }

    [Fact]
    public void Objects_and_fonts_follow_the_language()
    {
        using var game = TestGame.WithScene("""
            objects:
              - { name: vk, VKButton: ~ }
              - { name: sign, UI_CustomLocalizationText: ~, children: [{ name: en, active: false }, { name: uk }] }
              - { name: title, Label: ~, LocalizationMultiTypeText: { fontNames: uk, fontsData: wenquanyi_micro_hei } }
            """);
        var (sign, title) = (App.Scenes.Find("sign")!, LabelOn("title"));
        Assert.Null(App.Scenes.Find("vk"));
        // The children are named after languages, and only the one for the current language is
        // active.
        Assert.Equal([true, false], sign.Children.Select(child => child.IsActive));

        App.Localization.Change("uk");
        Assert.NotNull(App.Scenes.Find("vk"));
        Assert.Equal([false, true], sign.Children.Select(child => child.IsActive));

        App.Localization.Change("fr");
        // The sign has no child for French, so the change reports an error and leaves both
        // children off.
        Assert.Contains("'fr'", game.TakeError().Message);
        Assert.DoesNotContain(sign.Children, child => child.IsActive);
        // Only uk is paired with a font here, so French leaves the last one in place.
        Assert.Equal("wenquanyi_micro_hei", title.Font.Name);
    }

    [Fact]
    public void Translations_stored_with_the_scene_are_collected_and_shown()
    {
        using var game = TestGame.WithScene("""
            objects:
              - { name: en, Label: { text: Yes }, children: [{ name: de, active: false, Label: { text: ' Ja\nbitte ' } }] }
              - { name: answer, Label: ~, LocalizationTextCanvas: ~, GetOldTranslateData: { legacyDataRoot: en } }
            """);
        var answer = LabelOn("answer");
        // Has to run before the change, since it collects the translations that the answer will
        // show.
        answer.Get<GetOldTranslateData>().GetLegacyData();

        App.Localization.Change("de");
        App.Localization.Change("fr");
        // French has no translation here, so the German one stays, without its outer spaces and
        // with a real line break.
        Assert.Equal("Ja\nbitte", answer.Text);
    }

    [Fact]
    public void A_skeleton_is_rebuilt_only_for_another_skin()
    {
        using var game = Play(
            "objects: [{ name: logo, SkeletonAnimation: { rig: sign, animation: idle, skin: en }, UI_localozatedSkeleton: ~ }]",
            ("rigs/sign.svg", """<svg xmlns="http://www.w3.org/2000/svg"><g id="board"><circle r="9"/></g></svg>"""),
            ("rigs/sign.yaml", "{ skins: { en: ~, de: ~ }, animations: { idle: { length: 9 } } }"));
        var logo = App.Scenes.Get("logo").Get<SkeletonAnimation>();
        logo.Advance(1);

        // The skin is en already, so the animation has to run on from about 1 second. The change
        // to de swaps the skin and starts again at 0.
        App.Localization.Change("en");
        Assert.True(logo.Time > 0.9f);
        App.Localization.Change("de");
        Assert.Equal(("de", 0f), (logo.Skin, logo.Time));
    }

    [Fact]
    public void The_button_steps_through_the_languages_and_round()
    {
        using var game = TestGame.WithScene("objects: [{ name: next, TouchBox: { size: 1 }, TouchItem: ~, BaseUIButton: ~ }]");
        // Starting at the last code makes the first tap wrap round to the beginning of the list.
        App.Localization.Change(App.Localization.Codes[^1]);
        game.Tap("next");
        Assert.Equal("en", App.Localization.Current);
        game.Tap("next");
        Assert.Equal("de", App.Localization.Current);
    }

    private static Label LabelOn(string name) => App.Scenes.Get(name).Get<Label>();

    /// <summary>A game whose only content is these files, the fonts and the language table.</summary>
    private App Play(string scene, params (string Path, string Text)[] files)
    {
        // Copied first, so a test's own file at the same path replaces the copy.
        foreach (var path in TestGame.Content.Files("fonts", "").Append("text/languages.yaml"))
            File.Copy(TestGame.Content.FullPath(path), NewFile(path));
        foreach (var (path, text) in files)
            File.WriteAllText(NewFile(path), text);

        var game = new App(new AppOptions
        {
            Content = new ContentLibrary([folder.FullName], TarkoApp.Assemblies),
            DataFolder = folder.FullName,
            LogHandler = log.Add,
        });
        App.Scenes.Load(SceneFile.Parse(App.Content, "test_scene", scene));
        // One frame passes, so that the scene has run before the test looks at it.
        game.Step();
        return game;
    }

    private string NewFile(string path)
    {
        var file = new FileInfo(Path.Combine(folder.FullName, path));
        // Neither copying nor writing a file creates the folders on its path.
        file.Directory!.Create();
        return file.FullName;
    }
}
