/*
 * Builds the chapter and level lists by walking the campaign's rooms and reading each level's
 * configuration. Separately, once the storage module reports ready, it loads three XML documents,
 * which the two save getters and the public properties expose. Until then those documents are
 * empty. Building the lists does not use them.
 */
using System.Xml.Linq;

namespace Tarko;

/// <summary>
/// A developer's tool that fills the item lists from the level configuration. It reads the save documents and never
/// writes them.
/// </summary>
public sealed class PortToNewSystem : Component
{
    /// <summary>Where the documents are looked for before the data folder.</summary>
    public string persistentDataPath = "";

    public XDocument _saves { get; private set; } = new();

    public XDocument _prefs { get; private set; } = new();

    public XDocument _costumeXML { get; private set; } = new();

    public void SetLevelsByLevelConfig()
    {
        var chapters = GameControllers.Get.LevelController.GetChapterStorage();
        // Loading first lets a repeated run keep what is stored: AddItem refuses ids already in
        // the list, so only missing chapters are added.
        chapters.LoadList<LevelController.Chapter>();
        foreach (var number in Campaign.StoryRooms)
        {
            var chapter = new LevelController.Chapter(number)
            {
                opened = number == 1,
                starsToUnlock = LevelController.GetStarsCountToUnlockChapter(number),
            };
            chapters.AddItem(chapter, save: true);
            // A fresh chapter object still finds the levels stored earlier under its number, so
            // existing level records survive too.
            var levels = chapter.GetLevelStorage();
            for (var level = 1; level <= Campaign.LevelsPerRoom; level++)
            {
                var record = GetLevelConfig(number, level);
                record.opened = level == 1;
                // Saving is put off to the end of the room, so its list is written once and not
                // once per level.
                levels.AddItem(record, save: false);
            }
            levels.SaveList();
        }
        chapters.SaveList();
    }

    public LevelController.Level GetLevelConfig(int chapter, int level)
    {
        var config = LevelsConfigManager.getI.getLevelConfig(chapter, level);
        App.Log.Info($"{config}");
        return new LevelController.Level { id = $"{level}", level = level, puzzleId = config.Int("puzzle_part_num") };
    }

    public XElement getRoomsSaves() => _saves.Named("rooms");

    /// <summary>
    /// The chapter number is used as an index unchanged, while the level number counts from one:
    /// chapter 1, level 1 reads ChildAt(1), then ChildAt(0).
    /// </summary>
    public XElement getLevelSaves(int chapterNum, int levelNum) => getRoomsSaves().ChildAt(chapterNum).ChildAt(levelNum - 1);

    protected override void OnStart() => StorageSys.Get?.OnReady += LoadDocuments;

    private void LoadDocuments()
    {
        // Unsubscribing first keeps a later OnReady from loading the documents again.
        StorageSys.Get?.OnReady -= LoadDocuments;
        // The presence of saves.xml alone decides the folder for all three documents.
        if (!File.Exists(PathOf("saves.xml")))
            persistentDataPath = App.DataFolder;
        App.Log.Info($"load saves from disk {persistentDataPath}");
        App.Log.Info(File.Exists(PathOf("saves.xml")) ? $"1 load saves{PathOf("saves.xml")}" : "2 load saves False");
        _saves = Read("saves.xml", "saves_template");
        App.Log.Info("load prefs from disk");
        _prefs = Read("prefs.xml", "system_preferences");
        _costumeXML = Read("costumeXML.xml", "costume_saves");
    }

    private string PathOf(string file) => $"{persistentDataPath}/{file}";

    /// <summary>
    /// Falls back to the built-in template when Peek yields null.
    /// </summary>
    private XDocument Read(string file, string template) => new SafeFile(PathOf(file)).Peek(Xml.Parse) ?? Xml.Resource(template);
}
