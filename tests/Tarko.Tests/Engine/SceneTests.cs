/*
 * Pins down the life of scene objects: the order in which they are created, started, stepped and
 * destroyed, how they are found, how scenes replace one another, and how parents and anchors place
 * them. Most tests open the `Family` scene and drive it a frame at a time with `game.Step`.
 * Components write to the static `Probe.Diary`, one list for all objects, so the order between
 * objects can be compared as well; tests clear it before the part that they measure. Failures
 * inside a frame do not reach the test directly and are collected with `TakeError`.
 */
namespace Tarko.Tests;

public class SceneTests
{
    /// <summary>
    /// Four probes, one of them asleep. `sleeper` and `neighbour` share a tag so that searches can
    /// show whether they skip the inactive one.
    /// </summary>
    private const string Family = """
        objects:
          - name: parent
            Probe:
            children:
              - { name: child, Probe: {} }
              - { name: sleeper, active: false, tag: star, Probe: {} }
          - { name: neighbour, tag: star, Probe: {} }
        """;

    [Fact]
    public void All_are_created_in_hierarchy_order_before_any_starts_and_inactive_ones_wait()
    {
        using var game = TestGame.WithScene(Family);
        Assert.Equal(
            ["parent created", "parent enabled", "child created", "child enabled", "neighbour created", "neighbour enabled",
             "parent started", "child started", "neighbour started"],
            Probe.Diary);

        Probe.Diary.Clear();
        var sleeper = App.Scenes.Get("parent").Child("sleeper");
        sleeper.SetActive(true);
        sleeper.SetActive(false);
        game.Step();
        // Switched on and off within one frame, the object is created and enabled at once but
        // never started, as starting waits for the step.
        Assert.Equal(["sleeper created", "sleeper enabled", "sleeper disabled"], Probe.Diary);

        sleeper.SetActive(true);
        game.Step();
        // Skips the three entries above. Creation is not repeated on the second activation, and
        // the start that was still owed now comes.
        Assert.Equal(["sleeper enabled", "sleeper started"], Probe.Diary[3..]);
    }

    [Fact]
    public void A_frame_takes_every_object_through_physics_then_the_frame_and_timed_calls_then_the_late_frame()
    {
        using var game = TestGame.WithScene();
        foreach (var name in new[] { "a", "b" })
            new SceneObject(name).Add<PhaseLog>();
        game.Step();
        Assert.Equal(["a physics", "b physics", "a frame", "b frame", "a call", "b call", "a late", "b late"], Probe.Diary);

        Probe.Diary.Clear();
        // Stopping time silences the physics step, while the frame and late frame go on.
        App.Time.Scale = 0;
        game.Step();
        Assert.Equal(["a frame", "b frame", "a late", "b late"], Probe.Diary);
    }

    [Fact]
    public void The_first_object_to_be_created_finds_the_whole_scene_in_place()
    {
        using var game = TestGame.WithScene("""
            objects:
              - { name: first, Probe: { seeks: last/end } }
              - { use: probe_pair, name: last }
            """);
        // `first` stands before `last` in the file and looks for it while being created, so the
        // whole hierarchy must be built before the first component is created.
        Assert.Equal("first found end", Probe.Diary[0]);
    }

    [Fact]
    public void Searching_the_scene_sees_only_active_objects_but_a_child_lookup_sees_all()
    {
        using var game = TestGame.WithScene(Family);
        Assert.Null(App.Scenes.Find("sleeper"));
        // `child` exists, but under `parent`: a path has to match the real parent.
        Assert.Null(App.Scenes.Find("neighbour/child"));
        Assert.Null(App.Scenes.Find("grandchild"));
        Assert.NotNull(App.Scenes.Get("parent").FindChild("sleeper"));
        Assert.Same(App.Scenes.Get("child"), App.Scenes.Find("parent/child"));
        Assert.Equal("neighbour", Assert.Single(App.Scenes.FindAllTagged("star")).Name);
        Assert.Equal(3, App.Scenes.FindAll<Probe>().Count);
    }

    // A script may look every frame for the first of a kind (the island's idol waits so for its fires to land), so the
    // search must cost no garbage; the first is the first in hierarchy order, and an inactive one only when asked for.
    [Fact]
    public void Finding_the_first_of_a_kind_follows_the_hierarchy_and_allocates_nothing()
    {
        using var game = TestGame.WithScene(Family);
        Assert.Equal("parent", App.Scenes.Find<Probe>()!.Owner.Name);
        // This takes `child` out of the search too, since it stands under an inactive parent;
        // otherwise it would be found before `neighbour`.
        App.Scenes.Get("parent").SetActive(false);
        Assert.Equal("neighbour", App.Scenes.Find<Probe>()!.Owner.Name);
        Assert.Equal("parent", App.Scenes.Find<Probe>(includeInactive: true)!.Owner.Name);
        // No object has a `TouchBox`, so the search finds nothing and has to go through the whole
        // scene, which is the case measured below.
        Assert.Null(App.Scenes.Find<TouchBox>());

        // The runtime may allocate on this thread for reasons of its own during a pass. Taking the
        // least of three filters that out, whereas a search that allocates would show up in each
        // of them.
        var least = Enumerable.Range(0, 3).Min(pass =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++)
                Assert.Null(App.Scenes.Find<TouchBox>());
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
        Assert.Equal(0, least);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_takes_the_children()
    {
        using var game = TestGame.WithScene(Family);
        var (parent, child) = (App.Scenes.Get("parent"), App.Scenes.Get("child"));
        // Starts as true so that the test also fails if the neighbour's callback never runs. The
        // neighbour comes after the parent in the frame, so it looks when `Destroy` has already
        // been called.
        var goneLaterInTheFrame = true;
        parent.Get<Probe>().EachFrame = parent.Destroy;
        App.Scenes.Get("neighbour").Get<Probe>().EachFrame = () => goneLaterInTheFrame = child.IsDestroyed;
        Probe.Diary.Clear();
        game.Step();

        Assert.False(goneLaterInTheFrame);
        Assert.True(child.IsDestroyed);
        Assert.Equal(["parent disabled", "parent destroyed", "child disabled", "child destroyed"], Probe.Diary);
    }

    [Fact]
    public void A_scene_change_comes_with_the_next_frame_and_spares_kept_objects()
    {
        using var game = TestGame.WithScene(Family);
        var (kept, lost) = (App.Scenes.Get("child"), App.Scenes.Get("neighbour"));
        // `child` must outlive its own parent, which goes with the old scene.
        kept.KeepAcrossScenes();
        App.Scenes.Load(SceneFile.Parse(App.Content, "next", "{ camera: [4.8, 3.2], objects: [] }"));
        Assert.False(lost.IsDestroyed);

        game.Step();
        Assert.Equal(("next", true, false), (App.Scenes.Name, lost.IsDestroyed, kept.IsDestroyed));
        // The scene's `camera` pair gives x and y; the depth is -100.
        Assert.Equal(new Vector3(4.8f, 3.2f, -100), Camera.Main.Position);
    }

    [Fact]
    public void A_background_load_waits_until_it_may_open_and_a_missing_scene_leaves_the_old_one()
    {
        using var game = TestGame.WithScene(Family);
        App.Scenes.LoadInBackground("no_such_scene");
        // Loading takes an unstated number of frames, so the test allows ten.
        game.Step(10);
        Assert.Contains("no_such_scene", game.TakeError().Message);
        Assert.NotNull(App.Scenes.Find("parent"));

        var load = App.Scenes.LoadInBackground("empty_scene");
        load.MayOpen = false;
        game.Step(10);
        // Loaded but held back: ready and done are separate, and the scene opens on the step after
        // `MayOpen` is set.
        Assert.Equal((true, false), (load.IsReady, load.IsDone));
        load.MayOpen = true;
        game.Step();
        Assert.Equal("empty_scene", App.Scenes.Name);
    }

    [Fact]
    public void An_exception_is_logged_with_the_path_and_the_frame_goes_on()
    {
        using var game = TestGame.WithScene(Family);
        var reached = false;
        App.Scenes.Get("child").Get<Probe>().EachFrame = () => throw new InvalidOperationException("boom");
        // `neighbour` runs after `child`, so reaching it shows that the exception ended one
        // callback and not the frame.
        App.Scenes.Get("neighbour").Get<Probe>().EachFrame = () => reached = true;
        game.Step();

        Assert.Equal("parent/child: boom", game.TakeError().Message);
        Assert.True(reached);
    }

    [Fact]
    public void A_routine_or_timed_call_that_throws_is_logged_once_and_the_others_go_on()
    {
        using var game = TestGame.WithScene(Family);
        var probe = App.Scenes.Get("child").Get<Probe>();
        probe.Invoke(() => throw new InvalidOperationException("call"), 0);
        // The routine waits a frame before it throws, so its error comes after that of the timed
        // call, the order in which they are taken below.
        probe.StartRoutine(Fails);
        probe.Invoke(() => probe.Note("spared"), 0);
        game.Step(3);

        Assert.Equal(("parent/child: call", "parent/child: routine"), (game.TakeError().Message, game.TakeError().Message));
        Assert.Equal("child spared", Probe.Diary[^1]);

        static Routine Fails()
        {
            yield return Wait.Frame;
            throw new InvalidOperationException("routine");
        }
    }

    [Fact]
    public void Changing_parent_keeps_the_place_in_the_world_even_under_a_mirror()
    {
        using var game = TestGame.WithScene("""
            objects:
              - { name: arm, at: [1, 1, 2], rotation: 90, scale: [-2, 2] }
              - { name: ball, at: [1, -1, 5], rotation: 30 }
            """);
        var (arm, ball) = (App.Scenes.Get("arm"), App.Scenes.Get("ball"));
        ball.SetParent(arm);
        // From arm to ball is (0, -2). Turning that back by 90 degrees gives (-2, 0), and dividing
        // by the scale (-2, 2) gives (1, 0); the depth is 5 - 2 = 3.
        Assert.True(Vector3.Distance(new Vector3(1, 0, 3), ball.LocalPosition) < 1e-4f);
        Assert.Equal(30, ball.Rotation, 3);

        arm.LocalRotation = 0;
        // Unturned, the arm scales the local (1, 0) to (-2, 0), and adding its position (1, 1)
        // gives (-1, 1).
        Assert.True(Vector3.Distance(new Vector3(-1, 1, 5), ball.Position) < 1e-4f);
    }

    /// <summary>
    /// The right and top values are half the view in world units. At 16:9 the half height is 3.2
    /// and the width follows: 3.2 × 1280 / 720 = 5.689. At 4:3 that would give only 4.27, so the
    /// half width is held at 4.8 and the height grows to 3.6. The widest window would give 7.47 and
    /// is cut to 6.4.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 5.689f, 3.2f)]
    [InlineData(1024, 768, 4.8f, 3.6f)]
    [InlineData(2520, 1080, 6.4f, 3.2f)]
    public void Anchors_follow_the_window_but_stay_on_the_backdrop(int width, int height, float right, float top)
    {
        using var game = TestGame.WithScene("objects: [{ name: button, Pinned: { to: UpperRight, offset: [-1, 0] } }]");
        App.Screen.Resize(width, height);
        Assert.True(Vector2.Distance(new Vector2(right, top), App.Scenes.Get("Anchor (UpperRight)").Position.XY) < 0.001f);
        Assert.Equal(right - 1, App.Scenes.Get("button").Position.X, 2);
    }

    /// <summary>
    /// Notes each phase under the owner's name. The call is booked on creation with no delay, so it
    /// falls due in the first frame.
    /// </summary>
    private sealed class PhaseLog : Component
    {
        protected override void OnCreate() => Invoke(() => Note("call"), 0);

        protected override void OnPhysicsStep() => Note("physics");

        protected override void OnFrame() => Note("frame");

        protected override void OnLateFrame() => Note("late");

        private void Note(string phase) => Probe.Diary.Add($"{Name} {phase}");
    }
}
