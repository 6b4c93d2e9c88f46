/*
 * Checks what the stores, item lists and timers write to the preferences and what they make of it
 * in a later run. A test plays several runs by calling Start repeatedly on one sandbox folder,
 * disposing of each game before the next opens. Between runs it may damage the stored text,
 * through the preferences or directly in the file. Start wires the ready events and waits for
 * loading, so a test can use the stores as soon as it returns.
 */
using System.Text.Json.Nodes;

namespace Tarko.Tests;

public sealed class StoreTests : IDisposable
{
    /// <summary>
    /// The inactive object with a second StorageSys comes first in the hierarchy, so StorageSys.Get
    /// must still yield the active one, whose children hold the stores.
    /// </summary>
    private const string Core = """
        objects:
          - name: core
            GameCoreModuleLoader:
            GameControllers:
            PortToNewSystem:
            TimerManager:
            children:
              - { name: unused, active: false, StorageSys: }
              - name: storage
                StorageSys:
                children: [{ name: options, Options: }, { name: wallet, Wallet: }]
        """;

    /// <summary>
    /// Outlives the games opened on it, which is what lets a second run find the first one's data.
    /// </summary>
    private readonly Sandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void Stores_and_item_lists_keep_their_stored_form_across_runs()
    {
        using (Start())
        {
            var updated = new List<string>();
            Wallet.Get!.onItemUpdated = updated.Add;
            Wallet.Get.AddValue(Wallet.REWARDED_COUNTER, 1);
            // The silent change is stored like the others but must not reach onItemUpdated, so
            // only the two AddValue calls are heard.
            Wallet.Get.SetValue("quiet", -4, silent: true);
            Wallet.Get.AddValue(Wallet.REWARDED_COUNTER, 1);
            Assert.Equal(["RewardedCounter", "RewardedCounter"], updated);
            // Values are stored as strings whatever their type, and a changed entry keeps its
            // place: the counter stays first although it was written again after quiet.
            Assert.Equal(
                """{"items":[{"key":"RewardedCounter","value":"2"},{"key":"quiet","value":"-4"}]}""",
                App.Prefs.GetString("Wallet"));
            Assert.Equal("""{"items":[{"key":"SecondRun","value":"True"}]}""", App.Prefs.GetString("Options"));
            // Each item is a string that itself holds JSON, hence the escaped quotes. The second
            // run stores the same suit with bought set to true.
            Assert.Equal(
                """{"items":["{\"id\":\"testSuitId\",\"bought\":false}"]}""",
                App.Prefs.GetString("EntityStorage_TarkoSuits"));
        }
        using (Start())
        {
            // A key that was never written reads as 0.
            Assert.Equal((2, 0), (Wallet.Get!.GetValue<int>(Wallet.REWARDED_COUNTER), Wallet.Get.GetValue<int>("never")));
            Assert.Equal(
                """{"items":["{\"id\":\"testSuitId\",\"bought\":true}"]}""",
                App.Prefs.GetString("EntityStorage_TarkoSuits"));
        }
    }

    [Theory]
    [InlineData("{\"items\":[{\"ke")]
    [InlineData("\u0001garbage")]
    [InlineData("[1]")]
    [InlineData("null")]
    [InlineData("{\"items\":null,\"timers\":null}")]
    [InlineData("{\"items\":[null],\"timers\":[null]}")]
    [InlineData("{\"items\":[\"{\"],\"timers\":[{\"ID\":7}]}")]
    public void A_stored_text_that_cannot_be_used_is_logged_and_the_defaults_apply(string damage)
    {
        string[] keys = ["Options", "Wallet", "TimersData", "EntityStorage_TarkoSuits"];
        // This game has no store components, so nothing replaces the damaged text before Start
        // reads it.
        using (new TestGame(sandbox.Setup))
            Array.ForEach(keys, key => App.Prefs.SetString(key, damage));

        using var game = Start();
        var warnings = game.Log.Where(entry => entry.Level == LogLevel.Warning);
        // Each damaged key must give exactly one warning that begins with the key. Both sides are
        // sorted because the order of loading does not matter here.
        Assert.Equal(keys.Order(), warnings.Select(entry => entry.Message.Split(' ')[0]).Order());
        Assert.True(Options.Get!.GetValue<bool>(OptionsItem.SECOND_RUN));
        Assert.Null(TimerManager.Instance.GetTimerOrNull("any"));
    }

    [Fact]
    public void A_stored_value_that_does_not_convert_is_dropped_alone()
    {
        using (Start())
        {
            Wallet.Get!.AddValue(Wallet.REWARDED_COUNTER, 2);
            Wallet.Get.SetValue("quiet", -4);
            Options.Get!.SetValue("Sound", true);
        }
        // Three kinds of damage: text that is no number in entry 0, a null as entry 2 and a bare
        // number instead of a string as entry 3. Entry 1, quiet, is left intact and must survive.
        Spoil("Wallet", items =>
        {
            Entry(items, Wallet.REWARDED_COUNTER)["value"] = "many";
            items.Add(null);
            items.Add(new JsonObject { ["key"] = Wallet.INERSTITIAL_COUNTER, ["value"] = 5 });
        });
        Spoil("Options", items => Entry(items, OptionsItem.SECOND_RUN)["value"] = "perhaps");

        using (var game = Start())
        {
            Assert.Equal((0, -4), (Wallet.Get!.GetValue<int>(Wallet.REWARDED_COUNTER), Wallet.Get.GetValue<int>("quiet")));
            Assert.True(Options.Get!.GetValue<bool>("Sound") && Options.Get.GetValue<bool>(OptionsItem.SECOND_RUN));
            var warnings = game.Log.Where(entry => entry.Level == LogLevel.Warning);
            // Only the first three words of each message are compared; the comma after entry 0
            // belongs to the message.
            Assert.Equal(
                ["Options entry 0,", "Wallet entry 0,", "Wallet entry 2", "Wallet entry 3"],
                warnings.Select(entry => string.Join(' ', entry.Message.Split(' ')[..3])));
            // The dropped counter starts again from 0, so this stores 1, and the next run must
            // read it back beside the untouched -4.
            Wallet.Get.AddValue(Wallet.REWARDED_COUNTER, 1);
        }
        using (Start())
        {
            Assert.Equal((1, -4), (Wallet.Get!.GetValue<int>(Wallet.REWARDED_COUNTER), Wallet.Get.GetValue<int>("quiet")));
            Assert.True(Options.Get!.GetValue<bool>("Sound"));
        }

        static JsonNode Entry(JsonArray items, string key) => items.First(item => (string?)item?["key"] == key)!;
    }

    [Fact]
    public void Converting_the_levels_twice_lists_each_once()
    {
        using var game = Start();
        var port = App.Scenes.Get("core").Get<PortToNewSystem>();
        // Running the conversion twice must still leave 4 chapters and 30 levels in the first;
        // appending would double the counts.
        port.SetLevelsByLevelConfig();
        port.SetLevelsByLevelConfig();

        var chapters = GameControllers.Get.LevelController.GetChapterStorage();
        var forest = Assert.IsType<LevelController.Chapter>(chapters.GetItemById("1"));
        Assert.Equal((4, 30, 3), (chapters.Items.Count, forest.GetLevelStorage().Items.Count, forest.starsToUnlock));
        Assert.Equal(
            """{"id":"1","level":1,"opened":true,"completed":false,"stars":0,"puzzleFound":false,"helped":false,"puzzleId":-1}""",
            forest.GetLevel(1)!.ToJson());
        Assert.Equal("0", port.getLevelSaves(4, 30).Text("stars"));
    }

    [Fact]
    public void A_timer_restarts_in_place_and_is_found_in_the_next_run()
    {
        using (var first = Start())
        {
            TimerManager.Instance.CreateTimerOrReturnExists("egg", 1);
            // The second call with the same id restarts the timer: had it kept the first, egg
            // could show no more than one second. 3725.5 seconds are 1 hour, 2 minutes and 5.5
            // seconds, and the spare half second keeps the display at 05 while the second run
            // starts.
            TimerManager.Instance.CreateTimerOrReturnExists("egg", 3725.5);
            TimerManager.Instance.CreateTimerOrReturnExists("gone", 5).Remove();
            TimerManager.Instance.CreateTimerOrReturnExists("brief", 0.4);
        }
        using var second = Start();
        var shown = new List<string>();
        Show("egg", TimeFormat.hms);
        Show("egg", TimeFormat.ms);
        Show("gone", TimeFormat.ms);
        // This timer has run out by now, so it first shows 00:00 and then reports that its time is
        // up.
        Show("brief", TimeFormat.ms);
        Assert.Equal(["01:02:05", "02:05", "missing", "00:00", "up"], shown);

        void Show(string id, TimeFormat format) => TimerManager.Instance.GetFormattedTimerByTimerID(
            id, format, shown.Add, onTimesUp: () => shown.Add("up"), onTimerNotFound: () => shown.Add("missing"));
    }

    [Fact]
    public void The_ticker_ticks_every_real_second_until_its_last_listener_leaves()
    {
        using var game = Start();
        var listener = new TickCounter();
        App.Time.Scale = 0;
        TimerManager.Instance.AddTickerListener(listener);
        // Adding a listener calls it twice before any time passes. The 3.1 seconds then bring
        // three more ticks despite the stopped game time, and the two seconds after removal bring
        // none, which makes 5.
        Assert.Equal(2, listener.Ticks);
        game.Wait(3.1f);
        TimerManager.Instance.RemoveTickerListener(listener);
        game.Wait(2);
        Assert.Equal(5, listener.Ticks);
    }

    /// <summary>
    /// Opens one run on the shared sandbox and returns once everything has loaded. Both ready
    /// handlers are attached before Setup, since an event raised during it would otherwise be
    /// missed. The caller must dispose of the game before starting another.
    /// </summary>
    private TestGame Start()
    {
        var game = TestGame.WithScene(Core, sandbox.Setup);
        var loader = App.Scenes.Get("core").Get<GameCoreModuleLoader>();
        var isReady = false;
        StorageSys.Get!.OnReady += GameControllers.Get.InitControllers;
        loader.OnReady += () => isReady = true;
        loader.Setup();
        game.WaitUntil(() => isReady, seconds: 1);
        return game;
    }

    /// <summary>Changes a store's entries as they lie in the data folder.</summary>
    private void Spoil(string store, Action<JsonArray> spoil)
    {
        var path = sandbox.PathOf(Preferences.FileName);
        var preferences = JsonNode.Parse(File.ReadAllText(path))!;
        // The preferences map each store name to a string of JSON, so the text is parsed twice
        // here and written back in two layers. Call this between runs, after one game has saved
        // and before the next one reads.
        var document = JsonNode.Parse((string)preferences[store]!)!;
        spoil(document["items"]!.AsArray());
        preferences[store] = document.ToJsonString();
        File.WriteAllText(path, preferences.ToJsonString());
    }

    private sealed class TickCounter : ITickerListener
    {
        public int Ticks { get; private set; }

        public void UpdateListener() => Ticks++;

        public void RemoveListener(string id) { }
    }
}
