namespace Tarko;

/// <summary>The popup that tells the player why something cannot be opened yet.</summary>
public sealed class UI_LockedMessage : Component
{
    private const string ContainerName = "Locked Message Container";
    private const float DepthFromCamera = 70;
    private const float ClosingSeconds = 0.5f;

    public required TouchItem okBtn;
    public required SceneObject lockedLevels, lockedSkin, lockedComingChapter, locked_exclusive_tshirt;

    private bool isShow;

    public enum LockedMessageType { lockedLevels, lockedSkin, lockedComingChapter, locked_exclusive_tshirt }

    /// <summary>Whether a message is on the screen, be it on its way out.</summary>
    public static bool IsOpen => App.Scenes.Find(ContainerName) is not null;

    public LockedMessageType current { get; private set; }

    /// <summary>The container that holds the popup.</summary>
    public SceneObject lmc => Owner.Parent ?? Owner;

    public static UI_LockedMessage add(LockedMessageType type, int numOfStarsNeed = 0, int numOfPuzzlesNeed = 0)
    {
        var container = new SceneObject(ContainerName) { LocalPosition = new Vector3(0, 0, Camera.Main.Position.Z + DepthFromCamera) };
        var popup = Template.Load("prefabs/UI/LockedMessage").Instantiate(container, container.Position).Get<UI_LockedMessage>();
        popup.configurate(type);
        return popup;
    }

    /// <summary>Apologises for a level that is not part of this build, and answers whether it had to.</summary>
    public static bool ExcuseIfMissing(string levelScene)
    {
        if (App.Scenes.Exists(levelScene))
            return false;
        UI_Overlay.add();
        add(LockedMessageType.lockedComingChapter);
        return true;
    }

    public void hide()
    {
        Get<Animator>().Enabled = true;
        Get<Animator>().SetTrigger("hide");
        App.Time.Scale = 1;
        UI_Overlay.remove();
        Invoke(remove, ClosingSeconds);
        isShow = false;
    }

    public void HideMessage() => hide();

    /// <summary>Takes the popup away at once and leaves the overlay.</summary>
    public void RemoveMessage()
    {
        okBtn.Up -= hide;
        lmc.Destroy();
    }

    protected override void OnFrame()
    {
        if (isShow && App.Input.TakeBack())
            hide();
    }

    /// <summary>In units: room for a first line that runs longer in these languages.</summary>
    private static float SecondLineDrop(string language) => language switch { "ja" => 1.1f, "ko-KR" => 0.7f, "sl" => 1.3f, _ => 0 };

    private void configurate(LockedMessageType type)
    {
        switch (type)
        {
            case LockedMessageType.lockedLevels:
                UI_Overlay.add();
                lockedLevels.Child("second_need").LocalPosition -= SecondLineDrop(SavesManager.getI.getCurrentLang()) * Vector3.UnitY;
                lockedLevels.SetActive(true);
                break;
            case LockedMessageType.lockedSkin:
                lockedSkin.SetActive(true);
                break;
            case LockedMessageType.lockedComingChapter:
                lockedComingChapter.SetActive(true);
                break;
            case LockedMessageType.locked_exclusive_tshirt:
                UI_Overlay.add();
                okBtn.Owner.SetActive(false);
                okBtn = locked_exclusive_tshirt.Get<TouchItem>("exit_btn");
                locked_exclusive_tshirt.SetActive(true);
                locked_exclusive_tshirt.Get<TouchItem>("okay_btn").Up += hide;
                break;
        }
        current = type;
        okBtn.Up += hide;
        isShow = true;
        SoundsManager.getI.callAction("item_locked");
        Get<Animator>().SetTrigger("show");
    }

    private void remove()
    {
        UI_Overlay.remove();
        RemoveMessage();
    }
}
