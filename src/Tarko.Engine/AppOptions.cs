namespace Tarko.Engine;

/// <summary>Everything that the world outside decides about one run of the game.</summary>
public sealed record AppOptions
{
    public required ContentLibrary Content { get; init; }

    /// <summary>Where saves, preferences and the log are kept.</summary>
    public required string DataFolder { get; init; }

    public int Seed { get; init; }

    /// <summary>The calendar. Left out, it starts on a fixed day and advances with the frames, so that runs repeat.</summary>
    public TimeProvider? WallClock { get; init; }

    /// <summary>The player's language as the operating system names it, such as "en-GB" or "pt-BR".</summary>
    public string SystemLanguage { get; init; } = "en";

    /// <summary>Whether the game may start a browser and reach other machines. Only a run with a real player may.</summary>
    public bool MayReachOutside { get; init; }

    public Action<LogEntry>? LogHandler { get; init; }
}
