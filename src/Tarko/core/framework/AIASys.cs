namespace Tarko;

/// <summary>The core module that sets up the service controllers on its children, one after another.</summary>
public sealed class AIASys : GameCoreModule
{
    private readonly OrderedDictionary<Type, AIASystemController> controllers = [];

    public static AIASys? Get => App.FindService<AIASys>();

    public AIASystemController? GetControllerByType(Type type) => controllers.GetValueOrDefault(type);

    public override void Setup(Action onComplete) => StartRoutine(SetUpControllers, onComplete);

    /// <summary>The registered controller or, when the call comes too early, an empty one that does nothing.</summary>
    internal static T ControllerOrEmpty<T>(string complaint) where T : AIASystemController, new()
    {
        if (Get?.GetControllerByType(typeof(T)) is T controller)
            return controller;
        App.Log.Info(complaint);
        return new T();
    }

    protected override void OnCreate() => App.Provide(this);

    private Routine SetUpControllers(Action onComplete)
    {
        foreach (var controller in GameCoreSysTools.GetModules<AIASystemController>(Owner))
        {
            controllers.Add(controller.GetType(), controller);
            App.Log.Info($"Добавлен контроллер {controller.GetType().Name}");
        }
        App.Log.Info("Начинаем инициализацию контроллеров...");
        foreach (var (type, controller) in controllers)
        {
            App.Log.Info($"----------------- Инициализация {type.Name} --------------------");
            var isReady = false;
            controller.Setup(() => isReady = true);
            while (!isReady)
                yield return Wait.Frame;
        }
        ReportReady(onComplete);
    }
}
