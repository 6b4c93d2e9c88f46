/*
 * Checks how bodies, colliders, hinges and motors behave over game time, and that bad physics
 * content is refused. Most tests share OnGround, which sets a self-driving test_wheeler on an
 * outline of ground; the others write a small scene of their own. Expected places are worked out
 * from sizes, speeds and seconds, with tolerances for the solver. The last two tests guard the
 * engine as a whole: equal results on several threads, and next to no allocation in steady play.
 */
namespace Tarko.Tests;

public class BodyTests
{
    /// <summary>
    /// Runs clockwise with its top at y 0. One row of the pace test lists the same corners the
    /// other way round, so both windings must work.
    /// </summary>
    private const string Flat = "-2 0, 30 0, 30 -1, -2 -1";

    private static SceneObject Wheeler => App.Scenes.Get("wheeler");

    /// <summary>
    /// Doubled braces interpolate here, which leaves YAML's single braces as they are. The first
    /// line of more takes its indent from the template, but later lines must bring their own two
    /// spaces.
    /// </summary>
    private static TestGame OnGround(string outline = Flat, string more = "") => TestGame.WithScene($$"""
        objects:
          - { name: ground, OutlineCollider: { outline: [{{outline}}] } }
          - { use: test_wheeler, at: [0, 0.46] }
          {{more}}
        """);

    /// <summary>
    /// The last outline climbs 5.77 over 10 units, the tangent of 30 degrees. After 2 seconds the
    /// wheeler is past x 0.5 and on the slope; its pace is measured along the slope and must equal
    /// that on the flat, with the root still upright.
    /// </summary>
    [Theory]
    [InlineData(Flat)]
    [InlineData("-2 -1, 30 -1, 30 0, -2 0")]
    [InlineData("-2 0, 0.5 0, 10.5 5.77, 10.5 -1, -2 -1")]
    public void A_wheel_keeps_its_pace_on_the_flat_and_up_thirty_degrees(string outline)
    {
        using var game = OnGround(outline);
        game.Wait(2);
        var start = Wheeler.Position;
        game.Wait(3);
        Assert.Equal(1.02, Vector3.Distance(start, Wheeler.Position) / 3, 0.02);
        Assert.Equal(0, Wheeler.Rotation);
    }

    /// <summary>
    /// The obstacle is spliced in after the corner at 1 0: a step of 0.2 is climbed, one of 0.3 is
    /// not. The point 9 6.71 makes a slope of 6.71 over 8, the tangent of 40 degrees.
    /// </summary>
    [Theory]
    [InlineData("1 0.2, 9 0.2", true)]
    [InlineData("1 0.3, 9 0.3", false)]
    [InlineData("9 6.71", false)]
    public void A_wheel_takes_a_low_step_but_no_high_one_and_no_forty_degrees(string obstacle, bool passes)
    {
        using var game = OnGround($"-2 0, 1 0, {obstacle}, 9 -1, -2 -1");
        game.Wait(6);
        Assert.Equal(passes, Wheeler.Position.X > 2.5f);
    }

    [Fact]
    public void Mass_and_inertia_survive_a_change_of_type_and_an_impulse_lifts_by_them()
    {
        using var game = OnGround();
        game.Wait(1);
        var (root, wheel) = (Wheeler.Get<Body>(), Wheeler.Get<Body>("wheel"));
        foreach (var body in new[] { root, wheel })
        {
            // Turning kinematic must clear both speeds, and turning back must restore mass and
            // inertia; the height of the jump below would show a change.
            body.IsKinematic = true;
            Assert.Equal((Vector2.Zero, 0), (body.Velocity, body.AngularVelocity));
            body.IsKinematic = false;
        }
        // Dividing by the step length makes a force that acts for one step into an impulse of 6.3.
        // The upward speed turns negative at the top of the flight, which is where the height is
        // read.
        root.AddForce(new Vector2(0, 6.3f) / GameTime.Step);
        game.Step();
        game.WaitUntil(() => root.Velocity.Y < 0);
        Assert.Equal(2, Wheeler.Position.Y - 0.45, 0.08);
    }

    /// <summary>
    /// The wheel has its own body, so it must be carried along when the root is moved. The second
    /// move happens while the wheel is off; switched on again, it must sit at the hub and drive
    /// about one unit in the next second.
    /// </summary>
    [Fact]
    public void Child_bodies_go_with_a_moved_object_even_while_switched_off()
    {
        using var game = OnGround();
        var wheel = Wheeler.Child("wheel");
        Wheeler.MoveTo(new Vector2(10, 0.46f));
        game.Step();
        Assert.Equal(10, wheel.Position.X, 0.05);

        wheel.SetActive(false);
        game.Step();
        Wheeler.MoveTo(new Vector2(20, 0.46f));
        wheel.SetActive(true);
        game.Wait(1);
        Assert.Equal(21, Wheeler.Position.X, 0.2);
        Assert.Equal(0, wheel.LocalPosition.Length(), 0.002);
    }

    /// <summary>
    /// The drive is removed along with the root's body, and one step passes before the place is
    /// noted, so the second that follows shows the wheel with neither.
    /// </summary>
    [Fact]
    public void A_wheel_freezes_when_its_root_loses_its_body()
    {
        using var game = OnGround();
        game.Wait(1);
        Wheeler.Get<WheelDrive>("wheel").Remove();
        Wheeler.Get<Body>().Remove();
        game.Step();
        var place = Wheeler.Child("wheel").Position;
        game.Wait(1);
        Assert.Equal(0, Vector3.Distance(place, Wheeler.Child("wheel").Position), 1e-4);
    }

    [Fact]
    public void A_body_added_at_run_time_is_dragged_by_its_hinge_and_carries_what_is_mounted_on_it()
    {
        using var game = TestGame.WithScene("""
            objects:
              - name: lift
                children:
                  - { name: deck, Body: { isKinematic: true, velocity: [1, 2] }, BoxCollider: }
                  - { name: button, at: [0, 1], Body: { isKinematic: true } }
            """);
        var lift = App.Scenes.Get("lift");
        // The body goes on before the hinge, because a hinge without one is refused. The deck,
        // though a child, then pulls its parent by (1, 2) in a second, and the kinematic button
        // mounted at height 1 ends at 3.
        lift.Add(new Body { FreezeRotation = true });
        lift.Add(new Hinge { ConnectedBody = lift.Get<Body>("deck") });
        game.Wait(1);
        Assert.Equal(0, Vector2.Distance(new Vector2(1, 2), lift.Position.XY), 0.001);
        Assert.Equal(3, lift.Child("button").Position.Y, 0.001);
    }

    /// <summary>
    /// The mill turns 50 degrees in the first second, then 100 back in two, ending at -50. The flap
    /// hangs by its left end and falls until its limit of -30 holds it.
    /// </summary>
    [Fact]
    public void A_motor_turns_its_body_either_way_and_a_limit_stops_it()
    {
        using var game = TestGame.WithScene("""
            objects:
              - { name: mill, at: [3, 3], Body: , BoxCollider: , Hinge: { motorSpeed: 50, maxMotorTorque: 1000 } }
              - { name: flap, Body: , BoxCollider: { size: [2, 0.2] }, Hinge: { anchor: [-1, 0], limits: [-30, 0] } }
            """);
        var mill = App.Scenes.Get("mill");
        game.Wait(1);
        Assert.Equal(50, mill.Rotation, 1.0);
        mill.Get<Hinge>().MotorSpeed = -50;
        game.Wait(2);
        Assert.Equal(-50, mill.Rotation, 1.0);
        Assert.Equal(3, mill.Position.Y, 0.001);
        Assert.Equal(-30, App.Scenes.Get("flap").Rotation, 2.5);
    }

    /// <summary>
    /// The ball's centre rests 0.25 above the block's top. The top goes from 0.5 to -0.5 by the
    /// move, to -0.75 when the height is halved, and to -0.95 when a size of 0.2 at scale 0.5
    /// leaves 0.1. The x scale of -1 also tries a mirrored block.
    /// </summary>
    [Fact]
    public void A_solid_follows_its_object_when_that_is_moved_scaled_or_resized()
    {
        using var game = TestGame.WithScene("""
            objects:
              - { name: block, BoxCollider: }
              - { name: ball, at: [0, 1], Body: , CircleCollider: { radius: 0.25 } }
            """);
        var (block, ball) = (App.Scenes.Get("block"), App.Scenes.Get("ball"));
        AssertBallRestsAt(0.75);
        block.MoveTo(new Vector2(0, -1));
        AssertBallRestsAt(-0.25);
        block.LocalScale = new Vector2(-1, 0.5f);
        AssertBallRestsAt(-0.5);
        block.Get<BoxCollider>().Size = new Vector2(1, 0.2f);
        AssertBallRestsAt(-0.7);

        void AssertBallRestsAt(double y)
        {
            game.Wait(1);
            Assert.Equal(y, ball.Position.Y, 0.02);
        }
    }

    /// <summary>
    /// At 0.005 a second the ball covers 0.05 in ten seconds; a body put to sleep would stop short
    /// of that.
    /// </summary>
    [Fact]
    public void A_body_never_falls_asleep_however_slowly_it_creeps()
    {
        using var game = TestGame.WithScene("objects: [{ name: ball, Body: { gravityScale: 0, velocity: [0.005, 0] }, CircleCollider: }]");
        game.Wait(10);
        Assert.Equal(0.05, App.Scenes.Get("ball").Position.X, 0.001);
    }

    /// <summary>
    /// The ball must end its own radius above the ground. The crate slides at 2 a second across the
    /// seam at x 13, where the two boxes meet; 2 seconds would take it to 16, and catching on the
    /// seam would leave it short of 15.
    /// </summary>
    [Fact]
    public void A_fast_ball_does_not_pass_through_the_ground_and_a_chamfered_crate_slides_over_a_seam()
    {
        using var game = OnGround(more: """
            - { name: ball, at: [8, 5], Body: { velocity: [0, -90] }, CircleCollider: { radius: 0.1 } }
              - { name: near, at: [12, 2], BoxCollider: { size: [2, 1] } }
              - { name: far, at: [18, 2], BoxCollider: { size: [10, 1] } }
              - name: crate
                at: [12, 3.02]
                Body: { velocity: [2, 0] }
                BoxCollider: { chamfer: 0.05, material: { friction: 0 } }
            """);
        game.Wait(2);
        Assert.Equal(0.1, App.Scenes.Get("ball").Position.Y, 0.02);
        Assert.InRange(App.Scenes.Get("crate").Position.X, 15, 16.1);
    }

    [Theory]
    [InlineData("PolygonCollider: { points: [0 0, 2 0, 1 0.5, 1 2] }", "convex")]
    [InlineData("PolygonCollider: { points: [0 0, 1 -1, 2 -1, 3 0, 4 2, 3 4, 2 5, 1 5, 0 4] }", "3 to 8")]
    [InlineData("OutlineCollider: { outline: [0 0, 2 2, 2 0, 0 1] }", "crosses itself")]
    [InlineData("OutlineCollider: { outline: [0 0, 2 0, 2 2, 2 2] }", "twice")]
    [InlineData("BoxCollider: { material: physics/al }", "did you mean 'physics/all'")]
    [InlineData("Body: { mass: 0 }", "mass")]
    [InlineData("Hinge:", "has no Body")]
    public void Bad_physics_is_refused_with_its_file_and_line(string component, string problem)
    {
        using var game = new TestGame();
        // The component is put on the third line, which is why the message must start with
        // bad.yaml:3. Parsing passes, and the fault is raised by Build.
        var scene = SceneFile.Parse(TestGame.Content, "bad", $"objects:\n  - name: thing\n    {component}");
        var fault = Assert.Throws<ContentException>(scene.Build);
        Assert.StartsWith("bad.yaml:3:", fault.Message, StringComparison.Ordinal);
        Assert.Contains(problem, fault.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Games_on_several_threads_play_as_one_does_alone()
    {
        var alone = PlayHeap();
        // LongRunning hints that each run should have a thread to itself. App is reached
        // statically, so the runs agree only if no game sees another's scene.
        var runs = Enumerable.Range(0, 4).Select(_ => Task.Factory.StartNew(PlayHeap, TaskCreationOptions.LongRunning));
        var together = await Task.WhenAll(runs);
        // Lists compare element by element with no tolerance, so both the order of the bodies and
        // their exact positions must match.
        Assert.All(together, run => Assert.Equal(alone, run));

        static List<Vector3> PlayHeap()
        {
            // Invariant formatting keeps the decimal point whatever the culture, since a comma
            // would split a coordinate in YAML. Boxes and circles alternate.
            var heap = Enumerable.Range(0, 12).Select(i => FormattableString.Invariant(
                $"- {{ name: loose, at: [{2 + i * 0.2}, {2 + i}], Body: , {(i % 2 == 0 ? "Box" : "Circle")}Collider: }}"));
            using var game = OnGround("-2 0, 2 0, 3 -0.5, 5 0.3, 7 0, 9 4, 9 -2, -2 -2", string.Join("\n  ", heap));
            game.Wait(10);
            // The positions are copied into the list before the game is disposed on return.
            return [.. App.Scenes.FindAll<Body>().Select(body => body.Owner.Position)];
        }
    }

    [Fact]
    public void Steady_play_allocates_nothing()
    {
        // The trigger spans the whole stretch driven, so steady play includes a lasting overlap as
        // well as the rolling contact.
        using var game = OnGround(more: "- { name: zone, BoxCollider: { size: 50, isTrigger: true } }");
        game.Wait(2);

        // As with the animations, a method compiled afresh mid-way allocates once: steady play is the least of three spells.
        var least = Enumerable.Range(0, 3).Min(_ =>
        {
            // Counts this thread's allocations alone, so tests running beside it do not disturb
            // the figure.
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Wait(5);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
        Assert.InRange(least, 0, 1000);
    }
}
