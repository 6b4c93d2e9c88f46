/*
 * Checks a button, a swinging decoration, a position corrector and a touch guard, each in a small
 * scene written as text in the test. A test first creates its game with TestGame.WithScene,
 * because the lookups through App go to the scene that is running. It then drives time or input
 * and compares what the component left behind.
 */
namespace Tarko.Tests;

public class ScreenHelperTests
{
    [Theory]
    [InlineData("name: button", "down", 1)]
    [InlineData("name: button, isEnabled: false", "up", 0)]
    [InlineData("name: secret_button", "up", 0)]
    public void A_button_posts_on_release_unless_it_is_inert(string settings, string heldFace, int posts)
    {
        using var game = TestGame.WithScene($"objects: [{{ use: ui_button, face: btn_ok, posts: go, {settings} }}]");
        var events = RecordEvents();
        var face = App.Scenes.Find<UI_Button>()!.Get<Sprite>();

        game.Press(Vector2.Zero);
        // The count must still be 0 while the button is held, so a button that posted on press
        // would fail here, before the release.
        Assert.Equal(($"btn_ok_{heldFace}", 0), (face.PictureName, events.Count(name => name == "go")));
        game.Release();

        Assert.Equal(("btn_ok_up", posts), (face.PictureName, events.Count(name => name == "go")));
        Assert.Equal(posts, TimesHeard("i_tap"));
    }

    [Fact]
    public void A_decoration_rests_swings_and_comes_back_to_rest()
    {
        using var game = TestGame.WithScene("""
            objects:
              - { name: gift, scale: 2, UISimpleAnimations: { animationStyle: Squeezing, amplitude: 1.1, waveCount: 1, duration: 1 } }
            """);
        var gift = App.Scenes.Get("gift");

        // The waits add up, so the width is sampled at 0.4, 0.75, 1.25, 2.25 and 4.25 seconds: at
        // rest, widest at 2 × 1.1 = 2.2, narrowest at 1.8, at rest, and widest again.
        foreach (var (seconds, width) in new[] { (0.4f, 2), (0.35f, 2.2f), (0.5f, 1.8f), (1, 2), (2, 2.2f) })
        {
            game.Wait(seconds);
            Assert.Equal(width, gift.LocalScale.X, tolerance: 0.01f);
            // Squeezing keeps the area at 2 × 2 = 4, so a width of 2.2 goes with a height of about
            // 1.82.
            Assert.Equal(4, gift.LocalScale.X * gift.LocalScale.Y, tolerance: 0.001f);
        }
    }

    [Theory]
    [InlineData("numOfAnchor: 8", 6.4f)]
    [InlineData("numOfAnchor: 8, useAlways: true", 8)]
    [InlineData("numOfAnchor: 8, useAlways: true, useOnlyInLevel: true", 6.4f)]
    [InlineData("numOfAnchor: 5, useAlways: true", 6.4f)]
    public void Only_a_corner_snaps_beyond_the_anchor(string settings, float x)
    {
        // Only the second row reaches 8. The other rows each differ from it in one setting, and
        // that is enough to hold the badge at 6.4.
        using var game = TestGame.WithScene(
            $"objects: [{{ name: badge, UI_CorrectUtil: {{ applyX: true, {settings} }} }}]", new GameSetup { Width = 1600, Height = 640 });

        game.Step(3);

        Assert.Equal(x, App.Scenes.Get("badge").Position.X, precision: 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Touches_are_left_as_they_were_found(bool wereOn)
    {
        // The guard starts inactive so that TouchEnabled can be set before the guard first
        // switches touches off.
        using var game = TestGame.WithScene("objects: [{ name: guard, active: false, TouchUIManagerOff: }]");
        var guard = App.Scenes.Find<TouchUIManagerOff>(includeInactive: true)!.Owner;
        App.Input.TouchEnabled = wereOn;

        guard.SetActive(true);
        Assert.False(App.Input.TouchEnabled);
        guard.SetActive(false);

        // The row with false catches a guard that simply turns touches on when it goes.
        Assert.Equal(wereOn, App.Input.TouchEnabled);
    }
}
