namespace Tarko.Workbench;

/// <summary>How a <see cref="HeadlessGame"/> is started.</summary>
public sealed record GameSetup
{
    /// <summary>Left out, the game gets a fresh folder that is deleted afterwards.</summary>
    public string? DataFolder { get; init; }

    public int Seed { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string Language { get; init; } = "en";
    public TimeProvider? WallClock { get; init; }
}
