namespace Tarko;

/// <summary>Turns developer mode into two events for content: one at once, and one at every change.</summary>
public sealed class DevelopModeListener : Component
{
    public SceneEvent onDevelopModeOn = new();
    public SceneEvent onDevelopModeOff = new();

    public void OnChangeDevelopMode(bool isOn) => (isOn ? onDevelopModeOn : onDevelopModeOff).Invoke();

    protected override void OnEnable()
    {
        DevelopMode.OnChangeDevelopMode -= OnChangeDevelopMode;
        DevelopMode.OnChangeDevelopMode += OnChangeDevelopMode;
        OnChangeDevelopMode(DevelopMode.IsDevelopMode());
    }

    protected override void OnDestroy() => DevelopMode.OnChangeDevelopMode -= OnChangeDevelopMode;
}
