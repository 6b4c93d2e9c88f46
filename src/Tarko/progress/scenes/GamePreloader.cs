namespace Tarko;

/// <summary>Runs the preload scene: fetches the scene that <see cref="GlobalScenesManager"/> is heading for.</summary>
public sealed class GamePreloader : Component
{
    protected override void OnStart()
    {
        var flow = GlobalScenesManager.instance;
        flow.currentLevel = GlobalScenesManager.ExistingOrMainMenu(flow.currentLevel);
        App.Scenes.Get("reload_layer").SetActive(!SceneNames.IsLevel(flow.currentLevel) || flow.isReloaded || flow.isBlack);
        App.Scenes.LoadInBackground(flow.currentLevel);
        if (AudioObjects.Music is not null)
            NotificationCenter.getI.postNotification("will_change_scene");
    }
}
