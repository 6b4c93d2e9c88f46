/*
 * Turns four button events into phases and brings the doors into line with the phase's row in
 * Patterns. Every button goes through SetPhase, which compares each door's own state with the
 * pattern and switches just those that differ.
 */
namespace Tarko;

/// <summary>Four buttons, three gates: each button sets the gates to a pattern of its own.</summary>
[Hears(Button1, Button2, Button3, Button4)]
public sealed class Level4Doors : LevelObject
{
    public const string Button1 = "Button1";
    public const string Button2 = "Button2";
    public const string Button3 = "Button3";
    public const string Button4 = "Button4";

    public enum Phase { phase0, phase1, phase2, phase3, phase4 }

    // Which of Door1, Door2 and Door3 each phase leaves open.
    private static readonly Dictionary<Phase, bool[]> Patterns = new()
    {
        [Phase.phase1] = [true, false, true],
        [Phase.phase2] = [false, true, false],
        [Phase.phase3] = [false, false, true],
        [Phase.phase4] = [true, false, false],
    };

    /// <summary>
    /// Must keep the order Door1, Door2, Door3, because SetPhase pairs doors with pattern entries
    /// by position.
    /// </summary>
    private LevelTiledDoorSwitch[] doors = [];

    /// <summary>
    /// Starts at phase0, which has no pattern, so the first button pressed always gets past the
    /// check in SetPhase.
    /// </summary>
    public Phase phase_state { get; private set; }

    public override void configurate()
    {
        base.configurate();
        doors = [.. new[] { "Door1", "Door2", "Door3" }.Select(name => App.Scenes.Get(name).Get<LevelTiledDoorSwitch>())];
    }

    public override void addEventsToNotificationCenter()
    {
        Listen(Button1, actionButton1);
        Listen(Button2, actionButton2);
        Listen(Button3, actionButton3);
        Listen(Button4, actionButton4);
    }

    public void actionButton1(object? sender) => SetPhase(Phase.phase1);

    public void actionButton2(object? sender) => SetPhase(Phase.phase2);

    public void actionButton3(object? sender) => SetPhase(Phase.phase3);

    public void actionButton4(object? sender) => SetPhase(Phase.phase4);

    private void SetPhase(Phase phase)
    {
        if (phase_state == phase)
            return;
        phase_state = phase;
        // Going from phase3 (false, false, true) to phase4 (true, false, false) switches Door1 and
        // Door3 and leaves Door2 alone, provided the doors still stand as phase3 set them.
        foreach (var (door, open) in doors.Zip(Patterns[phase]))
        {
            if (door.isOpened != open)
                door.switchDoor();
        }
    }
}
