namespace Tarko;

/// <summary>Lets a scene's events set the time scale.</summary>
public sealed class TimeScaleController : Component
{
    public void SetTimeScale(float t) => App.Time.Scale = t;
}
