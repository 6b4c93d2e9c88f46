using System.Xml.Linq;

namespace Tarko;

/// <summary>
/// The one owner of what the player has achieved and chosen. Its three documents load on first use, and every change to
/// them is written at once, unless it comes in a run that is written once at its end (Deferred). The other files of this class hold the switches, the preference keys, the progress rules and
/// the outfits.
/// </summary>
public sealed partial class SavesManager
{
    private const string SavesFileName = "saves.xml";

    private readonly StoredDocument savesFile;
    private readonly StoredDocument prefsFile;
    private readonly StoredDocument costumeFile;
    private bool isAdvertSdkReady;
    private int deferrals;
    private bool isSaveDue;

    public SavesManager()
    {
        persistentDataPath = ChooseFolder();
        savesFile = new(Path.Combine(persistentDataPath, SavesFileName), "saves_template", DocumentShapes.IsSaves);
        prefsFile = new(Path.Combine(persistentDataPath, "prefs.xml"), "system_preferences", DocumentShapes.IsPrefs);
        costumeFile = new(Path.Combine(persistentDataPath, "costumeXML.xml"), "costume_saves", DocumentShapes.IsCostumes);
    }

    public static SavesManager getI => App.Shared<SavesManager>();

    /// <summary>The advert service has initialised; start-up waits for this.</summary>
    public static bool gdprPassed { get => getI.isAdvertSdkReady; set => getI.isAdvertSdkReady = value; }

    public string persistentDataPath { get; }

    public XDocument saves => Loaded(savesFile);

    public XDocument prefs => Loaded(prefsFile);

    public XDocument costumeXML => Loaded(costumeFile);

    public bool isFailedInLevel { get; set; }

    /// <summary>"patrik", "easter", or empty outside the holidays.</summary>
    public string holidayName { get; set; } = "";

    /// <summary>How often in a row the same level has been restarted.</summary>
    public int numRestart { get; set; }

    public void loadSaves()
    {
        App.Log.Info($"load saves from disk {persistentDataPath}");
        App.Log.Info(savesFile.Exists ? $"1 load saves{savesFile.Path}" : "2 load saves False");
        savesFile.Load();
        App.Log.Info("load prefs from disk");
        prefsFile.Load();
        costumeFile.Load();

        UnlockAllChaptersInSave();
        activateAllCosume();
        AchievementsManager.instance.loadDocument();
        AchievementsManager.instance.UpdateSave();
        save();
        Free2PlayManager.instance.InitialManager();
    }

    public void save()
    {
        if (deferrals > 0)
        {
            isSaveDue = true;
            return;
        }
        if (savesFile.Save() && prefsFile.Save())
            costumeFile.Save();
    }

    /// <summary>
    /// Holds back the writing of a run of changes, such as the developer's opening of every level, until the scope ends, and
    /// then writes them once: written change by change, they took the better part of a second.
    /// </summary>
    public IDisposable Deferred()
    {
        deferrals++;
        return new DeferredSave(this);
    }

    private void EndDeferral()
    {
        if (--deferrals > 0 || !isSaveDue)
            return;
        isSaveDue = false;
        save();
    }

    private sealed class DeferredSave(SavesManager saves) : IDisposable
    {
        private bool isEnded;

        public void Dispose()
        {
            if (isEnded)
                return;
            isEnded = true;
            saves.EndDeferral();
        }
    }

    /// <summary>Starts the game over. The language, the switches and the outfits stay.</summary>
    public void removeSaves()
    {
        savesFile.Reset();
        Free2PlayManager.instance.removeTimer();
        DeleteSavesPlayerPrefs();
        loadSaves();
        save();
        checkToUnlockNextChapters();
    }

    // Earlier installs saved into the app's files folder, and go on doing so.
    private static string ChooseFolder()
    {
        var filesFolder = App.Service<IAndroidBridge>().FilesFolder;
        App.Log.Info($"3 load {filesFolder}");
        var folder = File.Exists(Path.Combine(filesFolder, SavesFileName)) ? filesFolder : App.DataFolder;
        App.Log.Info($"5 load {folder}");
        return folder;
    }

    private XDocument Loaded(StoredDocument document)
    {
        if (document.Content is null)
            loadSaves();
        return document.Content!;
    }
}
