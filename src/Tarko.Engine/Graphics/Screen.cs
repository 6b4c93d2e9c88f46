namespace Tarko.Engine;

[Flags]
public enum ScreenOrientations { Portrait = 1, PortraitUpsideDown = 2, LandscapeLeft = 4, LandscapeRight = 8 }

/// <summary>The window as the game sees it. Pixels count from the upper left.</summary>
public sealed class Screen
{
    public event Action? Resized;

    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    public float Aspect => (float)Width / Height;

    /// <summary>Whether the window shows the system's pointer.</summary>
    public bool ShowsPointer { get; set; } = true;

    /// <summary>Whether the window keeps the screen saver away.</summary>
    public bool StaysAwake { get; set; }

    public bool FullScreen { get; set; }

    /// <summary>The ways in which a device may turn the picture. A desktop window never turns.</summary>
    public ScreenOrientations Orientations { get; set; } = ScreenOrientations.LandscapeLeft;

    public void Resize(int width, int height)
    {
        (width, height) = (Math.Max(1, width), Math.Max(1, height));
        if ((width, height) == (Width, Height))
            return;
        (Width, Height) = (width, height);
        Resized?.Invoke();
    }
}
