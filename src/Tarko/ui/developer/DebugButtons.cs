/*
 * Wires developer buttons to the game's singletons: a jump to a chapter with lives added, a win of
 * the whole campaign, the lives' timer, the wardrobe and a locked-item message. Some components
 * hook their own touch item at start, while others expose a public method for something else to
 * call. DebugCheatTarko inherits DebugButton's check, which runs once at creation, so a later
 * change of the mode does not by itself show or hide the button.
 */
namespace Tarko;

/// <summary>Switches its object off outside developer mode.</summary>
public class DebugButton : Component
{
    protected override void OnCreate()
    {
        if (!DevelopMode.IsDevelopMode())
            Owner.SetActive(false);
    }
}

/// <summary>Jumps to a chapter's levels, with lives to spare.</summary>
public sealed class DebugCheatTarko : DebugButton
{
    private const int ExtraLives = 2;

    public int currentchapter = 1;

    protected override void OnStart() => Get<TouchItem>().Down += Cheat;

    private void Cheat()
    {
        // The chapter is set first, so the levels menu is asked for with the new chapter already
        // in place.
        Game.getI.currentChapter = currentchapter;
        Free2PlayManager.instance.AddLife(ExtraLives);
        GlobalScenesManager.instance.toLevelsMenu(this);
    }
}

public sealed class DebugOptions : Component
{
    /// <summary>Wins every level with all its stars, and with its piece if it hides one.</summary>
    public void OpenAllLevels()
    {
        var saves = SavesManager.getI;
        // Stays open until the method returns, so it spans the saves of every room.
        using var writeOnce = saves.Deferred();
        foreach (var chapter in Campaign.StoryRooms)
        {
            for (var level = 1; level <= Campaign.LevelsPerRoom; level++)
            {
                var piece = LevelsConfigManager.getI.getLevelConfig(chapter, level).Int("puzzle_part_num");
                // Any piece number other than NoPiece marks the level's piece as collected.
                var hasPiece = piece != LevelsConfigManager.NoPiece;
                saves.saveLevelResults(chapter, level, Campaign.StarsPerLevel, puzzleIsCollected: hasPiece, isHelped_in: false);
            }
        }
    }
}

/// <summary>Stops the lives' refill timer, or takes a life.</summary>
public sealed class UI_ClearTimerButton : Component
{
    public bool killLife;

    /// <summary>
    /// The flag is read once, here; changing it after the start does not change what a tap does.
    /// </summary>
    protected override void OnStart() => Get<TouchItem>().Down += killLife ? TakeLife : ClearTimer;

    private static void TakeLife()
    {
        App.Log.Info("Минус жизнь");
        Free2PlayManager.instance.DisposeLive(false);
    }

    private static void ClearTimer()
    {
        App.Log.Info("Обнуляем таймер");
        Free2PlayManager.instance.endTimer();
    }
}

public sealed class OpenTshirtPanelDebug : Component
{
    public void Open() => UI_LockedMessage.add(UI_LockedMessage.LockedMessageType.locked_exclusive_tshirt);
}

/// <summary>Opens the wardrobe.</summary>
public sealed class TestScript : Component
{
    protected override void OnStart() => Get<TouchItem>().Up += OpenWardrobe;

    private static void OpenWardrobe()
    {
        App.Log.Info("show");
        UI_Overlay.add();
        UI_Shop.add();
    }
}
