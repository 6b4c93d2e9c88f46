/*
 * Lets the player choose a language and shows the page that holds the current one. A click saves
 * the choice, applies it and redraws the marks through restoreLangs, which also runs each time the
 * panel is enabled. The button objects' names must equal the codes that the localization uses.
 */
namespace Tarko;

/// <summary>The language panel: two pages of buttons, each named by its language's code.</summary>
public sealed class UI_LangMenu : ClosablePanel<UI_LangMenu>
{
    private const float PageWidth = 8.48f;

    /// <summary>Buttons from this local x on belong to the second page.</summary>
    private const float SecondPageFrom = 5;

    public required TouchItem backBtn, leftBtn, rightBtn;
    public required SceneObject langs;
    public required Sprite dot1, dot2;

    protected override void OnEnable() => restoreLangs();

    protected override void OnStart()
    {
        backBtn.Up += close;
        leftBtn.Up += moveLeft;
        rightBtn.Up += moveRight;
        foreach (var button in langs.Children)
            button.Get<TouchItem>().Up += () => onLangButtonClicked(button);
    }

    private void onLangButtonClicked(SceneObject button)
    {
        SavesManager.getI.setCurrentLang(button.Name, isByUser: true);
        SoundsManager.getI.callAction("i_tap");
        App.Localization.Change(button.Name);
        // Must follow the change, because the marks are set by comparing names with the current
        // language.
        restoreLangs();
    }

    private void restoreLangs()
    {
        foreach (var button in langs.Children)
        {
            var isCurrent = button.Name == App.Localization.Current;
            button.Child("selected").SetActive(isCurrent);
            // The language in use cannot be chosen again.
            button.Get<TouchBox>().Enabled = !isCurrent;
            if (isCurrent)
                ShowPage(isFirst: button.LocalPosition.X < SecondPageFrom);
        }
    }

    private void moveLeft() => ShowPage(isFirst: true);

    private void moveRight() => ShowPage(isFirst: false);

    private void ShowPage(bool isFirst)
    {
        // The container is moved rather than the buttons: at -8.48 the second page stands where
        // the first was.
        langs.LocalPosition = langs.LocalPosition with { X = isFirst ? 0 : -PageWidth };
        (isFirst ? dot1 : dot2).Show("btn_next_dot_on");
        (isFirst ? dot2 : dot1).Show("btn_next_dot_off");
    }
}
