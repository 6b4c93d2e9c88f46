/*
 * Covers the services that connect the game to the platform: achievements, the browser, web
 * requests and the connection probe. Tests that need the whole game use StartGame, while the
 * browser and request tests make do with a new game and its services. Web tests talk to a loopback
 * server or are refused before anything is sent. Stored progress is checked by disposing one game
 * and starting another over the same sandbox.
 */
using static Tarko.AchivementConstant;

namespace Tarko.Tests;

public sealed class PlatformTests : IDisposable
{
    private readonly Sandbox sandbox = new();

    /// <summary>
    /// Looked up on each use, because a test may start several games in turn and a kept reference
    /// would belong to an earlier one.
    /// </summary>
    private static IGamesService Games => App.Service<IGamesService>();

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void Achievement_progress_never_falls_and_lasts_until_it_is_reset()
    {
        using (sandbox.StartGame())
        {
            // Assert.True serves as the callback, so both reports must succeed. The lower 40 is
            // accepted but leaves the stored 100 as it is.
            Games.ReportProgress(achievement_yo_ho_ho, 100, Assert.True);
            Games.ReportProgress(achievement_yo_ho_ho, 40, Assert.True);
        }
        using (sandbox.StartGame())
        {
            Assert.Equal(100, Games.ProgressOf(achievement_yo_ho_ho));
            AchievementsManager.instance.ResetAllAchievements();
        }
        using (sandbox.StartGame())
            Assert.Equal(0, Games.ProgressOf(achievement_yo_ho_ho));
    }

    [Fact]
    public void The_achievements_screen_pages_through_all_of_them_and_escape_closes_it_alone()
    {
        using var game = sandbox.StartGame();
        AchievementsManager.instance.achievementUnlocked(achievement_meet_tarko, 100);
        AchievementsManager.instance.showAchievementsManager();
        game.Wait(0.5f);
        Assert.Equal("1/37", App.Scenes.Find<AchievementsScreen>()!.Total.Text);

        var seen = new Dictionary<string, bool>();
        // Adding to the dictionary throws on a repeated key, so no row may appear on two of the
        // five pages. Together they must show all 37 achievements.
        for (var page = 0; page < 5; page++)
        {
            foreach (var row in App.Scenes.FindAll<AchievementRow>())
                seen.Add(row.Medal.PictureName, row.Child("earned").IsActive);
            game.Tap("achievements_previous");
        }
        // The expected names are read from the constants by reflection, so a new achievement
        // without a row fails here.
        Assert.Equal(typeof(AchivementConstant).GetFields().Select(field => (string?)field.GetValue(null)).Order(), seen.Keys.Order());
        Assert.Equal(achievement_meet_tarko, Assert.Single(seen, entry => entry.Value).Key);

        game.Escape();
        // The press must be used up by the screen, or whatever lies beneath would react to the
        // same escape.
        Assert.False(App.Input.BackPressed);
        Assert.Null(App.Scenes.Find<AchievementsScreen>());
    }

    [Theory]
    [InlineData("https://example.org/a?b=c", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("pages/../settings.json", false)]
    [InlineData("", false)]
    public void Only_web_addresses_and_our_own_pages_are_opened(string address, bool isOpened)
    {
        using var game = sandbox.NewGame();
        App.Service<IBrowser>().Open(address);
        Assert.Equal(isOpened ? address : null, App.Service<IBrowser>().LastOpened);
    }

    [Fact]
    public void A_web_request_is_always_answered_and_a_test_never_leaves_the_machine()
    {
        // This server accepts the request but is given no answer, so only the 0.05 second limit
        // can end it. The other two addresses are refused without waiting, which puts their errors
        // first.
        using var silent = new LoopbackServer();
        sandbox.Write(PlatformSettings.FileName, """{ "web": { "timeOutSeconds": 0.05 } }""");
        using var game = sandbox.NewGame();
        var errors = new List<string?>();
        foreach (var address in new[] { "", "https://example.org/", silent.Address })
            App.Service<IWebClient>().Get(address, answer => errors.Add(answer.Error));

        game.WaitUntil(() => errors.Count == 3);
        Assert.Equal(["not a web address", "this run stays off the network", "timed out"], errors);
    }

    /// <summary>
    /// The second body is not closed, the third pulls in a local file through an external entity,
    /// and the last is sound XML under a failing status. Each must leave exactly one warning.
    /// </summary>
    [Theory]
    [InlineData("<news><item /></news>", 200, null)]
    [InlineData("<news>", 200, "read")]
    [InlineData("""<!DOCTYPE a [<!ENTITY e SYSTEM "saves.xml">]><a>&e;</a>""", 200, "read")]
    [InlineData("<news />", 404, "[www.error]")]
    public void A_fetched_document_that_is_missing_malformed_or_reaches_outside_is_only_logged(
        string body, int status, string? complaint)
    {
        using var server = new LoopbackServer();
        server.Answer(body, status);
        using var game = TestGame.WithScene($"objects: [{{ name: news, DynamicXMLManager: {{ URL: '{server.Address}' }} }}]");
        // The request runs beside the frames, so the log is complete only when the client is idle.
        game.WaitUntil(() => !App.Service<IWebClient>().IsBusy);

        var warnings = game.Log.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message);
        if (complaint is null)
            Assert.Empty(warnings);
        else
            Assert.StartsWith(complaint, Assert.Single(warnings));
    }

    /// <summary>
    /// With an empty address there is no host to ask, and the answer is simply not connected.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("http://localhost/", true)]
    public void The_connection_is_probed_only_at_a_host_that_the_settings_name(string address, bool isConnected)
    {
        sandbox.Write(PlatformSettings.FileName, $$"""{ "addresses": { "connectivityProbe": "{{address}}" } }""");
        using var game = sandbox.NewGame();
        Assert.Equal(isConnected, PlatformHelper.ConnectedToInternet());
    }
}
