namespace Tarko;

/// <summary>The button of every screen. It shows one of three faces, clicks when pressed and posts its event when let go.</summary>
public sealed class UI_Button : EventComponent
{
    private const string DeveloperButton = "secret_button";

    /// <summary>Shows the faces; left empty, it is the sprite on the button's own object.</summary>
    public Sprite? graphix;

    /// <summary>The faces are the pictures of this name followed by "_up", "_over" and "_down".</summary>
    public required string buttonName;

    [Posts]
    public string eventWillSend = "";

    public bool isEnabled = true;
    public SceneEvent onPress = new();

    /// <summary>Gives the button other faces, as a switch does when it is flipped.</summary>
    public void ChangeFaces(string stem)
    {
        buttonName = stem;
        Show("_up");
    }

    public void onHoverOver()
    {
        if (isEnabled)
            Show("_over");
    }

    public void onHoverOut()
    {
        if (isEnabled)
            Show("_up");
    }

    public void onButtonDown()
    {
        if (!isEnabled)
            return;
        SoundsManager.getI.callAction("i_tap");
        Show("_down");
        onPress.Invoke();
    }

    public void onButtonUp()
    {
        if (!isEnabled)
            return;
        Show("_up");
        if (eventWillSend is not "")
            Post(eventWillSend);
    }

    protected override void OnStart()
    {
        if (Name == DeveloperButton && !SavesManager.getI.SecretButton)
            return;
        var touch = Get<TouchItem>();
        touch.HoverOver += onHoverOver;
        touch.HoverOut += onHoverOut;
        touch.Down += onButtonDown;
        touch.Up += onButtonUp;
    }

    private void Show(string face) => (graphix ??= Get<Sprite>()).Show(buttonName + face);
}
