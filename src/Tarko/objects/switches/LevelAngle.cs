namespace Tarko;

/// <summary>An elbow that each event turns, counter-clockwise, to its next quarter.</summary>
public sealed class LevelAngle : LevelObject
{
    public const int EVENT_ACTION = 0;

    private const int Quarters = 4;
    private const float Quarter = 90;
    private const float DegreesPerSpeed = 100;

    /// <summary>It takes the quarters in the other order, and so goes three quarters round to reach each.</summary>
    public bool rotateToLeft;

    /// <summary>Hundreds of degrees per second.</summary>
    public int speed = 2;

    // The quarter that it turns to next.
    private int num_turn;

    public bool isRotating { get; private set; }

    private int QuartersPerTurn => rotateToLeft ? Quarters - 1 : 1;

    public override void configurate()
    {
        base.configurate();
        num_turn = ((int)MathF.Round(Owner.LocalRotation / Quarter) % Quarters + Quarters + QuartersPerTurn) % Quarters;
    }

    public override void addEventsToNotificationCenter()
    {
        Listen(Level.CompletedEvent, onLevelEnded);
        Listen(Level.FailedEvent, onLevelEnded);
        ListenToSlot(EVENT_ACTION, action);
    }

    public void action(object? sender = null)
    {
        if (isRotating)
            return;
        isRotating = true;
        PlaySound("angle_rotate");
        StartRoutine(Turn);
    }

    public void onLevelEnded(object? sender = null)
    {
        StopRoutine(Turn);
        Remove();
    }

    private Routine Turn()
    {
        for (var left = QuartersPerTurn * Quarter; left > 0;)
        {
            left = MathF.Max(0, left - speed * DegreesPerSpeed * App.Time.Delta);
            Owner.LocalRotation = num_turn * Quarter - left;
            yield return Wait.GameFrame;
        }
        num_turn = (num_turn + QuartersPerTurn) % Quarters;
        isRotating = false;
    }
}
