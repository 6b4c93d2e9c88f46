/*
 * Signs the player in and passes finished achievements on to the games service. Sign-in is tried
 * silently first and by prompt only when that fails. A report goes out only while signed in, and
 * its callback marks the entry in the achievements document.
 */
namespace Tarko;

// The dealings with the games service.
public sealed partial class AchievementsManager
{
    private static IGamesService Service => App.Service<IGamesService>();

    public bool GetAuthenticated() => Service.IsSignedIn;

    /// <summary>Signs in by itself if it can, and asks the player if it cannot.</summary>
    public void Authenticate() => Service.SignInAutomatically(status =>
    {
        // Any status but Success brings up the prompt; its own failure is not retried, so this
        // cannot loop.
        if (!TakeSignIn(status))
            ManuallyAuth();
    });

    public void ManuallyAuth() => Service.SignInInteractively(status => TakeSignIn(status));

    public void CheckStatus()
    {
        if (!GetAuthenticated())
            Authenticate();
    }

    public void showAchievementsManager()
    {
        // A signed-out player only gets the sign-in here; the list does not open afterwards by
        // itself.
        if (GetAuthenticated())
            Service.ShowAchievements();
        else
            Authenticate();
    }

    public void ResetAllAchievements()
    {
        // The counts and marks in the local document stay as they are.
        if (GetAuthenticated())
            Service.ResetAchievements();
    }

    public void achievementUnlocked(string achievementID, float percents)
    {
        App.Log.Info($"{achievementID} {percents}");
        // The log line above is written even when the report goes no further.
        if (!GetAuthenticated())
            return;
        try
        {
            Service.ReportProgress(achievementID, percents, wasTaken => OnReported(achievementID, wasTaken));
        }
        catch (Exception exception)
        {
            App.Log.Error("Horrible things happened! Achievement manager!!!", exception);
        }
    }

    private static bool TakeSignIn(SignInStatus status)
    {
        App.Log.Info($"{status}");
        if (status == SignInStatus.Success)
            Service.Activate();
        return status == SignInStatus.Success;
    }

    // The mark reaches the file with the next write.
    private void OnReported(string id, bool wasTaken)
    {
        if (!wasTaken)
        {
            App.Log.Warning("Failed to report progress");
            return;
        }
        App.Log.Info("Successfully reported progress");
        App.Log.Info($"validate:{id}");
        // The entry is sought by the service's id; if none bears that name, the mark is dropped.
        returnNodeByName(id)?.SetAttributeValue("validation", true);
    }
}
