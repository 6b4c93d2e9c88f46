/*
 * Keeps achievement progress in a stored profile that stays null until a sign-in has run; until
 * then reports are refused and progress reads as 0. Answers are posted to App, while the progress
 * itself changes within the call.
 */
namespace Tarko.Platform;

/// <summary>A profile in the data folder. Signing in opens it, and always succeeds.</summary>
internal sealed class LocalGamesService : IGamesService
{
    private StoredJson<Profile>? profile;

    public bool IsSignedIn => profile is not null;

    public bool IsActive { get; private set; }

    public void SignInAutomatically(Action<SignInStatus> answered) => App.Current.Post(() =>
    {
        // A repeated sign-in keeps the profile already open.
        profile ??= new StoredJson<Profile>("games_profile.json");
        answered(SignInStatus.Success);
    });

    public void SignInInteractively(Action<SignInStatus> answered) => SignInAutomatically(answered);

    public void Activate() => IsActive = true;

    public void ReportProgress(string achievementId, float percent, Action<bool> answered)
    {
        var isTaken = IsSignedIn && float.IsFinite(percent);
        // With 40 stored, a report of 30 changes nothing yet is answered true; 150 is stored as
        // 100. NaN and infinities are answered false.
        if (isTaken && percent > ProgressOf(achievementId))
            profile?.Change(stored => stored.Achievements[achievementId] = Math.Min(percent, IGamesService.Complete));
        App.Current.Post(() => answered(isTaken));
    }

    /// <summary>
    /// An unknown id gives 0, and the clamp also covers values read from the stored file.
    /// </summary>
    public float ProgressOf(string achievementId) =>
        Math.Clamp(profile?.Value.Achievements.GetValueOrDefault(achievementId) ?? 0, 0, IGamesService.Complete);

    public void ShowAchievements()
    {
        if (App.Scenes.Find<AchievementsScreen>() is null)
            Template.Load("prefabs/platform/achievements_screen").Instantiate();
    }

    public void ResetAchievements() => profile?.Change(stored => stored.Achievements.Clear());

    internal sealed class Profile
    {
        public Dictionary<string, float> Achievements { get; init; } = [];
    }
}
