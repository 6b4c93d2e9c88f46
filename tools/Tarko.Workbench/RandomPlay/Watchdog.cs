using static System.FormattableString;

namespace Tarko.Workbench;

/// <summary>Looks the game over after every frame, and throws when it finds what must never be, whatever the player does.</summary>
public sealed class Watchdog
{
    /// <summary>How far outside the play field the hero counts as gone, in units.</summary>
    private const float StrayMargin = 0.5f;

    /// <summary>A jump out of the top of the screen is over sooner.</summary>
    private const int StrayFrames = 3 * GameTime.FramesPerSecond;

    /// <summary>The longest death is over sooner.</summary>
    private const int RestartFrames = 15 * GameTime.FramesPerSecond;

    private readonly RampageResult result;
    private LogEntry? firstError;
    private bool isNewScene;
    private int framesAstray;
    private int framesLost;
    private int framesUnheld;

    public Watchdog(RampageResult result)
    {
        this.result = result;
        App.Scenes.Loaded += _ => isNewScene = true;
        App.Log.Written += entry => firstError ??= entry.Level == LogLevel.Error ? entry : null;
    }

    public void Check()
    {
        if (firstError is { } error)
            throw new PlayException(error.ToString());
        if (isNewScene)
            CheckNewScene();
        if (App.Time.Scale > 0 && App.FindService<LevelParams>()?.Owner.Find<Level>() is { isLevelComplete: false } level)
            CheckRunning(level);
    }

    private void CheckNewScene()
    {
        (isNewScene, framesAstray, framesLost, framesUnheld) = (false, 0, 0, 0);
        result.Scenes.Add(App.Scenes.Name);
        if (ListenerAudit.Abandoned() is [var listener, ..])
            throw new PlayException($"a destroyed object still listens to {listener}");
    }

    private void CheckRunning(Level level)
    {
        // Time is let go a frame before a scene changes.
        if (level.isPaused && !RestartLayer.restartingProcess && ++framesUnheld > 1)
            throw new PlayException("the level runs on behind its pause window");
        if (level.isLevelFailed && ++framesLost > RestartFrames)
            throw new PlayException("the level is lost, but does not start again");

        if (App.FindService<TarkoController>() is not { } hero)
            return;
        var field = Rect.Around(Camera.Main.Position.XY, Camera.Field + new Vector2(2 * StrayMargin));
        framesAstray = hero.IsLive && !level.isLevelFailed && !field.Contains(hero.Owner.Position.XY) ? framesAstray + 1 : 0;
        if (framesAstray == StrayFrames)
            throw new PlayException(Invariant($"the hero is alive off the screen, at {hero.Owner.Position.XY:0.0}"));
    }
}
