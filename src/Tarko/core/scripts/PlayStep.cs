namespace Tarko;

/// <summary>
/// One line of a play script, as read. The workbench plays the steps headless and the window's tour in its frames; both
/// take the same steps from the same reader, <see cref="PlayScript"/>.
/// </summary>
public abstract record PlayStep
{
    /// <summary><c>wait 1.5</c></summary>
    public sealed record Wait(float Seconds) : PlayStep;

    /// <summary><c>until event lift_arrived</c>: counts from the last tap, press or key on.</summary>
    public sealed record UntilEvent(string Name) : PlayStep;

    /// <summary><c>until scene main_menu</c></summary>
    public sealed record UntilScene(string Name) : PlayStep;

    /// <summary><c>until tarko x &gt; 3.2</c>: until an active object of that name is past the mark on one axis.</summary>
    /// <param name="Axis">0 for x, 1 for y.</param>
    /// <param name="Beyond">Whether the object must be above the mark, rather than below it.</param>
    public sealed record UntilPast(string Name, int Axis, bool Beyond, float Mark) : PlayStep
    {
        public bool IsPassedBy(Vector3 place) => Beyond ? place[Axis] > Mark : place[Axis] < Mark;
    }

    /// <summary>
    /// <c>steer crane to crate with left_button right_button within 0.1</c>: taps one button or the other, each time the
    /// first object has come to rest, until it stands within so many units across of the second (0.1 if left out). Both
    /// must be there and active; it waits for them.
    /// </summary>
    public sealed record Steer(string Name, string Target, string Left, string Right, float Within) : PlayStep
    {
        public const float Near = 0.1f;

        /// <summary>Frames that the first object must keep its place to be at rest.</summary>
        public const int RestFrames = 3;

        /// <summary>The button to tap, or null once it is there; null too while either object is missing.</summary>
        public string? ButtonToTap()
        {
            if (App.Scenes.Find(Name) is not { } mover || App.Scenes.Find(Target) is not { } target)
                return null;
            var across = target.Position.X - mover.Position.X;
            return MathF.Abs(across) <= Within ? null : across < 0 ? Left : Right;
        }

        public bool BothThere => App.Scenes.Find(Name) is not null && App.Scenes.Find(Target) is not null;
    }

    /// <summary><c>tap lever</c> or <c>tap 2.7 2.4</c>: a press and its release a frame later.</summary>
    public sealed record Tap(PlayTarget Target) : PlayStep;

    /// <summary><c>press wheel</c> or <c>press 5.0 1.0</c></summary>
    public sealed record Press(PlayTarget Target) : PlayStep;

    /// <summary><c>move 5.6 1.6 0.4</c>: the held finger to a point in world units, at once or over so many seconds.</summary>
    public sealed record Move(Vector2 To, float Seconds) : PlayStep;

    /// <summary><c>release</c></summary>
    public sealed record Release : PlayStep;

    /// <summary><c>key escape</c>: the back key.</summary>
    public sealed record Back : PlayStep;

    /// <summary><c>shot lift.png</c>: a picture of the frame.</summary>
    public sealed record Shot(string File) : PlayStep;

    /// <summary>
    /// <c>seeds 1-8</c> (or <c>seeds 3</c>): the seeds of chance under which a proof plays the script, for a level whose
    /// dangers fall where chance puts them. It does nothing as it is played.
    /// </summary>
    public sealed record Seeds(int First, int Last) : PlayStep;

    /// <summary>
    /// <c>expect achievement achievement_fast_and_nimble</c>: the play must have earned the achievement by its end, once the
    /// level is won or lost. It does nothing as it is played.
    /// </summary>
    public sealed record ExpectAchievement(string Id) : PlayStep;
}

/// <summary>
/// What a finger goes for: the middle of the touch box of the active object of that name, which a covered or disabled
/// object misses as a finger would, or else a point in world units.
/// </summary>
public readonly record struct PlayTarget(string? Name, Vector2 Point)
{
    public static PlayTarget Named(string name) => new(name, default);

    public static PlayTarget At(Vector2 point) => new(null, point);
}
