namespace Tarko.Workbench;

/// <summary>A step that a player could not have taken, or a level that broke one of the rules of fairness.</summary>
public sealed class PlayException(string message, FairRule? broken = null) : Exception(message)
{
    /// <summary>The rule of fairness that the level broke, if that is what went wrong.</summary>
    public FairRule? Broken => broken;

    /// <summary>The step of the solution that broke the rule, where one is to blame.</summary>
    public string? Step { get; init; }

    /// <summary>The same, said of a step or of a run.</summary>
    public PlayException Within(string context) => new($"{context}: {Message}", broken) { Step = Step };
}
