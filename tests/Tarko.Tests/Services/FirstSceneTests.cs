/*
 * Runs the whole start-up, from the first scene to the menu, and checks what it leaves behind in
 * the game, the log and the data folder. Tests that need a history start the game twice over one
 * sandbox: the first run is disposed before the second begins, so only the stored files connect
 * them. The rest change settings or state and look at the log or at the pending reminders.
 */
namespace Tarko.Tests;

public sealed class FirstSceneTests : IDisposable
{
    /// <summary>
    /// These four must parse as XML after a start; the files in the next list are damaged too, but
    /// are not parsed by the test.
    /// </summary>
    private static readonly string[] Documents = ["saves.xml", "prefs.xml", "costumeXML.xml", "achievements.xml"];
    private static readonly string[] OtherFiles =
        [Preferences.FileName, PlatformSettings.FileName, "games_profile.json", "notifications.json", AnalyticsJournal.FileName];

    private readonly Sandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void A_fresh_start_plays_the_intro_and_reaches_the_menu_with_everything_up()
    {
        using var game = sandbox.StartGame();

        Assert.InRange(App.Time.RealNow, 2.5, 3.5);
        Assert.All(Documents, file => Assert.True(File.Exists(sandbox.PathOf(file)), file));
        // The list is compared whole, so any further warning during start-up fails the test.
        Assert.Equal(["OnModuleLoaderReady"], game.Log.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message));
        Assert.True(App.Service<IGamesService>().IsActive);
        Assert.True(Advertising.Get.IsRewardedReady());
        Assert.True(Options.Get!.GetValue<bool>(OptionsItem.SECOND_RUN));
        Assert.True(App.Screen.StaysAwake);
        Assert.Equal(3, SavesManager.getI.getLife());
    }

    /// <summary>
    /// The same damage goes into every file, so JSON lands in XML documents and the reverse. Null
    /// stands for a file cut in half, and the last case repeats a key within one object.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("\0\u00ff garbage <{[")]
    [InlineData("<other><shape/></other>")]
    [InlineData("""{ "web": null, "achievements": null, "pending": [1], "Wallet": "{", "Options": "[]", "TimersData": "7" }""")]
    [InlineData("""{ "web": 1, "web": 2 }""")]
    public void The_menu_is_reached_whatever_has_happened_to_the_stored_files(string? damage)
    {
        // A first run creates the files, with some progress stored in them. The platform settings
        // are written by hand, because each listed file has to exist to be read below.
        using (sandbox.StartGame())
            App.Service<IGamesService>().ReportProgress(AchivementConstant.achievement_yo_ho_ho, 100, _ => { });
        sandbox.Write(PlatformSettings.FileName, """{ "fullScreen": false }""");
        foreach (var file in Documents.Concat(OtherFiles))
        {
            var whole = File.ReadAllText(sandbox.PathOf(file));
            // Half of the 23 characters of the platform settings leaves 11, which ends inside the
            // key: { "fullScre
            sandbox.Write(file, damage ?? whole[..(whole.Length / 2)]);
            // Without the backup, the start cannot recover by reading an intact copy.
            File.Delete(sandbox.PathOf(file + ".bak"));
        }

        using var game = sandbox.StartGame();

        // Parsing throws on bad XML, so this proves that the start replaced the damaged documents
        // with sound ones.
        Assert.All(Documents, file => Xml.Parse(File.ReadAllText(sandbox.PathOf(file))));
        Assert.Equal(3, App.Service<INotificationService>().Pending.Count);
    }

    [Fact]
    public void The_players_language_holds_over_the_systems()
    {
        // The first run follows the system's language and does not count it as the player's
        // choice. The choice made at its end must outlive the disposal and win over de-DE in the
        // next run.
        using (sandbox.StartGame("ko-KR"))
        {
            Assert.Equal("ko-KR", App.Localization.Current);
            Assert.False(SavesManager.getI.getLangIsChoosedByUser());
            SavesManager.getI.setCurrentLang("pt-BR", isByUser: true);
        }
        using (sandbox.StartGame("de-DE"))
        {
            Assert.Equal("pt-BR", App.Localization.Current);
            Assert.True(SavesManager.getI.getLangIsChoosedByUser());
        }
    }

    [Fact]
    public void No_key_id_or_address_is_ever_logged()
    {
        // The entry carries the running version so that its ID is picked. UseSpecialID confirms
        // that below; otherwise the ID might never be in use and the search would prove nothing.
        sandbox.Write("secret.json", $$"""
            { "adSettings": { "ironSourceSettings": [{ "platform": "gp", "version": "{{App.Version}}", "ID": "secret", "use": true }] } }
            """);
        sandbox.Write(PlatformSettings.FileName, """
            {
              "addresses": { "countryLookup": "https://secret.example/" },
              "remoteSettings": { "source": "secret.json", "environmentId": "secret" },
              "adverts": { "sdkKey": "secret", "defaultAppKey": "secret", "interstitialUnit": "secret", "bannerUnit": "secret" },
              "analytics": {
                "sampledApiKey": "secret", "progressAppId": "secret", "progressSecret": "secret", "attributionApiKey": "secret"
              }
            }
            """);
        sandbox.Write(Preferences.FileName, $$"""{ "{{ApplovinProvider.DebuggerKey}}": 1 }""");
        using var game = sandbox.StartGame();
        Assert.True(AdSettings.UseSpecialID());
        Assert.DoesNotContain(sandbox.TakeAnalytics(), line => line.ToJsonString().Contains("secret"));

        // Both settings are printed and a video is played on purpose, to make the code that
        // handles the planted values write to the log before it is searched.
        AdSettings.GetSettings().Print();
        SettingsController.Resource.PrintSettings();
        Free2PlayManager.instance.ShowRewardedVideoAd("level");
        game.Wait(AdvertClip.Seconds + 1);

        Assert.DoesNotContain(game.Log, entry => entry.ToString().Contains("secret"));
    }

    [Fact]
    public void Reminders_follow_the_journey_the_language_and_the_push_switch()
    {
        using var game = sandbox.StartGame();
        var (saves, service) = (SavesManager.getI, App.Service<INotificationService>());
        var now = App.WallClock.GetLocalNow().DateTime;
        // Rounding to whole days absorbs the moments between scheduling and reading the clock.
        Assert.Equal([2, 4, 7], service.Pending.Select(reminder => Math.Round((reminder.FireTime - now).TotalDays)));
        Assert.StartsWith("I really want to start my adventures!", service.Pending.First().Text);
        Assert.Contains("Default Channel", File.ReadAllText(sandbox.PathOf("notifications.json")));

        // Progress and language change first and the reminders are read after the pause: the three
        // from start-up have given way to one with a new text.
        saves.unlockLevel(3, 30);
        saves.setCurrentLang("uk");
        game.App.SetPaused(true);
        Assert.StartsWith("Я еще не собрал", Assert.Single(service.Pending).Text);
        var stored = File.ReadAllText(sandbox.PathOf("notifications.json"));
        Assert.All(["\"permission\": \"Allowed\"", "\"importance\": \"Default\"", "\"text\": \"Я еще не собрал"], part => Assert.Contains(part, stored));

        // The switch is set while the game is paused, and the pending reminder is gone once it
        // resumes.
        saves.restrict_push = true;
        game.App.SetPaused(false);
        Assert.Empty(service.Pending);
    }
}
