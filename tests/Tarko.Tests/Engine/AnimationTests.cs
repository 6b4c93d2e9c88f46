namespace Tarko.Tests;

public class AnimationTests
{
    private static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    private readonly List<string> heard = [];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_loop_raises_its_events_and_completes_on_every_pass_seen_or_not(bool visible)
    {
        using var game = WithSkeleton(out var skeleton);
        skeleton.Visible = visible;
        skeleton.SetState("idle", loop: true);
        Listen(skeleton);
        game.Wait(0.9f);
        Assert.Equal(["start:", "half:way there", "complete", "start:", "half:way there"], heard);
    }

    [Fact]
    public void A_one_shot_completes_then_ends_keeps_its_pose_and_can_be_asked_for_again()
    {
        using var game = WithSkeleton(out var skeleton);
        skeleton.SetState("lifts", loop: false);
        Listen(skeleton);
        game.Step(17);
        skeleton.SetState("lifts", loop: false);
        game.Step();
        Assert.Equal(["complete"], heard);

        game.Wait(1);
        Assert.Equal(["complete", "end"], heard);
        Assert.Equal("", skeleton.Animation);
        Assert.Equal(Blue, Snapshot.Take().At(new Vector2(1, 1.5f)));

        skeleton.SetState("lifts", loop: false);
        Assert.Equal(("lifts", 0), (skeleton.Animation, skeleton.Time));
    }

    [Fact]
    public void Switching_by_name_ends_the_old_animation_and_keeps_callbacks_but_a_reset_drops_them()
    {
        using var game = WithSkeleton(out var skeleton);
        skeleton.SetState("lifts", loop: true);
        Listen(skeleton);
        skeleton.OnceComplete(() => heard.Add("once"));
        skeleton.Animation = "lowers";
        game.Wait(0.7f);
        skeleton.SetState("idle", loop: false);
        game.Wait(1);
        Assert.Equal(["end", "complete", "once", "complete"], heard);
    }

    [Fact]
    public void A_callback_may_reset_the_skeleton_that_calls_it()
    {
        using var game = WithSkeleton(out var skeleton);
        skeleton.SetState("idle", loop: true);
        skeleton.Event += _ =>
        {
            skeleton.SetState("lifts", loop: false);
            Listen(skeleton);
        };
        skeleton.Advance(5);
        Assert.Empty(heard);
        game.Wait(1);
        Assert.Equal(["complete", "end"], heard);
    }

    [Fact]
    public void It_can_be_worked_before_it_is_created_and_in_any_order()
    {
        using var game = TestGame.WithScene("objects: [{ name: box, active: false, SkeletonAnimation: { rig: test_borrower } }]");
        var skeleton = App.Scenes.Roots.Single(root => root.Name == "box").Get<SkeletonAnimation>();
        (skeleton.Animation, skeleton.Skin, skeleton.Rig) = ("lowers", "green", Rig.Named("test_box"));
        Listen(skeleton);
        skeleton.Owner.SetActive(true);
        game.Wait(1);
        Assert.Equal(["complete", "end"], heard);
        Assert.Equal(Green, Snapshot.Take().At(Vector2.Zero));

        skeleton.SetState("flies", loop: true);
        Assert.Contains("no animation 'flies'", game.TakeError().Message);
    }

    [Fact]
    public void A_set_up_attachment_shows_from_the_next_reset_and_only_in_its_own_game()
    {
        using (WithSkeleton(out var skeleton))
        {
            skeleton.SetSetupAttachment("cover", "parts/box/green");
            Assert.Equal(Color.White, Snapshot.Take().At(Vector2.Zero));
            skeleton.Reset();
            Assert.Equal(Green, Snapshot.Take().At(Vector2.Zero));
            skeleton.SetSetupAttachment("cover", "parts/box/missing");
            skeleton.Reset();
            Assert.Equal(Red, Snapshot.Take().At(new Vector2(0.05f, 0)));
        }
        using (WithSkeleton(out _))
            Assert.Equal(Color.White, Snapshot.Take().At(Vector2.Zero));
    }

    [Fact]
    public void A_borrowed_rig_moves_in_its_own_frame_and_brings_its_slots()
    {
        using var game = WithSkeleton(out var skeleton, "test_borrower");
        skeleton.SetSetupAttachment("cover", "green");
        skeleton.SetState("lifts", loop: false);
        game.Wait(1);
        var shot = Snapshot.Take();
        Assert.Equal((Green, Blue), (shot.At(new Vector2(-2, 0)), shot.At(new Vector2(-2, 1.5f))));
    }

    [Fact]
    public void A_duplicate_goes_on_from_the_same_moment_without_the_callbacks()
    {
        using var game = WithSkeleton(out var skeleton);
        skeleton.SetState("lifts", loop: false);
        skeleton.FlipX = true;
        Listen(skeleton);
        game.Wait(0.15f);
        var copy = skeleton.Duplicate();
        Assert.Equal(skeleton.Bounds, copy.Bounds);
        game.Wait(1);
        Assert.Equal(skeleton.Bounds, copy.Bounds);
        Assert.Equal(["complete", "end"], heard);
    }

    [Fact]
    public void Nothing_shows_below_a_floor()
    {
        using var game = WithSkeleton(out var skeleton);
        skeleton.SetState("sinks", loop: false);
        var shot = Snapshot.Take();
        Assert.Equal(Red, shot.At(new Vector2(0, 0.4f)));
        Assert.NotEqual(Red, shot.At(new Vector2(0, -0.4f)));
    }

    [Fact]
    public void A_clip_window_moves_with_its_part_and_cuts_all_that_hangs_on_it()
    {
        using var game = WithSkeleton(out var skeleton, "test_window");
        skeleton.SetState("moved", loop: false);
        var shot = Snapshot.Take();
        Assert.Equal(Red, shot.At(new Vector2(1.3f, 0.3f)));
        Assert.NotEqual(Red, shot.At(new Vector2(0.7f, 0.3f)));
        Assert.NotEqual(Red, shot.At(new Vector2(1.3f, -0.3f)));
    }

    [Fact]
    public void Playing_and_posing_allocate_nothing()
    {
        using var game = WithSkeleton(out var skeleton, "tarko_main");
        skeleton.SetState("runs", loop: true);
        Play();

        // The runtime may compile a hot method afresh in the middle of a pass, which allocates once, and a busy machine
        // makes that later: steady play is the least of three passes.
        var least = Enumerable.Range(0, 3).Min(_ =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Play();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
        Assert.Equal(0, least);

        void Play()
        {
            for (var frame = 0; frame < 200; frame++)
            {
                skeleton.Advance(GameTime.Step);
                _ = skeleton.Bounds;
            }
        }
    }

    [Theory]
    [InlineData("linear 0, 4", 0.25f, 1)]
    [InlineData(".5=2, .75=hold, 0", 0.6f, 2)]
    [InlineData("0, 1, 2, 3, 4", 0.4f, 1.6f)]
    [InlineData("0, 50%=3 step", 0.4f, 0)]
    [InlineData("1 + sway 2 x2 @.25", 0.5f, 3)]
    [InlineData("ramp 2 during .2 .6", 0.9f, 2)]
    public void A_line_gives_its_values(string line, float seconds, float expected)
    {
        using var game = WithAnimator($$"""{ go: { length: 1, x: "{{line}}" } }""", out var animator);
        animator.SetTrigger("go");
        game.Wait(seconds);
        Assert.Equal(10 + expected, animator.Owner.Position.X, 0.01f);
    }

    [Fact]
    public void An_animator_chains_clips_in_real_time_and_leaves_other_tracks_alone()
    {
        using var game = WithAnimator("""
            { show: { length: .5, y: "7, 0", panel alpha: "0, .5", then: off }, off: { panel show: off } }
            """, out var animator);
        App.Time.Scale = 0;
        animator.SetTrigger("show");
        Assert.Equal(7, animator.Owner.Position.Y);
        game.Wait(1);
        Assert.Equal(0, animator.Owner.Position.Y, 0.001f);
        Assert.Equal((0.5f, false), (animator.Get<Opacity>("panel").Alpha, animator.Child("panel").ActiveSelf));
    }

    [Theory]
    [InlineData("amr rotate: 5", "did you mean 'arm'")]
    [InlineData("arm spin: 5", "'spin' is not one of")]
    [InlineData("arm x: 2=5", "outside the length")]
    [InlineData("arm x: .5=5, .2=0", "not in order")]
    [InlineData("cover show: gren", "did you mean 'green'")]
    [InlineData("like: nothing", "no animation or pose 'nothing'")]
    public void A_faulty_line_is_refused_with_its_place(string line, string problem)
    {
        var file = ContentNode.Parse($"svg: test_box\nanimations:\n  go:\n    length: 1\n    {line}", "bad.yaml");
        var fault = Assert.Throws<ContentException>(() => Rig.Parse("bad", file, TestGame.Content));
        Assert.StartsWith("bad.yaml:5: ", fault.Message);
        Assert.Contains(problem, fault.Message);
    }

    [Theory]
    [InlineData("setup: {}\nlike: loop", "rigs/loop.yaml:2: rigs/loop.yaml is built on itself")]
    [InlineData("setup: {}", "rigs/loop.svg:2: rigs/loop.yaml is built on itself")]
    public void A_rig_that_is_like_itself_or_borrows_itself_is_refused_with_its_place(string yaml, string message)
    {
        using var folder = new Sandbox();
        Directory.CreateDirectory(folder.PathOf("rigs"));
        File.WriteAllText(folder.PathOf("rigs/loop.yaml"), yaml);
        File.WriteAllText(folder.PathOf("rigs/loop.svg"), "<svg xmlns='http://www.w3.org/2000/svg'>\n<g id='me' data-rig='loop'/></svg>");
        var content = new ContentLibrary([ContentLibrary.LocateFolder(), folder.Folder], []);
        Assert.Equal(message, Assert.Throws<ContentException>(() => Rig.Named("loop", content)).Message);
    }

    private static TestGame WithSkeleton(out SkeletonAnimation skeleton, string rig = "test_box")
    {
        var game = TestGame.WithScene($"objects: [{{ name: box, SkeletonAnimation: {{ rig: {rig} }} }}]");
        skeleton = App.Scenes.Get("box").Get<SkeletonAnimation>();
        return game;
    }

    private static TestGame WithAnimator(string clips, out Animator animator)
    {
        var game = TestGame.WithScene(
            $"objects: [{{ name: box, at: [10, 0], Animator: {{ realTime: true, clips: {clips} }}, children: [{{ name: panel }}] }}]");
        animator = App.Scenes.Get("box").Get<Animator>();
        return game;
    }

    private void Listen(SkeletonAnimation skeleton)
    {
        skeleton.Complete += () => heard.Add("complete");
        skeleton.End += () => heard.Add("end");
        skeleton.Event += raised => heard.Add($"{raised.Name}:{raised.Text}");
    }
}
