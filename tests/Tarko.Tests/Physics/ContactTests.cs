/*
 * Checks which contacts are reported, to whom and in what order, and what the point and ray
 * queries return. A ContactLog on an object collects lines such as enter, exit, hit and left with
 * the other object's name, and counts stays apart. Tests move, switch off or destroy objects, step
 * the game so that the contacts are worked out, and compare the logs; the query test needs no step
 * after its move.
 */
namespace Tarko.Tests;

public class ContactTests
{
    /// <summary>
    /// These fragments fill the slot for a Body in the scene text. This one brings no Body, so the
    /// object is static.
    /// </summary>
    private const string Static = "tag: static";
    private const string Kinematic = "Body: { isKinematic: true }";
    private const string Floating = "Body: { gravityScale: 0 }";

    private static SceneObject Visitor => App.Scenes.Get("visitor");

    private static List<string> LogOf(string name) => App.Scenes.Get(name).Get<ContactLog>().Lines;

    /// <summary>
    /// The zone reaches from -1 to 1 and the visitor waits at x 5, clear of it with each of the
    /// shapes used, so contact begins when a test moves it.
    /// </summary>
    private static TestGame Meeting(string zoneBody, string visitorBody, string visitorShape) => TestGame.WithScene($$"""
        objects:
          - { name: zone, {{zoneBody}}, BoxCollider: { size: 2, isTrigger: true }, ContactLog: }
          - { name: visitor, at: [5, 0], {{visitorBody}}, {{visitorShape}}, ContactLog: }
        """);

    /// <summary>
    /// Of the four steps spent inside, the first reports enter and the other three report stay. At
    /// least one side has a body in each row, and the last shape is a hollow-looking outline that
    /// surrounds the whole zone, which must count as overlap.
    /// </summary>
    [Theory]
    [InlineData(Static, Floating, "CircleCollider: {}")]
    [InlineData(Static, Kinematic, "BoxCollider: {}")]
    [InlineData(Static, Kinematic, "BoxCollider: { isTrigger: true, size: [3, 0.1] }")]
    [InlineData(Kinematic, Kinematic, "CircleCollider: { isTrigger: true }")]
    [InlineData(Kinematic, Static, "PolygonCollider: { points: [0 0, 1 0, 0 1] }")]
    [InlineData(Floating, Static, "OutlineCollider: { outline: [-3 -3, 3 -3, 3 3, -3 3] }")]
    public void A_trigger_reports_enter_stay_and_exit_to_both_sides(string zoneBody, string visitorBody, string shape)
    {
        using var game = Meeting(zoneBody, visitorBody, shape);
        Visitor.MoveTo(Vector2.Zero);
        game.Step(4);
        Visitor.MoveTo(new Vector2(5, 0));
        game.Step(2);
        Assert.Equal(["enter visitor", "exit visitor"], LogOf("zone"));
        Assert.Equal(["enter zone", "exit zone"], LogOf("visitor"));
        Assert.Equal(3, Visitor.Get<ContactLog>().Stays);
    }

    /// <summary>
    /// The zone and the wall lie on the same spot but neither has a body, so nothing is reported.
    /// The feeler belongs to the wheeler and must not notice the wheeler's other parts.
    /// </summary>
    [Fact]
    public void Static_pairs_and_the_parts_of_one_figure_do_not_trigger()
    {
        using var game = TestGame.WithScene("""
            objects:
              - { use: test_wheeler }
              - { name: zone, at: [5, 0], BoxCollider: { isTrigger: true }, ContactLog: }
              - { name: wall, at: [5, 0], BoxCollider: }
            """);
        game.Step(3);
        Assert.Empty(LogOf("feeler"));
        Assert.Empty(LogOf("zone"));
    }

    /// <summary>
    /// The visitor enters in one step and is then destroyed or switched off. The zone hears an exit
    /// if the visitor's collider was solid, and none if it was a trigger; how it vanished makes no
    /// difference.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_solid_that_vanishes_sends_an_exit_and_a_trigger_sends_none(bool isTrigger, bool destroyed)
    {
        using var game = Meeting(Static, Kinematic, "BoxCollider: {}");
        Visitor.Get<Collider>().IsTrigger = isTrigger;
        Visitor.MoveTo(Vector2.Zero);
        game.Step();
        if (destroyed)
            Visitor.Destroy();
        else
            Visitor.SetActive(false);
        game.Step(3);
        Assert.Equal(isTrigger ? ["enter visitor"] : ["enter visitor", "exit visitor"], LogOf("zone"));
    }

    /// <summary>
    /// The visitor starts inside first and is moved straight into next. The exit must be logged
    /// before the new enter, although next is listed earlier in the scene. The collider sits on a
    /// child, and both the child and the owner of the body get the same lines.
    /// </summary>
    [Fact]
    public void Exits_come_before_enters_and_reach_the_body_of_the_collider_too()
    {
        using var game = TestGame.WithScene("""
            objects:
              - { name: next, at: [5, 0], BoxCollider: { isTrigger: true } }
              - { name: first, BoxCollider: { isTrigger: true } }
              - { name: visitor, Body: { isKinematic: true }, ContactLog: , children: [{ name: part, BoxCollider: , ContactLog: }] }
            """);
        Visitor.MoveTo(new Vector2(5, 0));
        game.Step();
        Assert.Equal(["enter first", "exit first", "enter next"], LogOf("visitor"));
        Assert.Equal(LogOf("visitor"), LogOf("part"));
    }

    /// <summary>
    /// The flat top has extra corners at x 0.5 and 1, so the wheel passes from edge to edge. That
    /// must not log a new hit, and destroying the ground must still log that it was left.
    /// </summary>
    [Fact]
    public void Rolling_along_an_outline_is_one_collision_until_the_ground_goes()
    {
        using var game = TestGame.WithScene("""
            objects:
              - { name: ground, OutlineCollider: { outline: [-1 0, 0.5 0, 1 0, 9 0, 9 -1, -1 -1] } }
              - { use: test_wheeler, at: [0, 0.6], with: { wheel: { ContactLog: } } }
            """);
        game.Wait(3);
        App.Scenes.Get("ground").Destroy();
        game.Step(2);
        Assert.Equal(["hit ground", "left ground"], LogOf("wheel"));
    }

    [Fact]
    public void A_collision_callback_may_change_and_destroy_bodies()
    {
        using var game = TestGame.WithScene("""
            objects:
              - { name: crate, Body: { gravityScale: 0 }, BoxCollider: }
              - { name: visitor, at: [0, 2], Body: , CircleCollider: , ContactLog: }
            """);
        // The callback runs while the collision is being reported, and there it makes its own body
        // kinematic and destroys the other object at once. The visitor must stay where it touched,
        // near y 1, and still hear that the crate is gone.
        Visitor.Get<ContactLog>().WhenHit = () =>
        {
            Visitor.Get<Body>().IsKinematic = true;
            App.Scenes.Get("crate").DestroyNow();
        };
        game.Wait(2);
        Assert.Equal(["hit crate", "left crate"], LogOf("visitor"));
        Assert.Equal(1, Visitor.Position.Y, 0.1);
    }

    /// <summary>
    /// The visitor falls through the zone, and after one second its speed must equal gravity, so
    /// nothing slowed it. The balanced object hangs on a hinge with a trigger 2 units to one side;
    /// if that had weight, it would tip.
    /// </summary>
    [Fact]
    public void A_trigger_neither_stops_a_body_nor_weighs_on_it()
    {
        using var game = TestGame.WithScene("""
            objects:
              - { name: zone, at: [0, -2], BoxCollider: { size: [9, 1], isTrigger: true }, ContactLog: }
              - { name: visitor, Body: , CircleCollider: }
              - name: balanced
                at: [20, 0]
                Body:
                CircleCollider:
                Hinge:
                children: [{ name: arm, at: [2, 0], BoxCollider: { isTrigger: true } }]
            """);
        game.Wait(1);
        Assert.Equal(["enter visitor", "exit visitor"], LogOf("zone"));
        Assert.Equal(PhysicsWorld.Gravity.Y, Visitor.Get<Body>().Velocity.Y, 0.2);
        Assert.Equal(0, App.Scenes.Get("balanced").Rotation, 0.01);
    }

    [Fact]
    public void Queries_find_what_is_there_now_nearest_first()
    {
        using var game = TestGame.WithScene("""
            objects:
              - { name: roof, at: [0, 9], rotation: 90, BoxCollider: { size: [1, 4] } }
              - { name: ball, at: [0, 2], scale: 2, CircleCollider: { isTrigger: true } }
              - { name: bowl, OutlineCollider: { outline: [-2 2, -1 0.5, 1 0.5, 2 2, 2 -1, -2 -1] } }
              - { name: hidden, active: false, BoxCollider: }
            """);
        // No step follows the move, so the queries must see the new place themselves. Turned by 90
        // degrees the roof is 4 wide and 1 high, so its underside lies at 4.5 above the origin.
        App.Scenes.Get("roof").MoveTo(new Vector2(1.5f, 5));
        var hits = App.Physics.Raycast(Vector2.Zero, Vector2.UnitY, 5).ToArray();
        Assert.Equal(
            [("bowl", 0), ("ball", 1), ("roof", 4.5f)],
            hits.Select(hit => (hit.Collider.Name, MathF.Round(hit.Distance, 3))));
        // A reach of 4 leaves out the roof at 4.5. The ray starts inside the bowl, hence distance
        // 0, and meets the ball of radius 1 at height 1.
        Assert.Equal(2, App.Physics.Raycast(Vector2.Zero, Vector2.UnitY, 4).Length);
        Assert.Equal("bowl", Assert.Single(App.Physics.CollidersAt(Vector2.Zero).ToArray()).Name);
        // This point lies in the hollow of the bowl, above its floor at 0.5 and below the ball, so
        // an outline must not be treated as its convex hull. The inactive box at the origin is
        // left out above.
        Assert.True(App.Physics.CollidersAt(new Vector2(0, 0.8f)).IsEmpty);
    }
}
