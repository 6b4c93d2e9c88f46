namespace Tarko;

/// <summary>Fits the camera to a reference rectangle, when the scene asks for it.</summary>
public sealed class CameraResizer : Component
{
    /// <summary>The reference rectangle, in pixels.</summary>
    public required float minWidth, minHeight;

    public required float pixelsPerUnit;

    public float GetRefRatio() => minWidth / minHeight;

    public float GetCurrentRatio() => App.Screen.Aspect;

    public bool IsPadScreen() => GetCurrentRatio() < GetRefRatio();

    /// <summary>A wider screen keeps the reference's height, a narrower one its width.</summary>
    public void Resize() => Camera.Main.Fit(new Vector2(minWidth, minHeight) / pixelsPerUnit);
}
