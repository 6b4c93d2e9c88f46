namespace Tarko;

/// <summary>The hedges that fill the sides of a window that is wider than the backdrops.</summary>
public sealed class SideOverlay : Component
{
    private const float LeastAspect = 2;
    private const float Depth = -50;

    /// <summary>In units, for each unit of the setting <see cref="GameSettings.shiftAmount"/>.</summary>
    private const float Shift = 0.7f;

    public required SceneObject oldR, oldL;

    /// <summary>A second pair, for a layout with a banner; kept hidden.</summary>
    public SceneObject? newR, newL;

    public bool inLevel;

    public void Turn(bool turn) => Owner.SetActive(turn);

    public void TurnSideForIphone()
    {
        var shift = Shift * GameSettings.GetSettings().shiftAmount;
        Turn(true);
        ShowShifted("leftContainer", -shift);
        ShowShifted("rightContainer", shift);
    }

    public void ShowShifted(string container, float x)
    {
        Child(container).Position += x * Vector3.UnitX;
        Child(container).SetActive(true);
    }

    protected override void OnCreate()
    {
        if (inLevel)
        {
            oldR.SetActive(true);
            oldL.SetActive(true);
            newR?.SetActive(false);
            newL?.SetActive(false);
        }
        Owner.Position = Owner.Position with { Z = Depth };
        App.Screen.Resized += FitWindow;
        FitWindow();
    }

    protected override void OnDestroy() => App.Screen.Resized -= FitWindow;

    private void FitWindow() => Turn(App.Screen.Aspect >= LeastAspect);
}
