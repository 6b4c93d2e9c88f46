namespace Tarko;

/// <summary>Chains the start-up: the remote settings, then the core modules, and the item storages as soon as they can be.</summary>
public sealed class InitSceneController : Component
{
    public required GameCoreModuleLoader moduleLoader;

    private bool areModulesStarted;

    public void Run()
    {
        RemoteConfigLoader.OnReady += OnRemoteConfigLoaded;
        App.Service<StorageSys>().OnReady += OnStorageReady;
        moduleLoader.OnReady += OnModuleLoaderReady;
    }

    /// <summary>Also bound to the settings loader's watchdog, for when the service never gets as far as the request.</summary>
    public void SetUpModulesOnce()
    {
        if (areModulesStarted)
            return;
        areModulesStarted = true;
        moduleLoader.Setup();
    }

    protected override void OnStart() => Run();

    private void OnRemoteConfigLoaded()
    {
        RemoteConfigLoader.OnReady -= OnRemoteConfigLoaded;
        SetUpModulesOnce();
    }

    private void OnStorageReady()
    {
        App.Service<StorageSys>().OnReady -= OnStorageReady;
        GameControllers.Get.InitControllers();
    }

    private void OnModuleLoaderReady()
    {
        moduleLoader.OnReady -= OnModuleLoaderReady;
        App.Log.Warning("OnModuleLoaderReady");
    }
}
