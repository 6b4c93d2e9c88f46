/*
 * Checks how remote settings reach the game: where they may come from, which answers are accepted,
 * and how start-up goes on when they are late or missing. The constructor points the source at a
 * loopback server, and some tests overwrite that with a file or put in a service of their own
 * before opening the first scene. The default of three lives against the remote five tells which
 * values are in force. Timing tests step the game themselves and read its clock.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Tarko.Tests;

public sealed class RemoteSettingsTests : IDisposable
{
    /// <summary>
    /// The space in "a b" shows that the value is cleaned on the way in, as it is read back as
    /// "ab". count_roulette is left out, so its default of 3 must show through.
    /// </summary>
    private const string FiveLives = """{ "gameSettings": { "life": 5, "crosspromo": "a b" } }""";

    private readonly Sandbox sandbox = new();
    private readonly LoopbackServer server = new();

    /// <summary>
    /// Runs before each test case. The 60 second limit keeps the client from giving up while a test
    /// holds back its answer, and FiveLives, at 54 bytes, fits well within the 100.
    /// </summary>
    public RemoteSettingsTests() => sandbox.Write(PlatformSettings.FileName, $$"""
        { "remoteSettings": { "source": "{{server.Address}}" }, "web": { "timeOutSeconds": 60, "maxAnswerBytes": 100 } }
        """);

    public void Dispose()
    {
        server.Dispose();
        sandbox.Dispose();
    }

    [Fact]
    public void A_good_answer_is_laid_over_the_defaults()
    {
        server.Answer(FiveLives);
        using var game = sandbox.StartGame();
        game.WaitUntil(() => !App.Service<IWebClient>().IsBusy);

        var settings = GameSettings.GetSettings();
        Assert.Equal((5, "ab", 3), (settings.life, settings.crosspromo, settings.count_roulette));
    }

    /// <summary>
    /// Several bodies hold a readable life of 5 and must still be refused as a whole: one for its
    /// status, one for a lone surrogate, and the last for its 111 bytes against a limit of 100.
    /// </summary>
    [Theory]
    [InlineData(FiveLives, 500)]
    [InlineData("<html>Not found</html>", 200)]
    [InlineData("[1, 2]", 200)]
    [InlineData("""{ "gameSettings": "{ \"life\": 5" }""", 200)]
    [InlineData("""{ "gameSettings": { "life": "many" }, "chapterSettings": { "starsForUnlockChapter": null } }""", 200)]
    [InlineData("""{ "gameSettings": { "life": 5 }, "settingsType": "half a character: \ud800" }""", 200)]
    [InlineData("""{ "gameSettings": { "life": 5 }, "settingsType": "an answer that is just a little longer than the size limit" }""", 200)]
    public void A_wrong_answer_leaves_the_defaults(string body, int status)
    {
        server.Answer(body, status);
        using var game = sandbox.StartGame();
        game.WaitUntil(() => !App.Service<IWebClient>().IsBusy);

        Assert.Equal(3, GameSettings.GetSettings().life);
        Assert.Equal([0, 3, 65, 130, 200], ChapterSettings.GetSettings().starsForUnlockChapter);
    }

    [Fact]
    public void A_silent_server_costs_three_seconds_and_its_late_answer_still_counts()
    {
        // The server gets no answer to give yet, so the menu has to be reached by the game's own
        // waiting limit. The bound of 10 seconds only stops the loop if that fails.
        using var game = sandbox.NewGame();
        game.Open(TarkoApp.FirstScene);

        // The app's own step does not wait for the network.
        while (App.Scenes.Name != SceneNames.MainMenu && App.Time.RealNow < 10)
            game.App.Step();
        Assert.InRange(App.Time.RealNow, 3, 4);
        Assert.Equal(3, GameSettings.GetSettings().life);

        // The answer arrives when the menu is already open; it must change the settings without
        // setting the modules up again.
        server.Answer(FiveLives);
        game.WaitUntil(() => GameSettings.GetSettings().life == 5);
        AssertModulesWereSetUpOnce(game);
    }

    /// <summary>
    /// The service fails to start, fails to sign in, or signs in after 5.1 seconds, just behind the
    /// watchdog's 5. The last case guards against a late success doing the set-up a second time.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    [InlineData(true, true, 5.1f)]
    public void The_watchdog_sets_the_modules_up_once_when_the_service_fails_or_dawdles(bool starts, bool signsIn, float signInSeconds)
    {
        using var game = sandbox.NewGame();
        // The replacement must be in place before the first scene opens, since the scene asks for
        // the service as it starts.
        App.Provide<IRemoteSettingsService>(new PoorService(starts, signsIn, signInSeconds));
        game.Open(TarkoApp.FirstScene);
        game.TryWaitUntil(() => App.Scenes.Name == SceneNames.MainMenu, seconds: 10);

        Assert.Equal("TimeOut for watcher [remote config update] time:5", game.TakeError().Message);
        Assert.Equal(SceneNames.MainMenu, App.Scenes.Name);
        Assert.InRange(App.Time.RealNow, 5, 6);
        AssertModulesWereSetUpOnce(game);
    }

    [Fact]
    public void A_remote_text_that_is_no_json_is_logged_without_its_contents_and_its_defaults_apply()
    {
        // The ad settings arrive as a text with a broken literal, so the warning may name the type
        // but not quote the text, which holds the ID. The other section is valid JSON with a value
        // of the wrong type.
        sandbox.ServeRemoteSettings("""{ "adSettings": "{\"showGDPR\":tru,\"ID\":\"secret\"}", "gameSettings": { "life": "many" } }""");
        using var game = sandbox.StartGame();
        Assert.Equal((3, 60), (SavesManager.getI.getLife(), AdSettings.GetSettings().interstitialIntervalInSec));
        Assert.Contains(game.Log, entry => entry.Level == LogLevel.Warning && entry.Message.Contains(nameof(AdSettings)));
        Assert.DoesNotContain(game.Log, entry => entry.Message.Contains("secret"));
    }

    [Fact]
    public void Remote_outfits_replace_their_namesakes_in_place_or_join_at_the_end()
    {
        sandbox.ServeRemoteSettings("""{ "suitsSettings": { "suits": [{ "id": "kite" }, null, { "id": "ninja", "videoPrice": 2 }] } }""");
        using var game = sandbox.StartGame();

        var suits = SuitsSettings.GetSettings().GetSuits();
        // The known ninja keeps place 4 with its new price, the null is skipped and the unknown
        // kite goes last. That makes 26: one more than the built-in 25.
        Assert.Equal((26, "ninja", 2, "kite"), (suits.Length, suits[4].id, suits[4].videoPrice, suits[^1].id));
    }

    /// <summary>
    /// The accepted names stay in the data folder, even through a link, or are found in the
    /// content, where five_lives.json comes from. The refused ones leave by a path or a link, or
    /// use the file scheme.
    /// </summary>
    [Theory]
    [InlineData("tuning/remote.json", true)]
    [InlineData("{data}/remote.json", true)]
    [InlineData("inner link/remote.json", true)]
    [InlineData("tuning/five_lives.json", true)]
    [InlineData("../{outside}/remote.json", false)]
    [InlineData("/{outside}/remote.json", false)]
    [InlineData("outer link", false)]
    [InlineData("outer folder/remote.json", false)]
    [InlineData("outer folder/../remote.json", false)]
    [InlineData("file://{data}/remote.json", false)]
    public void The_source_is_an_address_or_a_file_in_the_data_folder_or_the_content_and_nothing_else(string source, bool isRead)
    {
        var outside = Directory.CreateTempSubdirectory("tarko-outside-");
        try
        {
            // The same readable file lies inside and outside, so a refused source that was read
            // anyway would show up as five lives.
            foreach (var folder in new[] { sandbox.Folder, Path.Combine(sandbox.Folder, "tuning"), outside.FullName })
                File.WriteAllText(Path.Combine(Directory.CreateDirectory(folder).FullName, "remote.json"), FiveLives);
            Directory.CreateSymbolicLink(sandbox.PathOf("inner link"), "tuning");
            File.CreateSymbolicLink(sandbox.PathOf("outer link"), Path.Combine(outside.FullName, "remote.json"));
            Directory.CreateSymbolicLink(sandbox.PathOf("outer folder"), outside.FullName);
            var named = source.Replace("{data}", sandbox.Folder)
                .Replace("/{outside}", outside.FullName).Replace("{outside}", outside.Name);
            // This replaces the settings from the constructor. Serializing takes care of any
            // character in the path that JSON needs escaped.
            sandbox.Write(PlatformSettings.FileName, JsonSerializer.Serialize(new { remoteSettings = new { source = named } }));

            using var game = sandbox.StartGame();
            Assert.Equal(isRead ? 5 : 3, GameSettings.GetSettings().life);
            Assert.Equal(!isRead, game.Log.Any(entry => entry.Level == LogLevel.Warning && entry.Message.Contains("is refused")));
        }
        finally
        {
            // The folder lies outside the sandbox, so disposing the sandbox would not remove it.
            outside.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task A_pipe_for_a_source_holds_up_neither_the_frames_nor_the_start_and_is_given_up_after_the_time_out()
    {
        var pipe = sandbox.PathOf("remote.json");
        // Opening a named pipe for reading blocks until someone opens it for writing, so a read on
        // the game's own thread would freeze the frames.
        using (var making = Process.Start("mkfifo", [pipe]))
            await making.WaitForExitAsync();
        sandbox.Write(
            PlatformSettings.FileName, """{ "remoteSettings": { "source": "remote.json" }, "web": { "timeOutSeconds": 5 } }""");
        using (var game = sandbox.NewGame())
        {
            game.Open(TarkoApp.FirstScene);
            while (App.Scenes.Name != SceneNames.MainMenu && App.Time.RealNow < 10)
                game.App.Step();
            Assert.InRange(App.Time.RealNow, 3, 4);
            Assert.Equal(3, GameSettings.GetSettings().life);
            // The menu came up after at least 3 seconds, so 2 more pass the 5 second limit and the
            // read is reported as timed out.
            game.Wait(2);
            Assert.Contains(
                game.Log, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("could not be read: timed out"));
        }

        // The reader is still waiting on the pipe; a writer lets it go.
        await Task.Run(() => File.WriteAllText(pipe, FiveLives)).WaitAsync(TimeSpan.FromSeconds(30));
    }

    /// <summary>
    /// The message marks one set-up of the modules; Single fails when it is missing as well as when
    /// it is repeated.
    /// </summary>
    private static void AssertModulesWereSetUpOnce(TestGame game) =>
        Assert.Single(game.Log, entry => entry.Message == "Добавляем модули...");

    /// <summary>
    /// Plays a service that starts at once, with or without success, and answers the sign-in after
    /// a delay in game time. A fetch succeeds but brings no values, so the defaults stay.
    /// </summary>
    private sealed class PoorService(bool starts, bool signsIn, float signInSeconds) : IRemoteSettingsService
    {
        public bool IsSignedIn => false;
        public string EnvironmentId { get; set; } = "";
        public RemoteValues Values => RemoteValues.None;

        public void Start(Action<bool> started) => started(starts);

        public void SignInAnonymously(Action<bool> signedIn) => Tween.After(null, signInSeconds, () => signedIn(signsIn));

        public void Fetch(Action<RemoteAnswer> answered) => answered(new RemoteAnswer(IsSuccess: true, RemoteOrigin.Cached));
    }
}
