namespace Tarko;

/// <summary>A window that opens another above itself, for trying the stack.</summary>
public sealed class Win_Test : Win_Basic
{
    public required Template test2;

    public void NewWindow() => WindowsManager.instance.CreateWindow(test2.Instantiate()).Show();
}
