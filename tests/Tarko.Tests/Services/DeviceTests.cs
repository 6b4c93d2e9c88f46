/*
 * Checks what the game takes from its surroundings: country, window mode, camera size and banner
 * layout. The country test starts the game against a local server that stays silent at first, then
 * lets it answer and listens for the resulting event. The layout tests build a small scene from
 * text and call the component directly, without the start-up sequence.
 */
namespace Tarko.Tests;

public sealed class DeviceTests
{
    /// <summary>
    /// The first body is trimmed and upper-cased to DE. The second has a sound body but a failing
    /// status, and the last two are no country code, so all three end as NONE.
    /// </summary>
    [Theory]
    [InlineData(" de\n", 200, "DE")]
    [InlineData("de", 500, "NONE")]
    [InlineData("<html>Sign in</html>", 200, "NONE")]
    [InlineData("42", 200, "NONE")]
    public void The_start_up_keeps_only_a_sound_country_code(string body, int status, string code)
    {
        using var server = new LoopbackServer();
        using var sandbox = new Sandbox();
        sandbox.Write(PlatformSettings.FileName, $$"""{ "addresses": { "countryLookup": "{{server.Host}}" } }""");
        using var game = sandbox.StartGame();
        List<string> heard = [];
        // Subscribing comes before the answer, because the event is the signal the test waits for.
        // Until then the code reads NONE.
        GeoLoc.OnGetCountryCode += heard.Add;
        Assert.Equal("NONE", GeoLoc.GetCountryCode());

        server.Answer(body, status);
        game.WaitUntil(() => heard.Count > 0);
        Assert.Equal("GET /line/?fields=countryCode HTTP/1.1", server.Request);
        Assert.Equal([code], heard);
        Assert.Equal(code, GeoLoc.GetCountryCode());
    }

    [Theory]
    [InlineData(" gb ", true)]
    [InlineData("NO", false)]
    public void The_privacy_law_applies_by_country(string code, bool applies) => Assert.Equal(applies, GeoLoc.IsGDPRCountry(code));

    [Theory]
    [InlineData("{}", false)]
    [InlineData("""{ "fullScreen": true }""", true)]
    public void The_game_starts_offline_and_in_a_window_unless_told_otherwise(string settings, bool isFullScreen)
    {
        using var sandbox = new Sandbox();
        sandbox.Write(PlatformSettings.FileName, settings);
        using var game = sandbox.StartGame();
        Assert.Equal(isFullScreen, App.Screen.FullScreen);
        Assert.DoesNotContain(game.Log, entry => entry.Message.Contains("Регион"));
    }

    /// <summary>
    /// At 1440 wide the height decides: 720 / 100 / 2 = 3.6. At 960 the 12.8 units of width must
    /// fit, so half the height becomes 6.4 * 720 / 960 = 4.8.
    /// </summary>
    [Theory]
    [InlineData(1440, 3.6f)]
    [InlineData(960, 4.8f)]
    public void The_camera_can_be_fitted_to_a_reference(int width, float halfHeight)
    {
        using var game = TestGame.WithScene(
            "objects: [{ CameraResizer: { minWidth: 1280, minHeight: 720, pixelsPerUnit: 100 } }]", new GameSetup { Width = width });
        App.Scenes.Find<CameraResizer>()!.Resize();
        Assert.Equal(halfHeight, Camera.Main.View.Height / 2, tolerance: 0.001f);
    }

    [Fact]
    public void The_banner_layout_leaves_a_level_in_place_and_can_bring_the_side_bars_in()
    {
        using var game = TestGame.WithScene("""
            objects:
              - name: level
                at: [1, 2]
                children:
                  - { name: scaled, BannerLevelScale: , BannerLevelMoveElement: }
                  - { name: frame, BannerScaleFrame: }
                  - { use: side_bars, name: sideover }
            """);
        var scaled = App.Scenes.Get("scaled");
        // The element has left its parent, yet keeps the level's world position (1, 2) and a scale
        // of one.
        Assert.Equal((null, new Vector2(1, 2), Vector2.One), (scaled.Parent, scaled.Position.XY, scaled.WorldScale));

        App.Scenes.Find<BannerScaleFrame>()!.TurnSide();
        Assert.Equal(-5.4f, App.Scenes.Get("leftContainer").Position.X, tolerance: 0.001f);
    }
}
