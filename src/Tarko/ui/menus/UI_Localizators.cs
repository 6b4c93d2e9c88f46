/*
 * Collects the letters of the five buttons in currenttext and switches developer mode on when they
 * equal righttext. Each button's handler goes through Enter to checkText, which accepts the text,
 * waits for more or starts over. The result is kept in SavesManager, where UI_MainMenu reads it.
 */
namespace Tarko;

/// <summary>The credits' panel on the translations. It hides the five buttons that turn developer mode on.</summary>
public sealed class UI_Localizators : ClosablePanel<UI_Localizators>
{
    public required TouchItem closeButton;
    public string righttext = "ebdac";

    /// <summary>The mark that shows developer mode to be on.</summary>
    public required SceneObject devmode;

    /// <summary>For the letters "a" to "e".</summary>
    public required List<TouchItem> buttons;

    private string currenttext = "";

    protected override void OnStart()
    {
        closeButton.Up += close;
        // Once the mode is on, the buttons get neither a touch box nor a handler.
        if (SavesManager.getI.SecretButton)
        {
            devmode.SetActive(true);
            return;
        }
        // Pairs by position and stops at the shorter list, so the scene's order of buttons decides
        // which letter each one enters.
        foreach (var (button, handler) in buttons.Zip<TouchItem, Action>([AButton, BButton, CButton, DButton, EButton]))
        {
            button.Owner.Add<TouchBox>();
            button.Up += handler;
        }
    }

    private void AButton()
    {
        App.Log.Info("sdf");
        Enter('a');
    }

    private void BButton() => Enter('b');

    private void CButton() => Enter('c');

    private void DButton() => Enter('d');

    private void EButton() => Enter('e');

    private void Enter(char letter)
    {
        currenttext += letter;
        checkText();
    }

    private void checkText()
    {
        App.Log.Info(currenttext);
        if (currenttext == righttext)
            unlockSecretButton();
        else if (currenttext.Length >= righttext.Length)
            clearString();
    }

    private void unlockSecretButton()
    {
        App.Log.Info("YouUnlockButton");
        SavesManager.getI.SecretButton = true;
        devmode.SetActive(true);
    }

    private void clearString()
    {
        App.Log.Info("clearString");
        currenttext = "";
    }
}
