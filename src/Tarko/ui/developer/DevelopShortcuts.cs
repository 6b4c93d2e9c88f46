/*
 * Opens the consent window, the gift ribbon, the console and the service test on request. The
 * consent window only announces that it wants to close; the handler hooked at creation records it
 * as shown and hides it.
 */
namespace Tarko;

/// <summary>The developer panel's ways to what no player is led to.</summary>
public sealed class DevelopShortcuts : Component
{
    public required UI_RestrtictData consent;

    public void OpenConsent() => consent.Owner.SetActive(true);

    public void OpenRibbon()
    {
        // Taken before the curtain leaves, while the name is still that of the present scene.
        Game.lastSceneForRoulette = App.Scenes.Name;
        var curtain = App.Scenes.Find<RestartLayer>(includeInactive: true) ?? RestartLayer.add(true, true);
        curtain.Leave(() => GlobalScenesManager.instance.loadLevelWithName(SceneNames.GiftRibbon));
    }

    public void SwitchConsole() => MyConsole._MC?.ShowHideConsole();

    public void TestServices()
    {
        // Inactive objects are searched too; without a test in the scene the call does nothing.
        var test = App.Scenes.Find<TestAIASystem>(includeInactive: true);
        test?.Owner.SetActive(true);
        test?.OnReady();
    }

    protected override void OnCreate() => consent.toClose_evnt += OnConsentClosed;

    private static void OnConsentClosed(UI_RestrtictData window)
    {
        SavesManager.getI.is_show_restrict_data = true;
        window.Owner.SetActive(false);
    }
}
