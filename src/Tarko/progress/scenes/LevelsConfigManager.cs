using System.Xml.Linq;

namespace Tarko;

/// <summary>Which scene plays each level, and which piece of the room's puzzle it hides.</summary>
public sealed class LevelsConfigManager
{
    /// <summary>The "puzzle_part_num" of a level without a piece.</summary>
    public const int NoPiece = -1;

    public static LevelsConfigManager getI => App.Shared<LevelsConfigManager>();

    public XDocument levelsConfig => field ??= Load();

    public XElement getLevelConfig(int chapterNum, int levelNum)
    {
        App.Log.Info($"getLevelConfigFor:chapter:{chapterNum}-level:{levelNum}");
        return RoomConfig(chapterNum).ChildAt(levelNum - 1);
    }

    public XElement RoomConfig(int room) => levelsConfig.Elements().Single().ChildAt(room);

    /// <summary>The level that a scene plays, if any.</summary>
    public (int Room, int Level)? Locate(string scene)
    {
        for (var room = Campaign.TutorialRoom; room <= Campaign.LastRoom; room++)
        {
            foreach (var (index, level) in RoomConfig(room).Elements().Index())
            {
                if (level.Text("path") == scene)
                    return (room, index + 1);
            }
        }
        return null;
    }

    private static XDocument Load()
    {
        App.Log.Info("Try to load levels_config");
        return Xml.Resource("levels_config");
    }
}
