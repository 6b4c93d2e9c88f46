/*
 * Builds the wardrobe's cards from the outfit documents that SavesManager hands out, and dresses
 * the hero when one is chosen. resetSkinsInContainer joins the listed names with their entries,
 * makes the cards, fills them in and sets the page numbers that the paging code reads. Cards and
 * entries are paired by index, so skins and skinsSortedList must keep the same order. A chosen
 * card leads to onSkinSelected, which saves the choice at once and leaves the hero's change to a
 * chain of curtain animations: closed, opens, open.
 */
using System.Xml.Linq;

namespace Tarko;

// The cards, and what happens when one is chosen.
public sealed partial class UI_Shop
{
    private const int Columns = 3;
    private const int CardsPerPage = 6;
    private const float CardPageWidth = Columns * 1.862f;
    private const float LessonEndSeconds = 1.3f;
    private const string LessonName = "Shop Tutorial";
    private const string LessonHand = "hint_select_skin";

    private static readonly Vector2 FirstCard = new(1, -1.14f);
    private static readonly Vector2 CardSpacing = new(1.85f, -2.48f);

    /// <summary>How many of the listed outfits the player has.</summary>
    public required Label starsTxt;

    public required SkeletonAnimation tarko;

    /// <summary>The fitting booth's, behind which the hero changes.</summary>
    public required SkeletonAnimation curtain;

    public required SceneObject skinsContainer;

    private readonly List<UI_ShopSkin> skins = [];
    private List<XElement> skinsSortedList = [];

    private static SavesManager Saves => SavesManager.getI;

    private static IEnumerable<string> ListedOutfits =>
        from entry in loadSortedConfig().Elements() where !entry.Flag("hide") select entry.Text("name");

    private static XElement loadConfig() => Saves.getSkinsNewConfig();

    private static XElement loadSortedConfig() => Saves.getHideSkinsConfig();

    private static int GetNumOfTotalOutfits() => ListedOutfits.Count();

    private static int GetCollectedOutfits() => Saves.GetCollectedOutfits();

    private void updateInfoOfTotalOutfits() => starsTxt.Text = $"{GetCollectedOutfits()}/{GetNumOfTotalOutfits()}";

    /// <summary>
    /// show rebuilds the cards only when the list is empty, so the list is emptied together with
    /// the objects; otherwise the next opening would refresh destroyed cards.
    /// </summary>
    private void clearSkinsContainer()
    {
        skins.ForEach(static card => card.Owner.DestroyNow());
        skins.Clear();
    }

    private void resetSkinsInContainer(string onSkinName)
    {
        clearSkinsContainer();
        var skinsConfig = loadConfig();
        // The join keeps the order of the listed names, which therefore decides where the cards
        // stand. A name without an entry gets no card.
        skinsSortedList =
            [.. from name in ListedOutfits join skin in skinsConfig.Elements() on name equals skin.Text("name") select skin];
        skinsConfig.SetAttributeValue("version_order", loadSortedConfig().Text("version_order"));
        Saves.save();

        var skinPrefab = Template.Load("prefabs/UI/Shop Skin");
        foreach (var entry in isTutorialMode ? skinsSortedList.Take(CardsPerPage) : skinsSortedList)
            AddCard(skinPrefab, entry.Text("name"));
        UpdateAllSkins();

        var wanted = onSkinName is "" ? Saves.getCurrentSkin() : onSkinName;
        // An outfit that has no card gives index -1, which Max turns into 0 and so into the first
        // page; index 8 gives page 1.
        currentSkinPage = Math.Max(0, skins.FindIndex(card => card.Name == wanted)) / CardsPerPage;

        // The last page holds the last card, whatever the size of the outfit document, so that every card can be reached.
        numOfSkinPages = isTutorialMode ? 1 : Math.Max(0, skins.Count - 1) / CardsPerPage;
        resetScrollButtons();
    }

    private void AddCard(Template skinPrefab, string outfit)
    {
        // The count is read before the card is added, so it is the new card's index. Index 7 gives
        // page 1, place 1, then row 0, column 1: x = 1 + 1.85 + 5.586 = 8.436 and y = -1.14.
        var (page, place) = Math.DivRem(skins.Count, CardsPerPage);
        var (row, column) = Math.DivRem(place, Columns);
        var made = skinPrefab.Instantiate(skinsContainer);
        made.Name = outfit;
        var onPage = FirstCard + CardSpacing * new Vector2(column, row);
        made.LocalPosition = new Vector3(onPage.X + page * CardPageWidth, onPage.Y, 0);
        var card = made.Get<UI_ShopSkin>();
        card.onChoosed_evnt += onSkinSelected;
        skins.Add(card);
    }

    private void UpdateAllSkins()
    {
        var worn = Saves.getCurrentSkin();
        // Zip stops at the shorter list, so in the lesson the few cards made meet just the first
        // entries.
        foreach (var (card, entry) in skins.Zip(skinsSortedList))
            card.configurate(card.Name == worn, entry);
    }

    private void onSkinSelected(UI_ShopSkin selectedSkin)
    {
        if (!isEnabled)
            return;
        var outfit = selectedSkin.Name;
        if (SuitsSettings.GetSettings().GetSuitsSettings(outfit) is { free: true })
            Saves.buyCosume(outfit);
        if (isTutorialMode && outfit == Outfit.Easy)
            FinishLesson();
        SoundsManager.getI.callAction("change_clothes");
        // Must come before UpdateAllSkins, which reads the worn outfit back from the saves to
        // place the mark.
        Saves.setCurrentSkin(outfit);
        UpdateAllSkins();
        curtain.SetState("closed", loop: false);
        curtain.OnceComplete(curtainClosed);
    }

    /// <summary>
    /// A quick choice can come before the hint has appeared, so the pending call is cancelled and
    /// the lesson object may be absent.
    /// </summary>
    private void FinishLesson()
    {
        CancelInvoke(configForTutorialMode);
        Owner.FindChild(LessonName)?.Get<LevelHint>(LessonHand).hide(this);
        Invoke(hide, LessonEndSeconds);
    }

    /// <summary>
    /// The hero is dressed here, while the curtain is shut, so that the change is not seen.
    /// </summary>
    private void curtainClosed()
    {
        setCurrentSkin();
        curtain.SetState("opens", loop: false);
        curtain.OnceComplete(curtainOpened);
    }

    private void curtainOpened() => curtain.SetState("open", loop: true);

    private void setCurrentSkin() => Outfit.Dress(tarko);
}
