namespace Tarko;

/// <summary>Chooses the advert key at the start, and keeps the player signed in to the games service.</summary>
public sealed class AdManager : Component
{
    public static void ShowTest() { }

    public void TurnBanner(bool turn) => Free2PlayManager.instance.TurnBanner(turn);

    protected override void OnCreate() => Owner.KeepAcrossScenes();

    protected override void OnStart() => AdSettings.GetSettings().GetCurrentIronSourceID();

    protected override void OnAppPause(bool paused) => AchievementsManager.instance.CheckStatus();

    protected override void OnAppQuit() => AchievementsManager.instance.CheckStatus();
}
