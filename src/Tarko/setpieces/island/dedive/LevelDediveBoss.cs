namespace Tarko;

/// <summary>
/// Dedive, the idol that hangs over the arena. He drops waves of fireballs with one safe gap; after each wave a rocket falls,
/// lands and flies straight up, and the player moves him over it with two buttons, a column at a time. Three rockets beat him.
/// </summary>
[Hears(LeftEvent, RightEvent, LevelRocketForDedive.CrashedEvent)]
[Posts(StartFireballsEvent, StartRocketEvent, DeadEvent)]
public sealed class LevelDediveBoss : LevelObject
{
    public const string LeftEvent = "button_left_pressed";
    public const string RightEvent = "button_right_pressed";
    public const string StartFireballsEvent = "start_fireballs";
    public const string StartRocketEvent = "start_rocket";
    public const string DeadEvent = "trigger_139_tarko_enter";

    public const int MaxLives = 3;

    private const float WaitSeconds = 1;
    private const float LaughSeconds = 2;
    private const float FireballsSeconds = 0.1f;
    private const float RocketSeconds = 0.1f;

    /// <summary>How near a column counts as on it, in units.</summary>
    private const float Arrived = 0.05f;

    public enum StateBoss { welcome, idle, attack, hit, dead }

    public StateBoss stateBoss { get; private set; }

    /// <summary>Lives left, 3 to 0.</summary>
    public int Live { get; private set => field = Math.Clamp(value, 0, MaxLives); } = MaxLives;

    /// <summary>Steps between columns: the columns are 0 to this.</summary>
    public int MovingPoints = 5;

    /// <summary>Seconds from a sit to the wave it prepares.</summary>
    public float TimeToAttack = 2;

    /// <summary>Units a second, from column to column.</summary>
    public float Speed = 4;

    public SkeletonAnimation graphix { get; private set; } = null!;

    /// <summary>The column he is at or moving to.</summary>
    public int currentPos { get; private set; }

    public int GetPos => currentPos;

    /// <summary>A wave may be prepared when he next sits.</summary>
    public bool canAttack { get; private set; } = true;

    /// <summary>The two buttons move him.</summary>
    public bool canMoving { get; private set; }

    /// <summary>The current wave's fireballs exist.</summary>
    public bool fireballsCreated { get; private set; }

    public LevelWaveDediveGenerator WaveGenerator { get; private set; } = null!;

    public Vector3 nextPoint { get; private set; }

    private Body Body => field ??= Get<Body>();

    /// <summary>The number of the sit and attack animations: 1 with three lives, 3 with one.</summary>
    private int Round => MaxLives + 1 - Live;

    public override void configurate()
    {
        base.configurate();
        graphix = Get<SkeletonAnimation>("graphics");
        Listen(LeftEvent, onButtonLeftPressed);
        Listen(RightEvent, onButtonRightPressed);
        Listen(LevelRocketForDedive.CrashedEvent, onDestroyRocket);
        WaveGenerator = App.Scenes.Find<LevelWaveDediveGenerator>()
            ?? throw new InvalidOperationException($"{Owner.Path} needs a wave generator in the scene.");
        WaveGenerator.initial();
        WaveGenerator.createWaypoints(MovingPoints);
        currentPos = WaveGenerator.Waypoint.Count / 2;
        Owner.Position = Owner.Position with { X = WaveGenerator.Waypoint[currentPos] };
        canMoving = false;
        graphix.TimeScale = 0;
        Invoke(wait, WaitSeconds);
    }

    public void wait() => greeting();

    private void greeting()
    {
        stateBoss = StateBoss.welcome;
        PlaySound("Dedive_Coming");
        graphix.TimeScale = 1;
        graphix.SetState("greeting", loop: false);
        graphix.OnceComplete(idle);
        Invoke(hellosound, LaughSeconds);
    }

    public void hellosound() => PlaySound("boss_laughter");

    /// <summary>He sits, and prepares the next wave if one is due.</summary>
    public void idle()
    {
        stateBoss = StateBoss.idle;
        if (Live is >= 1 and <= MaxLives)
            graphix.SetState("sitting_after_attack_" + Round, loop: true);
        if (canAttack && !fireballsCreated)
            PrepareAttack();
    }

    public void AttackingTarko()
    {
        // A boss beaten before a wave that he had prepared throws nothing more.
        if (Live == 0)
            return;
        canAttack = false;
        WaveGenerator.createFireball();
        fireballsCreated = true;
        graphix.SetState("attack_" + Round, loop: false);
        graphix.OnceComplete(idle);
        PlaySound("Dedive_Attacking");
        canMoving = true;
        Invoke(LauchFireballs, FireballsSeconds);
    }

    public void LauchFireballs() => NotificationCenter.getI.postNotification(StartFireballsEvent, null);

    /// <summary>The wave has burnt away and its rocket stands placed: it comes down a moment later.</summary>
    public void sendRocket() => Invoke(LaunchRocket, RocketSeconds);

    public void LaunchRocket() => NotificationCenter.getI.postNotification(StartRocketEvent, null);

    /// <summary>A rocket that has gone: after a miss the next wave comes from here, after a hit from the sit.</summary>
    public void onDestroyRocket(object? sender)
    {
        if (sender is not LevelRocketForDedive rocket)
            return;
        if (rocket.toBoss)
        {
            App.Log.Info("HIT TO BOSS");
            return;
        }
        if (Live == 0)
            return;
        fireballsCreated = false;
        canAttack = canMoving = true;
        PrepareAttack();
    }

    public void RocketHittingBoss()
    {
        // Only a living boss is hurt: the rocket that kills him is the last, and lives do not go below none.
        if (Live == 0)
            return;
        PlaySound("Dedive_Hitting");
        var before = Live;
        Live--;
        if (before > 1)
        {
            graphix.SetState("reaction_to_the_punch_" + (MaxLives + 1 - before), loop: true);
            fireballsCreated = false;
            canAttack = canMoving = true;
            graphix.OnceComplete(idle);
            return;
        }
        graphix.SetState("death_transition", loop: true);
        graphix.OnceComplete(onDeathTransitioned);
    }

    private void onDeathTransitioned()
    {
        graphix.SetState("death_fixated", loop: true);
        canAttack = canMoving = fireballsCreated = false;
        CancelInvoke(AttackingTarko);
        Post(DeadEvent);
    }

    public void onButtonLeftPressed(object? sender)
    {
        if (!canMoving)
            return;
        if (currentPos > 0)
        {
            App.Log.Info("MoveToLeft");
            currentPos--;
            StartRoutine(SmoothMove);
        }
    }

    public void onButtonRightPressed(object? sender)
    {
        if (!canMoving)
            return;
        if (currentPos < MovingPoints)
        {
            App.Log.Info("MoveToRight");
            currentPos++;
            StartRoutine(SmoothMove);
        }
    }

    /// <summary>Glides to the column chosen last, read anew every frame; the first move to get there ends them all.</summary>
    private Routine SmoothMove()
    {
        for (var isFirst = true; ; isFirst = false)
        {
            nextPoint = Owner.Position with { X = WaveGenerator.Waypoint[currentPos] };
            Body.Velocity = new Vector2(Owner.Position.X > nextPoint.X ? -Speed : Speed, 0);
            if (!isFirst && Vector3.Distance(Owner.Position, nextPoint) < Arrived)
            {
                Body.Velocity = Vector2.Zero;
                Owner.Position = nextPoint;
                StopRoutine(SmoothMove);
                App.Log.Info("EndMove");
                yield break;
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>One wave at a time: a second call before the first has struck is the same preparation.</summary>
    private void PrepareAttack()
    {
        if (!IsInvoking(AttackingTarko))
            Invoke(AttackingTarko, TimeToAttack);
    }
}
