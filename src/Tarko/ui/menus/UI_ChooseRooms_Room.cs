/*
 * Fills a chapter's card with its stars and puzzle pieces from the saves, and plays the unlocking
 * once. UI_ChooseRooms reads chapterNum and isAvailable from here when the card is tapped. The
 * object's name is the only source of the chapter's number.
 */
using System.Xml.Linq;

namespace Tarko;

/// <summary>A chapter's card, named like "room_2". It breaks its lock the first time the chapter is seen open.</summary>
public sealed class UI_ChooseRooms_Room : Component
{
    private const string NamePrefix = "room_";

    public required SkeletonAnimation unlockAnim;

    /// <summary>
    /// Takes one character, so "room_2" gives 2 and "room_0_learning" gives 0. Only chapters 0 to 9
    /// can be named this way.
    /// </summary>
    public int chapterNum => Name[NamePrefix.Length] - '0';

    public bool isAvailable => roomSaves.Flag("is_available");

    private XElement roomSaves => SavesManager.getI.getRoomSaves(chapterNum);

    private Label starsTxt => Get<Label>("stars_txt");

    private Label puzzlesTxt => Get<Label>("puzzles_txt");

    private Sprite back => Get<Sprite>("back");

    private SceneObject lockedStars => Child("stars_locked");

    protected override void OnStart()
    {
        if (isAvailable && !roomSaves.Flag("unlock_anim_showed"))
            Unlock();

        var saves = SavesManager.getI;
        var isTutorial = chapterNum == Campaign.TutorialRoom;
        // The tutorial counts as a single level.
        var allStars = Campaign.StarsPerLevel * (isTutorial ? 1 : Campaign.LevelsPerRoom);
        back.Show($"plashka_room_{chapterNum}");
        starsTxt.Text = $"{saves.getNumOfCollectedStarsInChapter(chapterNum)}/{allStars}";
        if (!isTutorial)
            puzzlesTxt.Text = $"{saves.getNumCollectedPuzzleItems(chapterNum)}/{Campaign.PiecesPerRoom}";
        lockedStars.SetActive(false);
    }

    private void Unlock()
    {
        SoundsManager.getI.callAction("chapter_unlock");
        // Saved before the animation has run, so leaving the screen halfway does not play it
        // again.
        roomSaves.SetAttributeValue("unlock_anim_showed", true);
        SavesManager.getI.save();
        // The labels are filled by OnStart while hidden, and are ready when the animation's end
        // brings them back.
        ShowFace(false);
        unlockAnim.OnceEnd(() => ShowFace(true));
    }

    private void ShowFace(bool isShown)
    {
        back.Owner.SetActive(isShown);
        starsTxt.Owner.SetActive(isShown);
        puzzlesTxt.Owner.SetActive(isShown);
        unlockAnim.Owner.SetActive(!isShown);
    }
}
