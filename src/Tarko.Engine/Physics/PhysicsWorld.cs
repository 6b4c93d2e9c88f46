using System.Runtime.InteropServices;

namespace Tarko.Engine;

public readonly record struct RayHit(Collider Collider, Vector2 Point, float Distance);

/// <summary>
/// Steps the bodies, reports contacts and answers queries. Components only note what they are told; the library is brought in
/// line with them before each step and contacts are delivered after it, so a callback may change anything.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Units per second: a little more than a walk.</summary>
    private const float SweepAboveSpeed = 1.5f;

    private readonly List<Body> bodies = [];
    private readonly List<Collider> colliders = [];
    private readonly List<Hinge> hinges = [];
    private readonly List<Present> present = [];
    private readonly List<RayHit> rayHits = [];
    private readonly List<Collider> pointHits = [];

    private readonly ContactTracker collisions = new(
        static (component, other) => component.OnCollisionEnter(other),
        static (component, other) => component.OnCollisionStay(other),
        static (component, other) => component.OnCollisionExit(other));

    private readonly ContactTracker triggers = new(
        static (component, other) => component.OnTriggerEnter(other),
        static (component, other) => component.OnTriggerStay(other),
        static (component, other) => component.OnTriggerExit(other));

    private SolverWorld? world;
    private int nextSerial;

    /// <summary>Units per second squared.</summary>
    public static Vector2 Gravity => new(0, -9.81f);

    /// <summary>
    /// Every collider that the ray meets or starts in, triggers too, nearest first. The answer holds until the next ray.
    /// </summary>
    public ReadOnlySpan<RayHit> Raycast(Vector2 origin, Vector2 direction, float length)
    {
        direction = Vector2.Normalize(direction);
        rayHits.Clear();
        foreach (var collider in colliders)
        {
            if (collider.IsLive && collider.Footprint.Cast(origin, direction, length) is { } distance)
                rayHits.Add(new RayHit(collider, origin + direction * distance, distance));
        }
        rayHits.Sort(static (one, other) => (one.Distance, one.Collider.Serial).CompareTo((other.Distance, other.Collider.Serial)));
        return CollectionsMarshal.AsSpan(rayHits);
    }

    /// <summary>Every collider that covers the point, triggers too. The answer holds until the next point is asked for.</summary>
    public ReadOnlySpan<Collider> CollidersAt(Vector2 point)
    {
        pointHits.Clear();
        foreach (var collider in colliders)
        {
            if (collider.IsLive && collider.Contains(point))
                pointHits.Add(collider);
        }
        return CollectionsMarshal.AsSpan(pointHits);
    }

    internal void Add(Body body) => bodies.Add(body);

    internal void Add(Hinge hinge) => hinges.Add(hinge);

    internal void Add(Collider collider)
    {
        collider.Serial = nextSerial++;
        colliders.Add(collider);
    }

    internal void Remove(Body body)
    {
        foreach (var hinge in hinges)
            hinge.Release(body);
        body.Solid.World?.Remove(body.Solid);
        bodies.Remove(body);
        DropWorldIfEmpty();
    }

    internal void Remove(Hinge hinge)
    {
        hinge.Disconnect();
        hinges.Remove(hinge);
        DropWorldIfEmpty();
    }

    internal void Remove(Collider collider)
    {
        collider.Fixtures.Clear();
        colliders.Remove(collider);
        DropWorldIfEmpty();
    }

    internal void Step()
    {
        if (bodies.Count + colliders.Count > 0)
        {
            // Gravity is a force that each body adds, by its own scale.
            world ??= new SolverWorld(SolverVector.Zero);
            FollowScene(world);
            SweepOnlyIfFast(world);
            world.Step(GameTime.Step);
            foreach (var body in bodies)
                body.LeadObject();
            FindCollisions(world);
            FindTriggerOverlaps();
        }
        collisions.Deliver();
        triggers.Deliver();
    }

    // What the library has held shapes the order of its contacts. With a fresh world a level plays alike however it was reached.
    private void DropWorldIfEmpty()
    {
        if (bodies.Count + colliders.Count + hinges.Count == 0)
            world = null;
    }

    private void FollowScene(SolverWorld solver)
    {
        foreach (var body in bodies)
            body.FollowObject(solver);
        foreach (var hinge in hinges)
            hinge.Follow(solver);
        present.Clear();
        foreach (var collider in colliders)
        {
            var body = collider.IsLive ? collider.Body : null;
            collider.Fixtures.Follow(solver, body);
            if (collider.IsLive && body is not { IsLive: false })
                present.Add(new Present(collider, body));
        }
        foreach (var body in bodies)
            body.BeginStep();
    }

    // The library's continuous collision allocates for every contact, and at a walk nothing can pass through anything.
    private void SweepOnlyIfFast(SolverWorld solver)
    {
        var isAnyFast = bodies.Exists(static body => body.IsLive && body.ComingSpeed > SweepAboveSpeed);
        for (var i = 0; i < solver.BodyList.Count; i++)
            solver.BodyList[i].IgnoreCCD = !isAnyFast;
    }

    private void FindCollisions(SolverWorld solver)
    {
        var head = solver.ContactManager.ContactList;
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            if (contact.IsTouching)
                collisions.Add((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag);
        }
    }

    private void FindTriggerOverlaps()
    {
        var all = CollectionsMarshal.AsSpan(present);
        foreach (ref var one in all)
            one.Bounds = one.Collider.Bounds;
        for (var i = 0; i < all.Length; i++)
        {
            // Static things never trigger each other, so every pair has a body. One with two is met from its first only.
            if (all[i] is not { Body: { } body } one)
                continue;
            for (var j = 0; j < all.Length; j++)
            {
                ref var other = ref all[j];
                if ((one.IsTrigger || other.IsTrigger)
                    && (other.Body is null || j > i)
                    && one.Bounds.Overlaps(other.Bounds)
                    && (other.Body is null || (other.Body != body && !body.IsHingedTo(other.Body)))
                    && one.Collider.Footprint.Overlaps(other.Collider.Footprint))
                {
                    triggers.Add(one.Collider, other.Collider);
                }
            }
        }
    }

    /// <summary>A collider that takes part in this step.</summary>
    private struct Present(Collider collider, Body? body)
    {
        public readonly Collider Collider = collider;
        public readonly Body? Body = body;
        public readonly bool IsTrigger = collider.IsTrigger;
        public Rect Bounds;
    }
}
