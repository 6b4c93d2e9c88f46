/*
 * Wipes the player's progress after a yes, and flips the cloud setting. The reset button only
 * opens the question; nothing is removed until onYesPressed.
 */
namespace Tarko;

/// <summary>The progress panel: starting over, after a question, and the cloud switch.</summary>
public sealed class UI_GameProgressMenu : ClosablePanel<UI_GameProgressMenu>
{
    public required TouchItem backBtn, resetBtn, cloudBtn, yes_btn, no_btn;
    public required SceneObject sureMenu;

    protected override void OnStart()
    {
        backBtn.Up += close;
        resetBtn.Up += onRefreshSavesButtonPressed;
        yes_btn.Up += onYesPressed;
        no_btn.Up += onNoPressed;
        cloudBtn.Up += onCloudButtonClick;
    }

    private void onRefreshSavesButtonPressed() => sureMenu.SetActive(true);

    private void onNoPressed() => sureMenu.SetActive(false);

    private void onYesPressed()
    {
        AchievementsManager.instance.ResetAllAchievements();
        SavesManager.getI.removeSaves();
        sureMenu.SetActive(false);
        // Raised after the saves are gone, so that listeners who read them find the reset state.
        // Without listeners nothing is called.
        GameActionsController.onProgressReset?.Invoke();
        App.Log.Info("######### Progress has been reset");
    }

    private void onCloudButtonClick()
    {
        var isOn = !SavesManager.getI.getCloud();
        SavesManager.getI.setCloud(isOn);
        // Built from the new value, for instance the translations of "CLOUD" and "ON" with a colon
        // between.
        cloudBtn.Get<Label>("TextMesh").Text = $"{App.Localization["CLOUD"]}: {App.Localization[isOn ? "ON" : "OFF"]}";
    }
}
