namespace Tarko;

/// <summary>Writes the chapter and the level on its label: "2 - 15".</summary>
public sealed class UI_LevelNumAnim : Component
{
    protected override void OnStart() => Get<Label>().Text = $"{Game.getI.currentChapter} - {Game.getI.currentLevel}";
}
