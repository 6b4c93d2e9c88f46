namespace Tarko;

/// <summary>
/// Holds the controllers of the item lists, a model of the player's progress that is kept beside the save
/// documents.
/// </summary>
public sealed class GameControllers : Component
{
    public static GameControllers Get => App.Service<GameControllers>();

    public LevelController LevelController { get; } = new();

    public TarkoSuitsController TarkoSuitsController { get; } = new();

    /// <summary>To be called once the storage module is ready.</summary>
    public void InitControllers()
    {
        App.Log.Info("Init GameControllers...");
        LevelController.Init();
        TarkoSuitsController.Init();
    }

    protected override void OnCreate() => App.Provide(this);
}
