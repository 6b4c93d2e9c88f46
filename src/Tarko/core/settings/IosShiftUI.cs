namespace Tarko;

/// <summary>Marks controls that would move clear of a phone's notch. No screen of ours needs the shift.</summary>
public sealed class IosShiftUI : Component
{
    public List<SceneObject> shiftObjects = [];

    protected override void OnStart() => GameSettings.GetSettings();
}
