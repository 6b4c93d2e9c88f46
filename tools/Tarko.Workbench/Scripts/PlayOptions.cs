namespace Tarko.Workbench;

/// <summary>How a script is played: how far the player's hand strays from it, and who watches.</summary>
public sealed record PlayOptions
{
    /// <summary>The player's reaction time in seconds, waited after every "until".</summary>
    public float Lag { get; init; }

    /// <summary>How far from its point every tap, press and move comes down, in units. The window's edge stops it.</summary>
    public Vector2 Aim { get; init; }

    /// <summary>
    /// How much later than the script says the player acts, in seconds; earlier below 0. What follows a wait for something, or
    /// the level's start, moves by so much, and the steps after it keep their spacing. To act early the game goes back.
    /// </summary>
    public float Timing { get; init; }

    /// <summary>Where a tap at a point comes down instead, if not by <see cref="Aim"/>: a script chooses the point.</summary>
    public Vector2? PointAim { get; init; }

    /// <summary>
    /// Whether an action must come as early as <see cref="Timing"/> says. Else it comes no earlier than the one before it, than
    /// an event that it waits for, or than its object shows that it can be worked, as a player's would.
    /// </summary>
    public bool InFull { get; init; }

    /// <summary>
    /// Which actions slip, by the index of their step: a tap or a press for the aim, with the drag that it begins; for the
    /// timing, the wait for something (or -1, the level's start) after which the player acts. All of them if left out.
    /// </summary>
    public Func<int, bool>? SlipsAt { get; init; }

    /// <summary>Hears every press as the game takes it, and may object to it.</summary>
    public Func<Touch, PlayException?>? Judge { get; init; }

    /// <summary>Ends the script early once it holds.</summary>
    public Func<bool>? IsOver { get; init; }

    /// <summary>
    /// How long after its start a script gives up waiting, in seconds, if sooner than <see cref="HeadlessGame.Patience"/>.
    /// </summary>
    public float? Deadline { get; init; }
}

/// <summary>
/// A press as the game took it: the step, the object that it named, the point that it meant and the one where the finger came
/// down, and the nearest box there.
/// </summary>
public readonly record struct Touch(string Step, SceneObject? Meant, Vector2 Point, Vector2 Aimed, TouchBox? Taker);

/// <summary>
/// An action that a slip moves: the index by which <see cref="PlayOptions.SlipsAt"/> knows it, the step that it moves, and
/// what that is: a tap or a press, one at a point that the script chose, or a press that begins a drag.
/// </summary>
public readonly record struct Slip(int Index, string Step, bool Touches, bool AtPoint, bool Drags);
