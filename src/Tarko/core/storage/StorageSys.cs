namespace Tarko;

/// <summary>The module that loads the key/value stores on its children.</summary>
public sealed class StorageSys : GameCoreModule
{
    private readonly List<IActiveStorage> storages = [];

    /// <summary>Null in a game that has not been through the first scene.</summary>
    public static StorageSys? Get => App.FindService<StorageSys>();

    /// <summary>The store of exactly this type, once the set-up has collected it.</summary>
    public T? GetStorage<T>() where T : class, IActiveStorage => (T?)storages.Find(storage => storage.GetType() == typeof(T));

    public override void Setup(Action onComplete) => StartRoutine(LoadStores, onComplete);

    protected override void OnCreate() => App.Provide(this);

    private Routine LoadStores(Action onComplete)
    {
        foreach (var storage in GameCoreSysTools.GetModules<ActiveStorage>(Owner))
        {
            storages.Add(storage);
            App.Log.Info($"Добавлено хранилище {storage.GetType().Name}");
        }
        App.Log.Info("Начинаем инициализацию хранилищ...");
        foreach (var storage in storages)
        {
            var isLoaded = false;
            storage.Setup(() => isLoaded = true);
            while (!isLoaded)
                yield return Wait.Frame;
            yield return Wait.Frame;
        }
        ReportReady(onComplete);
    }
}
