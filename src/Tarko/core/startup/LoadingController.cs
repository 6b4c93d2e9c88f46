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

    // The language is read in the frame that wakes this, and the services that start the game start each in a frame of
    // its own, so that no frame of the start-up is long enough to be seen to stall.
    private Routine OpenMainMenu()
    {
        do
            yield return Wait.Frame;
        while (!SavesManager.gdprPassed);

        ServiceCall.Try(nameof(Analytics.UpdatePrivacy), Analytics.Get.UpdatePrivacy);
        foreach (var startUpObject in gameInitialObjects)
        {
            startUpObject.SetActive(startUpObject.Find<ProgressionTracker>() is null || !SavesManager.getI.restrict_analytic);
            yield return Wait.Frame;
        }
        GlobalScenesManager.instance.toMainMenu(App.Scenes.Find<UI_Intro>());
    }
}
