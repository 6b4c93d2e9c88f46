using static System.FormattableString;

namespace Tarko.Tests;

/// <summary>What a proof holds a level to beyond being won, tried on small levels that each break one rule.</summary>
public sealed class FairnessTests : IDisposable
{
    private const string Fixture = "fixture_level";

    private readonly Sandbox sandbox = new();

    // He is put down at once, so that he walks alike on a fresh entry and after a reload: he comes to x 4 at 2.8 s, and at
    // 4 s he is at x 4.8. The first lever opens the first gate and the last the second, so that a win takes 17 s.
    private const string Solution = """
        wait 2.92
        tap first_lever
        wait 1
        tap a
        tap b
        tap c
        wait 10
        tap last_lever
        """;

    public static TheoryData<string, FairRule?, string> Levels => new()
    {
        { Level(), null, "17.2 s, 3 stars" },

        // The lever can be worked for a fifth of a second, while he passes between the two zones.
        {
            Level(
                lever: "{ use: lever, name: first_lever, at: [8, 1.9], isActive: false, own: [arm], send: [first] }",
                more: """
                    - { use: trigger, at: [4, 2.4], size: [0.1, 1], send: [arm] }
                      - { use: trigger, at: [4.2, 2.4], size: [0.1, 1], send: [arm] }
                    """),
            FairRule.Late,
            "fixture_level.play:2: tap first_lever: made 0.15 s late: not won after 27.2 s"
        },

        // Behind him, as a star behind scenery is.
        {
            Level(third: "{ use: star, name: c, at: [4.8, 2.4, 0.5] }"),
            FairRule.Hero,
            "at 1280x720: fixture_level.play:6: tap c: the hero takes the tap"
        },
        {
            Level(third: "{ use: star, name: c, at: [4.02, 2.4, 0.5] }"),
            FairRule.Hero,
            "at 1280x720: fixture_level.play:6: tap c: aimed 0.15 units to the right, the hero takes the tap"
        },
        {
            Level(third: "{ use: star, name: c, at: [9.1, 6.2] }"),
            FairRule.Controls,
            "at 1280x720: fixture_level.play:6: tap c: under the on-screen controls: replay_button takes the tap"
        },

        // In a window of 4:3 the replay button comes down to 5.96.
        {
            Level(third: "{ use: star, name: c, at: [8.75, 5.85] }"),
            FairRule.Controls,
            "1024x768: fixture_level.play:6: tap c: aimed 0.15 units up, under the on-screen controls: replay_button takes the tap"
        },
        {
            Level(
                third: "{ use: star, name: c, at: [6.2, 4.45, 1] }",
                more: "- { use: lever, name: spare_lever, at: [6.2, 3.4], send: [spare] }"),
            FairRule.Aim,
            "fixture_level.play:6: tap c: aimed 0.15 units down: comes down on spare_lever; then won with 2 stars"
        },
        {
            Level(more: "- { use: wasp, at: [7, 2.4] }"),
            FairRule.Flyers,
            "a wasp reaches the hero at (1.3, 2.4) at once: it set off exactly level with him, or exactly above or below him"
        },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_that_breaks_a_rule_fails_its_proof_with_the_rule_and_the_place(string level, FairRule? rule, string said)
    {
        var proof = Prove(level, Solution);

        Assert.Equal(rule is null ? Verdict.Proved : Verdict.Failed, proof.Verdict);
        Assert.Equal(rule is { } broken ? [broken] : [], proof.Broken);
        Assert.Contains(said, proof.Detail, StringComparison.Ordinal);
    }

    // Another way beside the solution must win and be fair too, but need not find the stars, and may ask for a prize.
    [Theory]
    [InlineData("wait 2.92\ntap first_lever\nwait 11\ntap last_lever", Verdict.Proved, "17.2 s, 3 stars; quick 17.1 s")]
    [InlineData("wait 2.92\ntap first_lever", Verdict.Failed, "fixture_level.quick.play: on a fresh entry with lag 0 at 1280x720: not won")]
    [InlineData(
        "wait 2.92\ntap first_lever\nwait 11\ntap last_lever\nexpect achievement achievement_fast_and_nimble",
        Verdict.Failed,
        "fixture_level.quick.play: on a fresh entry with lag 0 at 1280x720: achievement_fast_and_nimble is not earned")]
    public void Another_way_beside_the_solution_is_proved_as_well(string way, Verdict verdict, string said)
    {
        var content = Sandboxed(Level(), Solution, ("quick", way));

        var proof = new LevelProof(content, new LevelId(1, 1), Fixture).Examine();

        Assert.Equal(verdict, proof.Verdict);
        Assert.Contains(said, proof.Detail, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("until tarko x > 3", -0.15f, -9)]
    [InlineData("until tarko x > 3", 0.15f, 9)]
    [InlineData("until event here", -0.15f, 0)]  // he cannot be seen coming to an event
    [InlineData("until event here", 0.15f, 9)]
    [InlineData("wait 2", -0.15f, -9)]
    public void A_slip_of_the_timing_moves_what_follows_a_wait_and_keeps_the_spacing_after_it(string wait, float timing, int by)
    {
        var solution = Script.Parse($"{wait}\ntap first_lever\nwait 0.5\ntap last_lever");
        var content = Sandboxed(Level(more: "- { use: trigger, at: [4, 2.4], size: [0.1, 1], send: [here] }"), "");

        var onTime = Presses(content, solution, new PlayOptions());
        Assert.Equal(onTime.Select(frame => frame + by), Presses(content, solution, new PlayOptions { Timing = timing }));
    }

    [Fact]
    public void A_slip_of_the_aim_moves_every_tap_but_not_a_drag_that_takes_hold_at_a_point()
    {
        var solution = Script.Parse("wait 1\ntap first_lever\ntap 1 4.4\npress 2 5\nmove 3 5.5\nrelease");
        var content = Sandboxed(Level(), "");
        var touches = new List<Touch>();
        using var game = new HeadlessGame(content, new GameSetup());
        game.OpenLevel(Fixture, reloaded: false);

        solution.Play(game, new PlayOptions
        {
            Aim = new Vector2(0.15f, -0.1f),
            Judge = touch =>
            {
                touches.Add(touch);
                return null;
            },
        });

        Vector2[] offsets = [new(0.15f, -0.1f), new(0.15f, -0.1f), Vector2.Zero];
        Assert.Equal(offsets, touches.Select(touch => Round(touch.Aimed - touch.Point)));
        Assert.Equal(new Vector2(3, 5.5f), Round(App.Input.Pointer));
    }

    [Theory]
    [InlineData("1-12", false)]
    [InlineData("1-28", true)]
    public void A_level_that_goes_back_plays_the_same_frames_again(string name, bool reloaded)
    {
        var level = LevelId.Parse(name);
        using var game = new TestGame();
        game.OpenLevel(level.Scene(TestGame.Content), reloaded);
        var solution = TestGame.Content.ReadText(level.SolutionPath(TestGame.Content));
        Script.Parse(string.Join('\n', solution.Split('\n').Take(12))).Play(game);
        var before = Everything();
        game.Step(90);
        Assert.NotEqual(before, Everything());

        game.Rewind(90);

        Assert.Equal(before, Everything());
    }

    private static string Level(
        string lever = "{ use: lever, name: first_lever, at: [8, 1.9], send: [first] }",
        string third = "{ use: star, name: c, at: [5, 4.5] }",
        string more = "") => $$"""
        tarkoBeginOnEnter: false
        hero: { at: [1.3, 2.4] }
        objects:
          - { use: ground, outline: [-1.6 1.9, 11.2 1.9, 11.2 -0.4, -1.6 -0.4] }
          - { use: ground, outline: [0 4, 2 4, 2 3.6, 0 3.6] }
          - { use: enter, at: [0.5, 2.5], isLeft: false }
          - { use: exit, at: [8.8, 2.5] }
          - { use: star, name: a, at: [3, 4.5] }
          - { use: star, name: b, at: [4, 4.5] }
          - {{third}}
          - {{lever}}
          - { use: gate, at: [5, 1.9], own: [first] }
          - { use: lever, name: last_lever, at: [1, 4], send: [second] }
          - { use: gate, at: [7, 1.9], own: [second] }
          {{more}}
        """;

    public void Dispose() => sandbox.Dispose();

    /// <summary>Proves a level with this solution, standing in for the first of the forest.</summary>
    private Proof Prove(string level, string solution) =>
        new LevelProof(Sandboxed(level, solution), new LevelId(1, 1), Fixture).Examine();

    /// <summary>The game's content with a level of its own, whose files are gone when the test ends.</summary>
    private ContentLibrary Sandboxed(string level, string solution, params (string Label, string Script)[] others)
    {
        Directory.CreateDirectory(sandbox.PathOf("levels"));
        sandbox.Write($"levels/{Fixture}.yaml", $"template: level_template\n{level}");
        sandbox.Write($"levels/{Fixture}.play", solution);
        foreach (var (label, script) in others)
            sandbox.Write($"levels/{Fixture}.{label}.play", script);
        return new ContentLibrary([ContentLibrary.LocateFolder(), sandbox.Folder], TarkoApp.Assemblies);
    }

    /// <summary>The frames, counted from the level's start, in which the script's presses went down.</summary>
    private static List<int> Presses(ContentLibrary content, Script script, PlayOptions options)
    {
        using var game = new HeadlessGame(content, new GameSetup());
        game.OpenLevel(Fixture, reloaded: false);
        var (start, frames) = (game.Frame, new List<int>());
        script.Play(game, options with { Judge = _ => { frames.Add(game.Frame - start); return null; } });
        return frames;
    }

    private static Vector2 Round(Vector2 value) => new(MathF.Round(value.X, 3), MathF.Round(value.Y, 3));

    private static string Everything() => string.Join('\n',
        from root in App.Scenes.Roots
        from thing in root.SelfAndDescendants()
        select Invariant($"{thing.Path} {thing.Position.X:R} {thing.Position.Y:R} {thing.LocalRotation:R}"));
}
