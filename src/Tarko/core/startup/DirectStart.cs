namespace Tarko;

/// <summary>
/// The workbench and the tests open levels and screens without the first scene. This brings the services up behind such a
/// scene, within its first few frames, so that the language, adverts, analytics and achievements are as they are for a player.
/// </summary>
internal static class DirectStart
{
    public static void Watch() => App.Scenes.Loaded += OnFirstScene;

    private static void OnFirstScene(string scene)
    {
        App.Scenes.Loaded -= OnFirstScene;
        if (StorageSys.Get is not null || !App.Scenes.Exists(scene))
            return;

        App.Localization.Change(SavesManager.getI.WantedLanguage);
        Template.Load("prefabs/core/game_core").Instantiate();
        App.Service<AIASys>().OnReady += () => Analytics.Get.UpdatePrivacy();
        AchievementsManager.instance.Authenticate();
    }
}
