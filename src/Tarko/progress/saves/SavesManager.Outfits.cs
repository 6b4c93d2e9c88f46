using System.Xml.Linq;

namespace Tarko;

// costumeXML.xml: which outfits there are, and which one is worn.
public sealed partial class SavesManager
{
    /// <summary>The outfit that <see cref="unlockSkinByData"/> last made available.</summary>
    public string openedCostume { get; set; } = "";

    public XElement getSkinsNewConfig() => costumeXML.Named("skins");

    /// <summary>The outfits in the wardrobe's order, each with whether it is hidden and what it asks for.</summary>
    public XElement getHideSkinsConfig() => Xml.Resource("costume_order").Named("skins");

    public string getCurrentSkin() => getSkinsNewConfig().Text("current_skin");

    public void setCurrentSkin(string skinName)
    {
        getSkinsNewConfig().SetAttributeValue("current_skin", skinName);
        save();
    }

    public void buyCosume(string costume_name)
    {
        foreach (var record in RecordsOf(costume_name))
            record.SetAttributeValue("is_available", true);
        save();
    }

    public void activateAllCosume()
    {
        foreach (var record in getSkinsNewConfig().Elements())
            record.SetAttributeValue("is_available", true);
    }

    public void unlockSkinByData(XElement skinData)
    {
        skinData.SetAttributeValue("is_available", true);
        openedCostume = skinData.Text("name");
        save();
    }

    public void saveSuits() => costumeFile.Save();

    public int GetCollectedOutfits() => GetCollectedSuits().Count;

    public List<string> GetCollectedSuits() =>
    [
        .. from entry in getHideSkinsConfig().Elements()
           where !entry.Flag("hide")
           from record in RecordsOf(entry.Text("name"))
           where record.Flag("is_available")
           select record.Text("name"),
    ];

    private IEnumerable<XElement> RecordsOf(string outfit) =>
        getSkinsNewConfig().Elements().Where(record => record.Text("name") == outfit);
}
