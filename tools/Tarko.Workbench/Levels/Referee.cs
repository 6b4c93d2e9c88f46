namespace Tarko.Workbench;

public enum Outcome { Open, Won, Failed }

/// <summary>How a level stood when it ended, or stands now.</summary>
public readonly record struct Score(Outcome Outcome, int Stars, bool Piece, double Seconds);

/// <summary>Watches a game and keeps the score of the level that was entered last.</summary>
public sealed class Referee
{
    private LevelParams? level;
    private double enteredAt;
    private Score? final;

    /// <summary>Watches the game of this thread for as long as that lasts.</summary>
    public Referee()
    {
        App.Scenes.Loaded += OnSceneLoaded;
        NotificationCenter.getI.Delivering += OnEvent;
    }

    public Score Score => final ?? ScoreNow(Outcome.Open);

    public bool IsDecided => final is not null;

    public bool LevelHidesPiece => level is { isLevelWithPuzzle: true };

    private Score ScoreNow(Outcome outcome) =>
        new(outcome, level?.numOfFoundedStars ?? 0, level?.isPuzzleCollected ?? false, App.Time.Now - enteredAt);

    private void OnSceneLoaded(string scene)
    {
        if (App.FindService<LevelParams>() is { } entered)
            (level, enteredAt, final) = (entered, App.Time.Now, null);
    }

    private void OnEvent(string name)
    {
        if (name is Level.CompletedEvent or Level.FailedEvent)
            final ??= ScoreNow(name == Level.FailedEvent ? Outcome.Failed : Outcome.Won);
    }
}
