namespace Tarko;

/// <summary>The bodies that the hero or his shadow can rest on, each a child hinged to him. One is on at a time.</summary>
public sealed class PhysicsStates : Component
{
    /// <summary>The driven wheel.</summary>
    public const string Main = "main";

    /// <summary>The shell, which rolls freely.</summary>
    public const string Idle = "idle";

    public const string Bubble = "bubble";

    public const string Fly = "fly";

    /// <summary>In units a second: what the strongest spring gives him.</summary>
    private const float FastestRise = 12;

    public Body this[string name] => Get<Body>(name);

    /// <summary>
    /// Switches on one body. Between the wheel and the shell the new body goes on as the old one went: he is one body
    /// whichever he rests on, and would otherwise stop dead in the air, or be left behind by a lift going down, whenever
    /// he came out of his shell or ended a turn. Into or out of a bubble or a flight the new body starts at rest.
    /// </summary>
    public Body SwitchTo(string name, bool isKinematic = false)
    {
        var velocity = Vector2.Zero;
        foreach (var state in Owner.Children)
        {
            var body = state.Get<Body>();
            if (state.ActiveSelf && IsUnderfoot(state.Name) && IsUnderfoot(name))
                velocity = body.Velocity;
            body.IsKinematic = true;
            state.SetActive(false);
        }
        var chosen = this[name];
        chosen.Owner.SetActive(true);
        chosen.IsKinematic = isKinematic;
        chosen.Velocity = velocity;
        return chosen;
    }

    /// <summary>Stops every body and leaves the one that is on dynamic, as before a kick or after a portal.</summary>
    public void Stop()
    {
        foreach (var state in Owner.Children)
        {
            var body = state.Get<Body>();
            body.Stop();
            if (state.IsActive)
                body.IsKinematic = false;
        }
    }

    // Squeezed between two platforms he pops out like a pip, and would otherwise be gone from the screen for many seconds.
    protected override void OnPhysicsStep()
    {
        for (var i = 0; i < Owner.Children.Count; i++)
            LimitRise(Owner.Children[i].Find<Body>());
        LimitRise(Owner.Parent?.Find<Body>());
    }

    private static bool IsUnderfoot(string name) => name is Main or Idle;

    private static void LimitRise(Body? body)
    {
        if (body is { IsLive: true, Velocity.Y: > FastestRise })
            body.Velocity = body.Velocity with { Y = FastestRise };
    }
}
