using System.Xml.Linq;

namespace Tarko;

// achievements.xml: a counter for each repeated feat, and a mark for each report that the games service has confirmed.
public sealed partial class AchievementsManager
{
    private readonly StoredDocument document =
        new(Path.Combine(App.DataFolder, "achievements.xml"), "achievements_template", DocumentShapes.IsAchievements);

    public XDocument AchievementXML => document.Content ?? loadDocument();

    public XDocument loadDocument()
    {
        App.Log.Info("load achievements xml document");
        var loaded = document.Load();
        saveDocument();
        return loaded;
    }

    public void UpdateSave() => saveDocument();

    public XElement? returnNodeByName(string name) =>
        AchievementXML.Descendants("achievement").FirstOrDefault(entry => entry.Text("name") == name);

    private void saveDocument() => document.Save();
}
