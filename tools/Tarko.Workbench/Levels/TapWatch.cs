using static System.FormattableString;

namespace Tarko.Workbench;

/// <summary>
/// Watches the presses of a solution for a finger that is taken by something that it did not mean: by the hero, who is in front
/// of all that he passes, or by the on-screen controls in the window's corners.
/// </summary>
public sealed class TapWatch(bool ringed)
{
    /// <summary>How far a player's finger may come down from what he aims at, in units.</summary>
    public const float Slack = 0.15f;

    /// <summary>The ways in which a finger strays, each a unit long, and what they are called.</summary>
    public static readonly IReadOnlyList<(string Name, Vector2 Way)> Ways =
    [
        ("to the right", Vector2.UnitX),
        ("to the upper right", Vector2.Normalize(Vector2.One)),
        ("up", Vector2.UnitY),
        ("to the upper left", Vector2.Normalize(new Vector2(-1, 1))),
        ("to the left", -Vector2.UnitX),
        ("to the lower left", -Vector2.Normalize(Vector2.One)),
        ("down", -Vector2.UnitY),
        ("to the lower right", Vector2.Normalize(new Vector2(1, -1))),
    ];

    // Where a level keeps its objects.
    private const string LevelContainer = "level_container";

    private readonly List<PlayException> near = [];

    /// <summary>
    /// With a ring, the taps that the hero or a control would have taken had the finger come down <see cref="Slack"/> off in
    /// one of the <see cref="Ways"/>. They do not stop the play.
    /// </summary>
    public IReadOnlyList<PlayException> Near => near;

    /// <summary>The steps and rules of <see cref="Near"/>.</summary>
    public HashSet<(string Step, FairRule Rule)> NearSteps { get; } = [];

    /// <summary>
    /// The first press that came down on something other than the object that it named, as a clue to what followed.
    /// </summary>
    public string? Stray { get; private set; }

    /// <summary>The steps of every press that the game took.</summary>
    public HashSet<string> Touched { get; } = [];

    /// <summary>The steps of every press that came down on something other than what it meant.</summary>
    public HashSet<string> Strays { get; } = [];

    /// <summary>
    /// With a ring, the <see cref="Ways"/>, by their index, in which some press would have come down on something else.
    /// </summary>
    public HashSet<int> WaysAstray { get; } = [];

    /// <summary>Judges a press as the game takes it.</summary>
    public PlayException? Judge(Touch touch)
    {
        Touched.Add(touch.Step);
        if (IsAstray(touch) && Strays.Add(touch.Step))
            Stray ??= $"{touch.Step}: comes down on {(touch.Taker is { } taker ? NameOf(taker.Owner) : "nothing")}";
        if (Objection(touch.Meant, touch.Taker) is var (rule, complaint))
            return new PlayException(complaint, rule);
        if (ringed)
            LookRound(touch);
        return null;
    }

    /// <summary>An object's path within the level, or its name.</summary>
    private static string NameOf(SceneObject thing)
    {
        var path = new List<string>();
        for (var part = thing; part is not null; part = part.Parent)
        {
            if (part.Name == LevelContainer)
                return string.Join('/', path);
            path.Insert(0, part.Name);
        }
        return thing.Name;
    }

    // A point means whatever lies under it as it is tapped.
    private static bool IsAstray(Touch touch) => touch.Meant is { } meant
        ? touch.Taker?.Owner.IsWithin(meant) != true
        : touch.Point != touch.Aimed && App.Input.BoxAt(touch.Point)?.Owner != touch.Taker?.Owner;

    private void LookRound(Touch touch)
    {
        var (stage, view, told) = (Camera.Main.Stage, Camera.Main.View, false);
        foreach (var (index, (name, way)) in Ways.Index())
        {
            // As a slip of the aim does, the window's edge stops the finger.
            var point = Vector2.Clamp(touch.Aimed + way * Slack, view.Min, view.Max);
            var box = stage.Contains(point) ? App.Input.BoxAt(point) : null;
            if (touch.Meant is { } meant ? box?.Owner.IsWithin(meant) != true : box?.Owner != touch.Taker?.Owner)
                WaysAstray.Add(index);
            if (!told && Objection(touch.Meant, box) is var (rule, complaint))
            {
                near.Add(new PlayException(Invariant($"{touch.Step}: aimed {Slack} units {name}, {complaint}"), rule));
                NearSteps.Add((touch.Step, rule));
                told = true;
            }
        }
    }

    /// <summary>What a script names is meant, even the hero or a button; a point is never meant for either.</summary>
    private static (FairRule, string)? Objection(SceneObject? meant, TouchBox? taker)
    {
        if (taker is null || (meant is not null && taker.Owner.IsWithin(meant)))
            return null;
        if (taker.Owner.FindInParents<TarkoController>() is not null)
            return (FairRule.Hero, "the hero takes the tap");
        if (taker.Owner.FindInParents<UI_Level>() is not null)
            return (FairRule.Controls, $"under the on-screen controls: {taker.Owner.Name} takes the tap");
        return null;
    }
}
