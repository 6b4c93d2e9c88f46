/*
 * Checks which analytics service gets an event and in what shape, by reading the lines the game
 * adds to its journal in a sandbox folder. Start stores the preferences, starts the game and
 * throws away what start-up wrote; a test then raises events, and TakeCalls turns the new lines
 * into short texts to compare. Taking lines consumes them, so a later take shows only what came
 * since. Several tests skip Start because they need a game whose services are not up yet, or a
 * damaged file in place first.
 */
using System.Text.Json;

namespace Tarko.Tests;

public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a journal or preference
    /// written by one case cannot reach another.
    /// </summary>
    private readonly Sandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void A_level_is_reported_to_each_service_under_its_own_name_and_markers_go_out_once()
    {
        using var game = Start();
        EnterForestLevel(game, 19);

        AnalyticManager.LevelStart();
        AnalyticManager.LevelFail();
        Assert.Equal(
        [
            "progression progression Start:World1:Level_19",
            "engine levelStart Level_1_19",
            """sampled event LevelStart {"LevelName":"Level_19_1","inters":0,"rewards":0}""",
            "attribution event tj_level_marker_a",
            "app event fb_level_marker_a",
            "progression progression Fail:World1:Level_19",
            "engine levelFail Level_1_19",
            """sampled event LevelFail {"LevelName":"Level_19_1"}""",
        ], TakeCalls());

        // The second start of the same level must bring no marker, since both went out with the
        // first. Chapter 1, level 19 reaches the progress service as the single number 119.
        AnalyticManager.LevelStart();
        AnalyticManager.LevelComplete();
        var calls = TakeCalls();
        Assert.DoesNotContain(calls, call => call.Contains("marker"));
        // A raw literal cannot have a quote right beside its delimiters, so it is padded with
        // spaces that Trim removes again.
        Assert.Contains(calls, call => call.Contains(""" "StarsCompleted":"Stars_0","PuzzleCollected":"NA","TotalStars":0 """.Trim()));
        Assert.Equal("""progress levelUp {"level":119}""", calls[^1]);

        // Level 4 differs from level 19 in two ways: its puzzle is reported as False instead of
        // NA, and completing it sends no levelUp.
        EnterForestLevel(game, 4);
        AnalyticManager.LevelComplete();
        calls = TakeCalls();
        Assert.Contains(calls, call => call.Contains("\"PuzzleCollected\":\"False\""));
        Assert.DoesNotContain(calls, call => call.Contains("levelUp"));
    }

    [Fact]
    public void Each_service_gets_an_events_data_in_its_own_form()
    {
        using var game = Start();
        // A text, a number and a flag show the conversions: the app service turns all three into
        // strings, the hit service uses the first as action and the second as label, and the
        // progress service leaves the flag out.
        Analytics.Get.SendCustomEvent("tap", new EventData { ["place"] = "x", ["count"] = 3, ["new"] = true });
        Assert.Equal(
        [
            """sampled event tap {"place":"x","count":3,"new":true}""",
            """app event tap {"place":"x","count":"3","new":"True"}""",
            """hit event tap {"action":"x","label":"3","value":0}""",
            """engine event tap {"place":"x","count":3,"new":true}""",
            """progress event tap {"place":"x","count":3}""",
        ], TakeCalls());

        // With a single value in the data, the hit event has an action but a null label, and the
        // design event joins name, key and value with colons.
        Free2PlayManager.instance.ShowRewardedVideoAd("level");
        var calls = TakeCalls();
        Assert.Contains("""hit event rewardedVideo {"action":"RevealStars","label":null,"value":0}""", calls);
        Assert.Equal("progression design rewardedVideo:place:RevealStars", calls[^1]);
    }

    [Fact]
    public void The_restriction_silences_three_services_and_makes_the_others_anonymous()
    {
        using var game = Start(restricted: true);
        EnterForestLevel(game, 19);
        AnalyticManager.LevelStart();
        AnalyticManager.LevelComplete();
        Analytics.Get.SendCustomEvent("tap", null);
        Free2PlayManager.instance.ShowRewardedVideoAd("level");
        // Waiting past the end of the clip brings whatever is sent during the video into the check
        // as well.
        game.Wait(AdvertClip.Seconds + 1);

        // The raw lines are read here because TakeCalls drops the install field. Of the services
        // named in the other tests, app, progress and progression must be missing.
        var lines = sandbox.TakeAnalytics();
        Assert.Equal(["attribution", "engine", "hit", "sampled"], lines.Select(line => (string?)line["service"]).Distinct().Order());
        Assert.All(lines, line => Assert.Null(line["install"]));
        Assert.Null(App.Scenes.Find<ProgressionTracker>());
    }

    /// <summary>
    /// Start stores the sample and a fixed 0.4 for the second version. With no remote values, 90
    /// still reports and 91 does not. A remote share of 0.5 covers 0.4, so even sample 91 reports,
    /// while 0.25 does not, so even sample 1 is silent; off_v2 silences it outright.
    /// </summary>
    [Theory]
    [InlineData(90, "{}", true)]
    [InlineData(91, "{}", false)]
    [InlineData(91, """{ "randomOf100_v2": 0.5 }""", true)]
    [InlineData(1, """{ "randomOf100_v2": 0.25 }""", false)]
    [InlineData(1, """{ "off_v2": true }""", false)]
    public void Only_the_sampled_share_of_installs_reports(int sample, string remote, bool reports)
    {
        sandbox.ServeRemoteSettings($$"""{ "amplitudeSettings": {{remote}} }""");
        using var game = Start(sample: sample);
        AnalyticManager.LevelFail();
        Assert.Equal(reports, TakeCalls().Exists(call => call.Contains("sampled")));
    }

    [Fact]
    public void The_journal_writes_every_kind_of_value_as_the_serializer_would()
    {
        using var game = Start();
        var data = new EventData
        {
            ["share"] = 0.25f, ["ratio"] = 1.5, ["big"] = 5_000_000_000L, ["place"] = "Лес \"1\"", ["none"] = null,
            ["mode"] = ProgressionStatus.Complete, ["inner"] = new EventData { ["stars"] = 3 }, ["list"] = new[] { 1, 2 },
        };
        Analytics.Get.SendCustomEvent("mixed", data);
        // Single also fails if the event was written twice or not at all. The raw text is compared
        // because parsed values would hide differences in escaping, number format or key order.
        var written = File.ReadLines(sandbox.PathOf(AnalyticsJournal.FileName))
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Single(line => line.GetProperty("service").GetString() == "sampled" && line.GetProperty("name").GetString() == "mixed");
        Assert.Equal(JsonSerializer.Serialize(data), written.GetProperty("data").GetRawText());
    }

    [Fact]
    public void A_line_that_was_cut_short_does_not_spoil_the_next()
    {
        // The file ends in the middle of an entry, without a line break. If the next entry were
        // joined to it, the last line would begin with the broken piece and fail the check.
        sandbox.Write(AnalyticsJournal.FileName, """{"time":""");
        using var game = sandbox.NewGame();
        App.Service<IAppAnalytics>().LogEvent("ping");
        Assert.StartsWith("""{"time":"2""", File.ReadLines(sandbox.PathOf(AnalyticsJournal.FileName)).Last());
    }

    [Fact]
    public void Events_are_harmless_before_any_service_is_up_and_the_file_keeps_to_its_size()
    {
        sandbox.Write(PlatformSettings.FileName, """{ "analytics": { "maxFileBytes": 2000 } }""");
        // The data folder is set but the first scene is not played, so the event is sent before
        // start-up has brought the services up.
        using var game = TestGame.WithScene(setup: new GameSetup { DataFolder = sandbox.Folder });
        Free2PlayManager.instance.ShowRewardedVideoAd("level", _ => Assert.Fail("No video is ready."));
        Assert.StartsWith("SendEventAnalytics failed: ", game.TakeError().Message);
        for (var i = 0; i < 50; i++)
            AnalyticManager.LevelStart();
        AnalyticManager.LevelFail();

        // The upper bound is the configured limit. The lower one shows that making room does not
        // empty the file, and the next check shows that the newest entry survives.
        Assert.InRange(new FileInfo(sandbox.PathOf(AnalyticsJournal.FileName)).Length, 800, 2000);
        Assert.StartsWith("engine levelFail", TakeCalls()[^1]);
    }

    [Fact]
    public void A_service_that_fails_is_an_error_under_its_call_and_the_others_still_get_the_event()
    {
        using var game = Start();
        // Two separate faults are set up after start-up: an inactive object and a service that
        // throws. Their errors are taken one by one below, and the engine and sampled lines must
        // still be there.
        App.Scenes.Get("GAv4").SetActive(false);
        App.Provide<IProgressionAnalytics>(new RefusingProgression());

        AnalyticManager.SendEventAnalytics("rateThisGame", new EventData { ["place"] = "SelectChapterScreen" });

        Assert.StartsWith("SendEventAnalytics failed: ", game.TakeError().Message);
        Assert.Equal("LogDesignEvent failed: refused", game.TakeError().Message);
        Assert.Equal(
        [
            """engine event rateThisGame {"place":"SelectChapterScreen"}""",
            """sampled event rateThisGame {"place":"SelectChapterScreen"}""",
        ], TakeCalls());
    }

    /// <summary>
    /// Preferences have to be on disk before the game starts. The final take discards the start-up
    /// lines, so that tests can compare whole lists.
    /// </summary>
    private TestGame Start(bool restricted = false, int sample = 1)
    {
        sandbox.Write(Preferences.FileName, $$"""
            { "restrict_analytic": {{(restricted ? 1 : 0)}}, "AmplitudeRandom": {{sample}}, "AmplitudeRandom_v2": 0.4 }
            """);
        var game = sandbox.StartGame();
        sandbox.TakeAnalytics();
        return game;
    }

    /// <summary>
    /// Sets the chapter and level numbers and opens a scene with a matching two-digit name, so
    /// level 4 opens forest_Level_04.
    /// </summary>
    private static void EnterForestLevel(TestGame game, int level)
    {
        (Game.getI.currentChapter, Game.getI.currentLevel) = (1, level);
        game.OpenText("objects: [{ name: level_template, LevelParams: }]", $"forest_Level_{level:00}");
    }

    /// <summary>
    /// Joins service, call, name and data with spaces in journal order. OfType drops the nulls, so
    /// an entry without data ends at its name, as in "attribution event tj_level_marker_a".
    /// </summary>
    private List<string> TakeCalls() => sandbox.TakeAnalytics().ConvertAll(line =>
        string.Join(' ', new object?[] { line["service"], line["call"], line["name"], line["data"]?.ToJsonString() }.OfType<object>()));

    /// <summary>
    /// Only a design event throws; the other members do nothing, so the test gets exactly one
    /// refusal from this service.
    /// </summary>
    private sealed class RefusingProgression : IProgressionAnalytics
    {
        public bool SubmitsEvents { get; set; } = true;

        public void Initialize() { }

        public void LogDesignEvent(string parts) => throw new InvalidOperationException("refused");

        public void LogProgression(ProgressionStatus status, string world, string level) { }
    }
}
