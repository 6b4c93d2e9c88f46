/*
 * Keeps the player's language and on/off choices as the text of child elements under the first
 * "prefs" element of the preferences document. Getters read that document, which loads on first
 * use; setters change it in memory and then call save(), which a deferral may hold back. Both go
 * through Switch, so a name that the document lacks throws an XmlException and creates nothing.
 */
using System.Xml.Linq;

namespace Tarko;

// prefs.xml: the language and the player's switches.
public sealed partial class SavesManager
{
    public string getCurrentLang() => Switch("lang").Value;

    public void setCurrentLang(string lang, bool isByUser = false)
    {
        Switch("lang").Value = lang;
        if (isByUser)
            Switch("lang_is_choosed").Value = bool.TrueString;
        save();
    }

    public bool getLangIsChoosedByUser() => IsOn("lang_is_choosed");

    /// <summary>The player's own choice, and until there is one, the system's language.</summary>
    public string WantedLanguage => getLangIsChoosedByUser() ? getCurrentLang() : App.Localization.SystemCode;

    public bool getMusic() => IsOn("music");

    public void setMusic(bool on) => Turn("music", on);

    public bool getSounds() => IsOn("sounds");

    public void setSounds(bool on) => Turn("sounds", on);

    public bool getCloud() => IsOn("cloud");

    public void setCloud(bool on) => Turn("cloud", on);

    public bool getOkReview() => IsOn("okreview");

    public void setOkReview(bool agreed) => Turn("okreview", agreed);

    public bool getChapterReview(string nameChapter) => IsOn(nameChapter);

    public void setChapterReview(string nameChapter, bool reviewed) => Turn(nameChapter, reviewed);

    private XElement Switch(string name) => prefs.Named("prefs").Child(name);

    /// <summary>
    /// The match is exact: Turn writes "True" or "False", so a lower-case "true" reads as off.
    /// </summary>
    private bool IsOn(string name) => Switch(name).Value == bool.TrueString;

    private void Turn(string name, bool on)
    {
        Switch(name).Value = on.ToString();
        save();
    }
}
