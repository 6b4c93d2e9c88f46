namespace Tarko.Platform;

public enum SignInStatus { Success, Canceled, InternalError }

/// <summary>Keeps the player's achievements. Every answer comes in a later frame.</summary>
public interface IGamesService
{
    /// <summary>The progress, in percent, of an achievement that has been earned.</summary>
    const float Complete = 100;

    bool IsSignedIn { get; }

    /// <summary>Whether <see cref="Activate"/> has made it the game's social platform.</summary>
    bool IsActive { get; }

    void SignInAutomatically(Action<SignInStatus> answered);

    void SignInInteractively(Action<SignInStatus> answered);

    void Activate();

    /// <summary>Progress runs from 0 to 100 and never falls. The answer is whether the report was taken.</summary>
    void ReportProgress(string achievementId, float percent, Action<bool> answered);

    float ProgressOf(string achievementId);

    /// <summary>Opens the service's own screen over the game.</summary>
    void ShowAchievements();

    void ResetAchievements();
}
