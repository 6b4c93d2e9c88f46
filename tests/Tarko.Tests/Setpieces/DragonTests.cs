/*
 * Plays a dragon fight in a small tower level and checks its stages, aiming, hit boxes and wasp
 * wave. Most tests build the level from Tower, steer the hero with tap scripts and wait for
 * AttackedEvent, then read the dragon's stage count, skin and animation. The box tests skip the
 * hero: ShootRight launches a shot as a mirror would return it, and the boxes left under the
 * dragon's colliders show what it struck. The stage count moves on some time after a hit and not
 * with it, so scripts must pause between hits.
 */
namespace Tarko.Tests;

public sealed class DragonTests
{
    private const string FireballPrefab = "prefabs/level/unique_objects/Fireball";

    /// <summary>The throne room: he walks out of the door into the fly, and then flies where he is tapped.</summary>
    private const string Tower = """
        - { use: ground, outline: [-1.6 0.8, 11.2 0.8, 11.2 -0.4, -1.6 -0.4] }
        - { use: enter, at: [0.5, 1.4], isLeft: false }
        - { use: magic_fly, at: [2.8, 1.5] }
        - { use: dragon_arena }
        """;

    // Taps that leave him hovering just behind each row's mirror.
    private const string ToMiddle = "tap 3.25 3";
    private const string ToTop = "tap 3.15 4.4";
    private const string ToBottom = "tap 3.35 1.6";

    /// <summary>
    /// Brings the fight to its last stage. The three-second wait lets the dragon get over the first
    /// hit before the hero is sent to the next row. When the script ends, numOfAttack is still 1,
    /// so a caller must wait for it to become 2.
    /// </summary>
    private const string TwoHits = $"""
        {ToMiddle}
        until event {LevelDragonBoss.AttackedEvent}
        wait 3
        {ToTop}
        until event {LevelDragonBoss.AttackedEvent}
        """;

    private static LevelDragonBoss Dragon => App.Scenes.Get("Dragon").Get<LevelDragonBoss>();

    private static SkeletonAnimation Looks => GraphicsOf("Dragon");

    private static List<LevelDragonsFireball> Fireballs => App.Scenes.FindAll<LevelDragonsFireball>();

    /// <summary>
    /// The same idle flight is played twice, and only the object named 'fireballs: off' differs.
    /// Fire must be heard at least three times in both runs, which shows that the switch makes the
    /// shots harmless and does not stop the dragon from firing.
    /// </summary>
    [Theory]
    [InlineData(false, Outcome.Failed)]
    [InlineData(true, Outcome.Open)]
    public void A_hero_who_only_hovers_is_burnt_unless_fireballs_are_off(bool isOff, Outcome outcome)
    {
        using var game = TestLevel.With(Tower, isOff ? "- { name: 'fireballs: off' }" : "");
        Assert.Equal(outcome, game.Play());
        Assert.True(Hero.isFly);
        Assert.True(TimesHeard("Dragon_Fire") >= 3);
        if (!isOff)
            return;

        // The bottom head's went through him and on to the left edge of the field, where each left its flare behind.
        var flares = App.Scenes.Get("dragon_arena").Children.Where(child => child.Name == "graphics_2");
        // The field ends at x 1.8 and a shot burns on the first step that finds it beyond, so its
        // flare lies a little to the left of that. The height must be within 0.3 of the hero's,
        // which picks out the shot that flew through him.
        Assert.Contains(flares, flare => flare.Position.X is > 1.7f and <= 1.8f && MathF.Abs(flare.Position.Y - HeroPlace.Y) < 0.3f);
    }

    /// <summary>
    /// Wins by going to the middle, top and bottom rows in turn. Each hit adds to the broken skin:
    /// average, then top and average, then all.
    /// </summary>
    [Fact]
    public void A_hero_who_waits_in_the_main_heads_row_beats_the_dragon_in_three_stages_and_lands()
    {
        using var game = TestLevel.With(Tower);
        var events = RecordEvents();
        game.WaitUntil(() => Hero.isFly);

        game.Run($"{ToMiddle}\nuntil event {LevelDragonBoss.AttackedEvent}\nwait 0.5");
        Assert.Equal(("broken_average", "retreats"), (Looks.Skin, Looks.Animation));
        Assert.Empty(Fireballs);

        game.Run($"wait 2.5\n{ToTop}\nuntil event {LevelDragonBoss.AttackedEvent}\nwait 0.1");
        // A tenth of a second after the second hit the count is still 1, the value left by the
        // first. It becomes 2 only during the wait that follows, and the third hit then finds it
        // at 2.
        Assert.Equal((1, "broken_top_&_average"), (Dragon.numOfAttack, Looks.Skin));

        game.Run($"wait 3\n{ToBottom}\nuntil event {LevelDragonBoss.AttackedEvent}\nwait 1");
        Assert.Equal((2, "broken_all", "disappears_beaten"), (Dragon.numOfAttack, Looks.Skin, Looks.Animation));

        Assert.Equal(Outcome.Won, game.Play());
        Assert.Equal(3, events.Count(name => name == LevelDragonBoss.AttackedEvent));
        Assert.Contains(Level.CompletedEvent, events);
        Assert.False(Hero.isFly);
        Assert.Equal(3, TimesHeard("Dragon_Hurt"));
        Assert.Empty(Missing("Fireball_Mirror", "Dragon_Death", "Tarko_TransformToWendle"));
    }

    /// <summary>
    /// Fireballs are off so that the hero outlives two volleys. The first finds him in the bottom
    /// row, where no shot is the main one and all three aim at him. The second finds him in the
    /// middle row, where one shot aims at the mirror point instead.
    /// </summary>
    [Fact]
    public void The_main_head_turns_its_shot_on_the_mirror_only_for_a_hero_in_its_row_and_the_others_aim_at_him()
    {
        using var game = TestLevel.With(Tower, "- { name: 'fireballs: off' }");
        game.WaitUntil(() => Hero.isFly);
        var shots = new List<LevelDragonsFireball>();
        game.Run(ToBottom);
        // Watch gathers shots each time the condition is tried, so one that has burnt away since
        // still counts. The list holds whole volleys in order: the first three, then shots[3..]
        // for the second.
        game.WaitUntil(() => Watch(shots).Count == 3);
        Assert.All(shots, shot => Assert.False(shot.isMain));
        Assert.All(shots, shot => Assert.Equal(HeroPlace, shot.targetPoint.XY));

        game.Run($"{ToMiddle}\nwait 1");
        game.WaitUntil(() => Watch(shots).Count == 6);
        var main = Assert.Single(shots[3..], shot => shot.isMain);
        Assert.Equal(App.Scenes.Get("Mirror Point Middle").Position.XY, main.targetPoint.XY);
        Assert.All(shots[3..].Except([main]), shot => Assert.Equal(HeroPlace, shot.targetPoint.XY));
    }

    /// <summary>
    /// Each row gives up its boxes from the front. Those named in spent are destroyed first, to
    /// stand for earlier hits, and the shot must then take the next one. In the bottom row, with
    /// nether_face and nether_neck gone, it reaches the chest.
    /// </summary>
    [Theory]
    [InlineData("Mirror Point Middle", "", "average_face")]
    [InlineData("Mirror Point Middle", "average_face", "average_neck")]
    [InlineData("Mirror Point Top", "", "top_face")]
    [InlineData("Mirror Point Top", "top_face", "top_neck")]
    [InlineData("Mirror Point Bottom", "", "nether_face")]
    [InlineData("Mirror Point Bottom", "nether_face nether_neck", "chest")]
    public void A_shot_sent_back_level_from_a_mirror_point_hits_the_first_box_left_in_its_row(
        string point, string spent, string hit)
    {
        using var game = TestLevel.With(Tower);
        var boxes = App.Scenes.Get("Dragon").Child("colliders");
        foreach (var box in spent.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            boxes.Child(box).Destroy();
        var events = RecordEvents();

        ShootRight(App.Scenes.Get(point).Position);
        game.WaitUntil(() => events.Contains(LevelDragonBoss.AttackedEvent), seconds: 2);
        game.Step();
        Assert.Null(boxes.FindChild(hit));
        // The dragon starts with nine boxes and this hit takes one, hence 8 less those spent
        // beforehand. With two spent, 6 are left.
        Assert.Equal(8 - spent.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length, boxes.Children.Count);
        Assert.Equal("retreats", Looks.Animation);
    }

    // The two boxes are told of their shots in one step, after the first hit has already burnt the second shot.
    [Fact]
    public void Two_shots_that_reach_the_dragon_together_score_one_hit_and_spend_one_box()
    {
        using var game = TestLevel.With(Tower);
        var events = RecordEvents();
        // The shots fly in different rows, so neither can shield the other's box.
        ShootRight(new Vector3(4, 3.2f, 0));
        ShootRight(new Vector3(4.1f, 1.8f, 0));
        game.Wait(1.5f);
        Assert.Equal(1, events.Count(name => name == LevelDragonBoss.AttackedEvent));
        Assert.Equal(8, App.Scenes.Get("Dragon").Child("colliders").Children.Count);
    }

    /// <summary>
    /// The field runs from 1.8 to 13 across and from -2 to 10 up, with its edges included. Each
    /// pair of cases puts a fireball on an edge and then a hundredth beyond it.
    /// </summary>
    [Theory]
    [InlineData(1.8f, 3f, false)]
    [InlineData(1.79f, 3f, true)]
    [InlineData(13f, 3f, false)]
    [InlineData(13.01f, 3f, true)]
    [InlineData(5f, -2f, false)]
    [InlineData(5f, -2.01f, true)]
    [InlineData(5f, 10f, false)]
    [InlineData(5f, 10.01f, true)]
    public void A_fireball_burns_away_beyond_the_field_and_not_on_its_edge(float x, float y, bool burns)
    {
        using var game = TestLevel.With(Tower);
        // The fireball is placed without a call to go, so its position alone decides whether it
        // burns.
        var fireball = Template.Load(FireballPrefab).Instantiate(App.Scenes.Get("dragon_arena"), new Vector3(x, y, 0));
        game.Step();
        game.Step();
        Assert.Equal(burns, fireball.IsDestroyed);
        var flare = App.Scenes.Get("dragon_arena").FindChild("graphics_2");
        // The pattern is false for a missing flare as well as for an inactive one, so a fireball
        // still inside the field may have either.
        Assert.Equal(burns, flare is { IsActive: true });
        if (burns)
            Assert.Equal("burn_away", flare!.Get<SkeletonAnimation>().Animation);
    }

    [Fact]
    public void A_wasp_wave_sent_in_the_last_stage_brings_the_mirror_back_to_the_bottom_and_the_fight_goes_on()
    {
        // Takes the place of the arena's line in Tower, so its items must start in the same
        // column. The trigger stands at x 2.6, left of the top row's hovering place at 3.15, so
        // the two hits can be scored before the hero is sent into it.
        const string Wave = """
            - use: dragon_arena
              children:
                - name: Wasps Wave Two
                  active: false
                  children: [{ use: bumblebee, path: [6 6, 7 6], speed: 2, pause: 0, once: true }]
            - { use: trigger, name: wasp_call, at: [2.6, 4.6], size: [0.4, 0.4], onEnter: ["Dragon:LevelDragonBoss.delayedWaspAttack"] }
            - { name: 'fireballs: off' }
            """;
        using var game = TestLevel.With(Tower.Replace("- { use: dragon_arena }", Wave));
        game.WaitUntil(() => Hero.isFly);
        game.Run(TwoHits);
        game.WaitUntil(() => Dragon.numOfAttack == 2);
        game.Run("tap 2.6 4.4\nwait 0.3");
        Assert.Equal((2, "bumblebee_flight"), (Dragon.numOfAttack, Looks.Animation));
        Assert.Empty(Missing("Bee_FlyingOutFromHive"));

        // The wave's return ends in the step to a next stage, which the last stage has not got.
        game.Wait(5);
        Assert.False(Shows("Wasps Wave Two"));
        // The count stays at 2 after the wave, and the mirror is back at the bottom, so one more
        // hit from that row still wins.
        Assert.Equal((2, "Mirror Point Bottom"), (Dragon.numOfAttack, Dragon.currentMirrorPoint?.Name));
        Assert.Equal(Outcome.Won, game.Play(ToBottom));
    }

    /// <summary>Adds the shots fired since the last look.</summary>
    private static List<LevelDragonsFireball> Watch(List<LevelDragonsFireball> shots)
    {
        // Except reads the whole of shots into a set before it yields anything, so adding to that
        // same list meanwhile is sound. A shot that comes and goes between two calls is missed, so
        // this must be called often.
        shots.AddRange(Fireballs.Except(shots));
        return shots;
    }

    private static IEnumerable<string> Missing(params string[] sounds) => sounds.Except(Sounds);

    /// <summary>A shot as the mirror sends it back: level, to the right.</summary>
    private static void ShootRight(Vector3 from)
    {
        var fireball = Template.Load(FireballPrefab).Instantiate(App.Scenes.Get("dragon_arena"), from);
        // The target is five units to the right at the same height, which keeps the flight level.
        fireball.Get<LevelDragonsFireball>().go(from + 5 * Vector3.UnitX, main: true);
    }
}
