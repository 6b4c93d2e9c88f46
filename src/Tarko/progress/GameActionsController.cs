namespace Tarko;

public sealed class GameActionsController
{
    private Action? progressReset;

    /// <summary>Raised after the player has reset the progress.</summary>
    public static Action? onProgressReset
    {
        get => App.Shared<GameActionsController>().progressReset;
        set => App.Shared<GameActionsController>().progressReset = value;
    }
}
