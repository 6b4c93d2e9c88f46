namespace Tarko.Tests;

public sealed class GrinchTests
{
    /// <summary>The feast thief's arena on a floor whose top is at y 0.6, its left wall just off the screen, with the hero's door in its pen.</summary>
    private const string Arena = """
        - { use: grinch_arena, at: [-0.85, 0.6] }
        - { use: enter, at: [-0.25, 1.2], isLeft: false }
        """;

    /// <summary>He hides while the bumblebee is low, and sets out again once it has risen clear of his way.</summary>
    private static string WaitsOut(string bee) =>
        $"tap tarko\nuntil {bee}/bumblebee(Clone) y < 2\nuntil {bee}/bumblebee(Clone) y > 3.8\ntap tarko";

    // The hero waits in his shell at the gate while the bumblebee before his button is low, and sets out when it has risen.
    private static readonly string WaveOne = $$"""
        until tarko x > 0.85
        {{WaitsOut("bee_1")}}
        until event CloseDoor
        """;

    // Two bumblebees: he waits at the gate for the first and between the two for the second.
    private static readonly string WaveTwo = $$"""
        until event outportal
        until tarko x > 0.85
        {{WaitsOut("bee_2")}}
        until tarko x > 2.85
        {{WaitsOut("bee_2b")}}
        until event CloseDoor
        """;

    // A bumblebee and the biting flower, which a tap sinks just before he comes to it.
    private static readonly string WaveThree = $$"""
        until event outportal
        until tarko x > 0.85
        tap tarko
        wait 2.5
        tap tarko
        until tarko x > 2.85
        {{WaitsOut("bee_3")}}
        until tarko x > 4.25
        tap flower
        until event CloseDoor
        """;

    private static LevelGrinchBoss Boss => App.Scenes.Get(LevelGrinchBoss.ObjectName).Get<LevelGrinchBoss>();

    private static List<LevelWasp> Swarm => Boss.wasps;

    [Theory]
    [InlineData("santa", true)]
    [InlineData("easy", false)]
    public void Three_waves_each_let_the_hero_reach_one_button_and_the_third_blow_ends_in_tears_and_a_win(string outfit, bool isRewarded)
    {
        using var game = TestLevel.With(Arena);
        SavesManager.getI.setCurrentSkin(outfit);
        AchievementsManager.instance.Authenticate();
        game.WaitUntil(AchievementsManager.instance.GetAuthenticated);
        var events = RecordEvents();
        var blows = new List<(string Button, int Wave)>();
        foreach (var button in new[] { Boss.buttonOne, Boss.buttonTwo, Boss.buttonThree })
            button.onPressed_evnt += pressed => blows.Add((pressed.Name, Boss.currentWave));
        Assert.All([Boss.waveOne, Boss.waveTwo, Boss.waveThree], wave => Assert.False(wave.IsActive));
        Assert.All(Swarm, wasp => Assert.Same(Boss, wasp.grinch));
        Assert.All(Swarm, wasp => Assert.False(wasp.Owner.IsActive));

        // The pipe's end before any blow, as when he walks in past it: nothing comes of it.
        Post(LevelGrinchBoss.OutPortalEvent);
        Assert.Equal((1, false), (Boss.currentWave, Boss.isNextWave));

        game.Run(WaveOne);
        Assert.False(Boss.waveTwo.IsActive);
        Assert.Equal((1, true, LevelGrinchBoss.Beat), (Boss.currentWave, Boss.isNextWave, AnimationOf("Grinch")));
        game.Wait(0.5f);
        Assert.False(Boss.door.isOpened);

        game.Run(WaveTwo);
        // The first wave's snow and ice are gone; the wave and its group stay, and the sleeping wasp went with its cube.
        Assert.True(Boss.waveOne.IsActive);
        Assert.Empty(Boss.waveOne.Child("pack_1").Children);
        Assert.False(Shows("Bumblebee Wave 1"));

        game.Run(WaveThree);
        game.WaitUntil(() => AnimationOf("Grinch") == LevelGrinchBoss.BeatFinal, 1);
        Assert.True(Hero.isBlocked);
        game.WaitUntil(() => Shows("swarm_cloud"), 3);
        // The swarm was woken before it was sent, and flies at the boss through everything.
        Assert.All(Swarm, wasp => Assert.True(wasp.Owner.IsActive));
        game.WaitUntil(() => Swarm.All(wasp => wasp.IsDestroyed), 1);
        game.WaitUntil(() => AnimationOf("Grinch") == LevelGrinchBoss.CryingFixated, 5);
        Assert.Equal(Outcome.Won, game.Play());

        Assert.Equal([("Grinch Button 1", 1), ("Grinch Button 2", 2), ("Grinch Button 3", 3)], blows);
        // Two from the boss, and the third button's own, which shuts the gate on the hero for the end.
        Assert.Equal(3, events.Count(name => name == LevelGrinchBoss.CloseDoorEvent));
        Assert.Equal(3, TimesHeard(LevelGrinchBoss.HitSound));
        Assert.Equal(1, TimesHeard(LevelGrinchBoss.BreaksIceSound));
        // The end breaks only the ice that it names, and leaves the third wave's flyers and flower be.
        Assert.True(Shows("icecube_guard"));
        Assert.False(Shows("icecube_crash_5") || Shows("icecube_crash_3"));
        Assert.True(Shows("Bumblebee Wave 3") && Shows("Flower Killer Wave 3"));
        Assert.Equal(isRewarded, App.Service<IGamesService>().ProgressOf(AchivementConstant.achievement_double_santa) > 0);
    }

    [Fact]
    public void A_second_button_pressed_before_the_pipe_spends_its_blow_and_the_wave_moves_on_once()
    {
        using var game = TestLevel.With(Arena);
        var events = RecordEvents();
        game.Run(WaveOne);
        game.Wait(1.8f);
        var beat = GraphicsOf("Grinch");
        Assert.Equal("", beat.Animation);

        // Pressed by a weight that the level did not mean to be there: it counts, but the beat is not played again.
        Boss.buttonTwo.pressButton();
        game.Step();
        Assert.Equal("", beat.Animation);
        game.Wait(1.1f);
        Assert.Equal(2, TimesHeard(LevelGrinchBoss.HitSound));
        Assert.Equal(2, events.Count(name => name == LevelGrinchBoss.CloseDoorEvent));

        game.Run("until event outportal");
        game.Wait(2.1f);
        Assert.Equal((2, false), (Boss.currentWave, Boss.isNextWave));
        // The gate that the second post opened again stays open when the wave comes to open it.
        Assert.True(Boss.door.isOpened);

        // The spent button is no blow any more, however it is pressed again.
        Boss.buttonTwo.unpressButton();
        Boss.buttonTwo.pressButton();
        Assert.False(Boss.isNextWave);
        Post(LevelGrinchBoss.OutPortalEvent);
        Assert.Equal(2, Boss.currentWave);
    }

    // His shell does not keep a bee off, so the wait between the second wave's two bees must leave room for a hand that
    // hides him a little early or late; the bees once stood so close that only a tenth of a unit was safe.
    [Theory]
    [InlineData(2.8f)]
    [InlineData(3.05f)]
    public void The_second_wave_leaves_room_to_wait_between_its_two_bees(float hideAt)
    {
        using var game = TestLevel.With(Arena);
        game.Run(WaveOne);
        game.Run(WaveTwo.Replace("until tarko x > 2.85", $"until tarko x > {hideAt.ToString(System.Globalization.CultureInfo.InvariantCulture)}", StringComparison.Ordinal));
        Assert.Equal((2, true), (Boss.currentWave, Boss.isNextWave));
        Assert.False(Hero.isFailed);
    }

    [Fact]
    public void Placed_as_its_docs_say_the_thief_stands_on_a_four_by_three_screen_beside_his_gate()
    {
        using var game = TestLevel.With(Arena);
        // The narrowest view shows x 0 to 9.6; his body and sack reach about a unit to the right of his feet.
        Assert.InRange(App.Scenes.Get(LevelGrinchBoss.ObjectName).Position.X, 7.6f, 9.6f - 1.2f);
        Assert.Equal(1.55f, Boss.door.Owner.Position.X, 0.01f);
    }

    [Fact]
    public void The_last_beat_outlasts_the_last_crack_so_that_the_swarm_is_awake_before_it_is_sent()
    {
        using var game = TestLevel.With(Arena);
        Assert.True(GraphicsOf("Grinch").Rig.LengthOf(LevelGrinchBoss.BeatFinal) > Boss.time_second_cube_crash);
    }

    [Theory]
    [InlineData("- { use: grinch_arena, at: [-0.85, 0.6], with: { wave_2: { active: false } } }", "wave_2")]
    [InlineData("- { use: grinch_arena, at: [-0.85, 0.6], with: { Bumblebee WaveTwo 2: { active: false } } }", "Bumblebee WaveTwo 2")]
    [InlineData("- { use: wasp, at: [4, 5], isGrinch: true }", "'Grinch'")]
    public void What_the_boss_and_his_wasps_look_up_must_be_switched_on_when_the_level_starts(string objects, string missing)
    {
        using var game = new TestGame();
        GlobalScenesManager.instance.isReloaded = true;
        App.Scenes.Load(SceneFile.Parse(TestGame.Content, "test_Level", $"template: level_template\nobjects:\n{TestLevel.Floor}\n{TestLevel.Doors}\n{objects}"));
        game.Step();
        var errors = Enumerable.Range(0, game.Errors.Count).Select(_ => game.TakeError().Message).ToList();
        Assert.NotEmpty(errors);
        Assert.All(errors, error => Assert.Contains(missing, error, StringComparison.Ordinal));
    }

    [Fact]
    public void The_dress_changes_every_slot_that_it_names_to_a_piece_of_its_own()
    {
        using var game = TestGame.WithScene("objects: [{ name: thief, at: [0.2, -1], SkeletonAnimation: { rig: grinch } }]");
        var skeleton = App.Scenes.Get("thief").Get<SkeletonAnimation>();
        var unchanged = new List<string>();
        foreach (var (slot, attachment) in LevelGrinchBoss.Dress.Distinct())
        {
            var before = Snapshot.Take();
            skeleton.SetSetupAttachment(slot, "");
            skeleton.Reset();
            var bare = Snapshot.Take();
            skeleton.SetSetupAttachment(slot, attachment);
            skeleton.Reset();
            var dressed = Snapshot.Take();
            if (dressed.Difference(before) == 0 || dressed.Difference(bare) == 0)
                unchanged.Add(slot);
        }
        Assert.Empty(unchanged);
    }
}
