namespace Tarko;

/// <summary>The last leg of the start-up. Its object is inactive until both the services and the intro are done.</summary>
public sealed class LoadingController : Component
{
    /// <summary>Inactive until the end of the start-up.</summary>
    public List<SceneObject> gameInitialObjects = [];

    private bool AIAready;
    private bool introReady;

    public void SetAIAReady()
    {
        AIAready = true;
        WakeWhenReady();
    }

    public void SetIntroReady()
    {
        introReady = true;
        WakeWhenReady();
    }

    protected override void OnCreate()
    {
        App.Screen.StaysAwake = true;
        ChooseLanguage();
        try
        {
            AchievementsManager.instance.Authenticate();
        }
        catch (Exception exception)
        {
            App.Log.Warning("AchieventsManagerLogin Error:" + exception.Message);
        }
    }

    protected override void OnStart() => StartRoutine(OpenMainMenu);

    private void WakeWhenReady()
    {
        if (!AIAready || !introReady || Owner.ActiveSelf)
            return;
        App.Log.Info("Активируем LoadingController...");
        Owner.SetActive(true);
    }

    private static void ChooseLanguage()
    {
        var saves = SavesManager.getI;
        var code = saves.WantedLanguage;
        saves.setCurrentLang(code, isByUser: false);
        App.Localization.Change(code);
    }

    private Routine OpenMainMenu()
    {
        while (!SavesManager.gdprPassed)
            yield return Wait.Frame;

        ServiceCall.Try(nameof(Analytics.UpdatePrivacy), Analytics.Get.UpdatePrivacy);
        foreach (var startUpObject in gameInitialObjects)
            startUpObject.SetActive(startUpObject.Find<ProgressionTracker>() is null || !SavesManager.getI.restrict_analytic);
        GlobalScenesManager.instance.toMainMenu(App.Scenes.Find<UI_Intro>());
    }
}
