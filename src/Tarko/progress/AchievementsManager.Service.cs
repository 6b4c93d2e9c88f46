namespace Tarko;

// The dealings with the games service.
public sealed partial class AchievementsManager
{
    public void achievementUnlocked(string achievementID, float percents) => App.Log.Info($"{achievementID} {percents}");
}
