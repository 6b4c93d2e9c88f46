/*
 * Plays small levels built around an entrance, an exit, a pair of portal doors or a decoy, and
 * checks when the hero appears, is taken in and is handed on. Each test opens a game of its own,
 * drives it with taps, posted events and waits, then reads the hero, the doors or the recorded
 * events. Door and Root look into the scenes that are loaded at the moment of the call, so a game
 * must be open before either is used.
 */
using static Tarko.Tests.BareLevel;

namespace Tarko.Tests;

public class EnterExitTests
{
    private const string Entrance = "{ use: enter, at: [0, 0.6] }";
    private const string Exit = "{ use: exit, at: [3, 0.6] }";

    private static LevelEnterExit Door(string name) => App.Scenes.Get(name).Get<LevelEnterExit>();

    private static Level Root => App.Scenes.Get("level_template").Get<Level>();

    [Fact]
    public void On_a_fresh_entry_he_comes_out_after_two_seconds_and_the_door_shuts_behind_him()
    {
        using var game = Open(Entrance);
        // With the next wait this brackets the two seconds: at 1.9 s he is still inactive, at 2.1
        // s he is on his way out and the tap must not stop him.
        game.Wait(1.9f);
        Assert.False(Hero.Owner.IsActive);
        game.Wait(0.2f);
        game.Tap("tarko");
        Assert.Equal(("opens_for_tarko", false), (Door("enter").graphix.Animation, Hero.isStopped));
        game.WaitUntil(() => !Hero.isBlocked, seconds: 3);
        game.Wait(1);
        // Turned back towards the door at x 0, he would walk past it within five seconds if it
        // were open; ending between 0.5 and 1 shows that it holds him.
        Post("tarko_turn");
        game.Wait(5);
        Assert.InRange(HeroPlace.X, 0.5, 1);
    }

    [Fact]
    public void Out_of_the_door_as_far_as_he_stands_after_a_reload_he_answers_a_tap()
    {
        using var game = Open(Entrance);
        // 0.8 is also the x at which a reload puts him down.
        game.WaitUntil(() => Hero.Owner.IsActive && HeroPlace.X >= 0.8f, seconds: 5);
        game.Tap("tarko");
        Assert.True(Hero.isStopped);
    }

    [Fact]
    public void After_a_reload_he_stands_beside_the_locked_door_free_to_be_tapped()
    {
        // The flag is set through before, so that the entrance finds a reload and puts him outside
        // at once, with no two seconds of waiting.
        using var game = Open(Entrance, before: () => GlobalScenesManager.instance.isReloaded = true);
        Assert.Equal((new Vector2(0.8f, 0.5f), false), (HeroPlace, Hero.isBlocked));
        Assert.Equal("locked", Door("enter").graphix.Animation);
        game.Wait(1);
        Assert.Equal(1.02, game.Pace(), 0.02);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    public void The_exit_wins_and_saves_once_whether_or_not_its_opening_outlasts_his_walk(float doorSpeed)
    {
        using var game = Walking(Exit);
        var events = RecordEvents();
        Post("star_collected");
        game.WaitUntil(() => Hero.isTarkoInExit);
        // Changed only once he is in the exit, so that it acts on the door's opening: at 30 the
        // animation takes a thirtieth of its time and ends well before it would at 1.
        Door("exit").graphix.TimeScale = doorSpeed;
        game.Wait(6);
        // Comparing the whole list also catches an event that is posted twice or out of order.
        Assert.Equal(["star_collected", "tarkoMustEnter", "tarkoIsExited", "level_completed"], events);
        Assert.Equal(0, Vector2.Distance(new Vector2(3, 0.5f), HeroPlace), 0.01);
        Assert.True(Root.isLevelComplete && Root.Child("UI/level_complete_panel").IsActive && !Hero.Owner.IsActive);
        Assert.Equal(1, SavesManager.getI.getNumOfCollectedStars());
    }

    [Fact]
    public void The_exit_waits_while_he_faces_away_or_stands_still()
    {
        using var game = Open("{ use: exit, at: [0.6, 0.6] }", hero: "isFlipped: true");
        game.Wait(0.6f);
        game.Tap("tarko");
        game.Wait(2);
        // This turns him towards the exit while he is still in his shell, so facing it is not
        // enough; the tap that follows sets him walking and lets him in.
        Post("tarko_turn");
        game.Wait(2);
        Assert.False(Hero.isTarkoInExit);
        game.Tap("tarko");
        game.WaitUntil(() => Hero.isTarkoInExit, seconds: 2);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(30, false)]
    [InlineData(1, true)]
    public void A_portal_door_hands_him_on_once_and_he_walks_out_of_the_other(float doorSpeed, bool rollsIn)
    {
        const string Portal = "use: door, isPortal: true, children: [{ name: pointer }]";
        using var game = Walking($$"""
            { name: near, at: [2, 0.6], {{Portal}} }, { name: far, at: [10, 0.6], isLeft: false, {{Portal}} },
            { use: exit, at: [16, 0.6] }
            """);
        var handovers = 0;
        // The level's text names no partner for either door, so the test links them itself; the
        // second handler only counts.
        Door("near").onDoorIn_evnt += Door("far").tarkoMustGoesOutFromPortal;
        Door("near").onDoorIn_evnt += _ => handovers++;
        if (rollsIn)
            Hero.stop();
        game.WaitUntil(() => Hero.isTarkoInExit, seconds: 3);
        Door("near").graphix.TimeScale = doorSpeed;
        game.WaitUntil(() => HeroPlace.X > 12, seconds: 10);
        Assert.True(Hero is { isBlocked: false, isTarkoInExit: false });
        game.WaitUntil(() => Root.isLevelComplete, seconds: 10);
        Assert.Equal(1, handovers);
    }

    [Fact]
    public void A_fake_exit_hands_over_to_the_real_one_once_it_has_appeared()
    {
        using var game = Open(Exit + """
            , { name: decoy, LevelFakeExit: { show_exit_door: true }, LevelItem: { own: [show] }, children: [
              { name: graphics, SkeletonAnimation: { rig: test_decoy } }, { name: pointer, SkeletonAnimation: { rig: test_decoy } },
              { use: trigger, name: Trigger } ] }
            """);
        Post("show");
        // The swap falls between 0.4 s and 0.6 s after the event: before it the decoy's trigger is
        // still there, after it the real exit is.
        game.Wait(0.4f);
        Assert.True(!Shows("exit") && Shows("Trigger"));
        game.Wait(0.2f);
        Assert.True(Shows("exit") && !Shows("decoy"));
    }
}
