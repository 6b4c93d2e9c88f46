/*
 * Connects the win panel's buttons to the social pages, the wardrobe, the wheel and the puzzle.
 * The last three follow one pattern: the opener subscribes to a closing event, and the handler
 * unsubscribes and puts the panel in order again. OnStart calls WireButtons once.
 */
namespace Tarko;

// The ways that lead to popups and pages. The three that leave the level post their requests by themselves.
public sealed partial class UI_LevelCompletePanel
{
    private const string Place = "PanelLevelComplete";

    public required TouchItem levelsMenuButton;
    public required TouchItem nextLevelButton;
    public required TouchItem replayButton;
    public required TouchItem rouletteButton;
    public required TouchItem shopButton;
    public required TouchItem puzzleButton;

    public bool isRouletteShow { get; private set; }

    private TouchItem twitterButton => Get<TouchItem>("back/twitter_button");

    private TouchItem facebookButton => Get<TouchItem>("back/facebook_button");

    /// <summary>
    /// The panel's parent must carry the UI_Level; without a parent this throws.
    /// </summary>
    private UI_Level LevelUI => Owner.Parent!.Get<UI_Level>();

    private static void Visit(TouchItem button, string analyticsEvent)
    {
        AnalyticManager.SendEventAnalytics(analyticsEvent, new EventData { ["place"] = Place });
        button.Get<SocialLink>().Open();
    }

    private void WireButtons()
    {
        twitterButton.Up += OnTwitterClick;
        facebookButton.Up += () => Visit(facebookButton, "facebookButton");
        shopButton.Up += OpenWardrobe;
        rouletteButton.Up += OpenWheel;
        puzzleButton.Up += OpenPuzzle;
    }

    private void OnTwitterClick()
    {
        App.Log.Info("onTwitterClick");
        Visit(twitterButton, "twitterButton");
    }

    private void OpenWardrobe() => UI_Shop.add(toContainer: Child("shop_container")).toClose_evnt += OnWardrobeClosed;

    private void OnWardrobeClosed(UI_Shop wardrobe)
    {
        wardrobe.toClose_evnt -= OnWardrobeClosed;
        checkCurrentSkin();
    }

    private void OpenWheel()
    {
        // UI_NewRoulette.add would hand back the same wheel, so a second tap would add a second
        // overlay and a second handler to it.
        if (isRouletteShow)
            return;
        isRouletteShow = true;
        UI_NewRoulette.RoulletteEventName = Place;
        UI_Overlay.AddWithSound();
        UI_NewRoulette.add(isShowOnStage: true).toClose_evnt += OnWheelClosed;
    }

    private void OnWheelClosed(UI_NewRoulette wheel)
    {
        wheel.toClose_evnt -= OnWheelClosed;
        UI_Overlay.RemoveWithSound();
        // The wheel reports its closing as it starts to slide out, so the button can open it again
        // before it is gone; add then takes up the same wheel.
        isRouletteShow = false;
    }

    private void OpenPuzzle()
    {
        LevelUI.onPuzzleClosed_evnt += OnPuzzleClosed;
        LevelUI.toPuzzle();
    }

    private void OnPuzzleClosed(UI_Level levelUI)
    {
        // The same LevelUI serves each opening, so handlers left on it would pile up.
        levelUI.onPuzzleClosed_evnt -= OnPuzzleClosed;
        checkCurrentSkin();
    }
}
