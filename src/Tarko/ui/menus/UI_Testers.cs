namespace Tarko;

/// <summary>The credits' panel on how the game is tested.</summary>
public sealed class UI_Testers : ClosablePanel<UI_Testers>
{
    public required TouchItem closeButton;

    protected override void OnStart() => closeButton.Up += close;
}
