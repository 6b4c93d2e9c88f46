namespace Tarko;

/// <summary>
/// The walrus's puck. <see cref="event_name"/> hits it: once, with a shove of <see cref="force"/> to the left and a little
/// up, and then not again until "hockeyMessage" re-arms it. When it runs into <see cref="trigger"/> it is put back at
/// <see cref="StartPos"/>; coming home does not re-arm it, and a puck that comes home unhit can still be hit.
/// </summary>
[Hears(ReArmEvent)]
public sealed class LevelHockeyBall : EventComponent
{
    public const string ReArmEvent = "hockeyMessage";
    public const string AchievementCounter = "Hockey_Star";

    /// <summary>How much the shove lifts it, for every unit it drives it to the left.</summary>
    public const float Lift = 0.17f;

    [Hears]
    public string event_name = "";

    /// <summary>The shove, in newtons, for one physics step.</summary>
    public float force;

    /// <summary>What sends it home when it runs into it.</summary>
    public SceneObject? trigger;

    /// <summary>Where it waits, and where it comes back to.</summary>
    public required SceneObject StartPos;

    /// <summary>It has been hit and not re-armed.</summary>
    public bool isBlock { get; private set; }

    private Body body => field ??= Get<Body>();

    protected override void OnCreate()
    {
        Owner.Position = StartPos.Position with { Z = Owner.Position.Z };
        if (event_name.Length > 0)
            Listen(event_name, HockeyBallPush);
        Listen(ReArmEvent, reArm);
    }

    public void HockeyBallPush(object? sender = null)
    {
        if (isBlock)
            return;
        isBlock = true;
        Get<LevelPhysicsObject>().PlaySound("Hockeystick");
        AchievementsManager.instance.CounterToAchievements(AchievementCounter);
        body.addForce(new Vector2(-force, Lift * force), ForceMode.Force);
    }

    public void BackToStart()
    {
        LevelObject.SetKinematic(body);
        Owner.Position = StartPos.Position with { Z = Owner.Position.Z };
        body.IsKinematic = false;
    }

    protected override void OnCollisionEnter(Collider other)
    {
        if (trigger is not null && other.Owner.IsWithin(trigger))
            BackToStart();
    }

    private void reArm(object? sender) => isBlock = false;
}
