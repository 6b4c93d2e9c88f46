namespace Tarko;

/// <summary>Lets a button in content open a window.</summary>
public sealed class WindowOpener : Component
{
    public required CanvasWins window;

    public void Open() => WindowsManager.instance.CreateWindow(WinStorage.GetWindowByName(window)).Show();
}
