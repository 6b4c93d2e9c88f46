/*
 * Instantiates window prefabs by the enum member's own name, so member and prefab must be renamed
 * together.
 */
namespace Tarko;

/// <summary>The prefabs in Windows/Wins.</summary>
public enum CanvasWins { none, LockedPanelTest, ageGatePanel, developPanel }

public static class WinStorage
{
    public static SceneObject GetWindowByName(CanvasWins name) => Template.Load($"prefabs/Windows/Wins/{name}").Instantiate();
}
