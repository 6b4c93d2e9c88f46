/*
 * Checks how a posted name travels to the callbacks registered under it, at once or after a delay.
 * Every test gets a fresh game whose scene holds a LevelEventsManager, which decides what names
 * are held back. The callbacks write their letter into one shared list, so its contents and order
 * show who was called and when.
 */
namespace Tarko.Tests;

public sealed class NotificationCenterTests : IDisposable
{
    /// <summary>
    /// The name late is listed twice, with 1.5 and 9, and the tests count on 1.5. Four names meet
    /// three delays, so unlisted has none; it is delivered within the post, like prompt with its 0.
    /// </summary>
    private readonly TestGame game = TestGame.WithScene("""
        objects:
          - name: level_template
            LevelEventsManager: { delayNamesList: [late, late, prompt, unlisted], delayList: [1.5, 9, 0] }
        """);

    private readonly List<string> heard = [];

    private static NotificationCenter Bus => NotificationCenter.getI;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("plain")]
    [InlineData("prompt")]
    [InlineData("unlisted")]
    public void A_post_reaches_each_listener_once_newest_first(string name)
    {
        // A is added twice but heard once per post, and a single removal is enough to silence it.
        Listen(name, A, B, A, C);
        Bus.postNotification(name);
        Bus.removeCallback(name, A);
        Bus.postNotification(name);
        Assert.Equal(["C", "B", "A", "C", "B"], heard);
    }

    [Fact]
    public void A_delayed_event_waits_out_a_pause_and_comes_oldest_first()
    {
        Listen("late", A, B, C);
        Bus.Delivering += heard.Add;
        Bus.postNotification("late");
        game.Wait(1.4f);
        // With 1.4 of the 1.5 seconds gone, two seconds at scale 0 must add nothing; the last 0.1
        // then completes the wait.
        App.Time.Scale = 0;
        game.Wait(2);
        Assert.Empty(heard);

        App.Time.Scale = 1;
        game.Wait(0.1f);
        Assert.Equal(["late", "A", "B", "C"], heard);
    }

    [Fact]
    public void Leaving_the_level_drops_its_held_events_and_its_delays()
    {
        Listen("late", A);
        Bus.postNotification("late");
        game.Open("empty_scene");
        game.Wait(2);
        Assert.Empty(heard);

        // The delay left with its scene, so this post arrives at once. One A instead of two shows
        // that the held post was dropped while the listener stayed.
        Bus.postNotification("late");
        Assert.Equal(["A"], heard);
    }

    [Fact]
    public void A_listener_may_change_the_list_under_the_post()
    {
        Listen("grow", _ => Listen("grow", A));
        // RemoveAll was added last and so runs first, taking B and C off before their turn.
        // Likewise, the A added during the grow post is not called by that post.
        Listen("clear", B, C, RemoveAll);
        Bus.postNotification("grow");
        Bus.postNotification("clear");
        Assert.Empty(heard);

        void RemoveAll(object? sender)
        {
            Bus.removeCallback("clear", B);
            Bus.removeCallback("clear", C);
            Bus.removeCallback("clear", RemoveAll);
        }
    }

    [Fact]
    public void A_sound_name_is_played_and_not_delivered()
    {
        Listen("sndevnt_allsounds_stop", A);
        Bus.postNotification("sndevnt_allsounds_stop");
        Assert.Empty(heard);
        Assert.Equal(["allsounds_stop"], Sounds);
    }

    [Fact]
    public void Listeners_left_behind_by_destroyed_components_can_be_listed()
    {
        Bus.addCallback("bell", new SceneObject("careless").Add<Careless>().Hear);
        Assert.Empty(Bus.AbandonedListeners());
        game.Open("empty_scene");
        Assert.Equal(["bell: Careless.Hear"], Bus.AbandonedListeners());
    }

    private static void Listen(string name, params NotificationCenter.callback[] listeners)
    {
        foreach (var listener in listeners)
            Bus.addCallback(name, listener);
    }

    private void A(object? sender) => heard.Add("A");

    private void B(object? sender) => heard.Add("B");

    private void C(object? sender) => heard.Add("C");

    private sealed class Careless : Component
    {
        public void Hear(object? sender) => Enabled = false;
    }
}
