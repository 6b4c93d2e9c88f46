/*
 * Setup takes the first GameCoreModule on each active direct child and hands the list to a routine
 * that sets them up in child order. Each module gets a callback that raises its own flag, which
 * the routine checks once a frame; until it is raised, neither the later modules nor OnReady get
 * their turn.
 */
namespace Tarko;

/// <summary>Sets up the modules on its direct children, each after the one before has reported ready.</summary>
public sealed class GameCoreModuleLoader : Component
{
    public string loaderName = "";

    public Action? OnReady { get; set; }

    public void Setup()
    {
        App.Log.Info($"================= Установка {loaderName} ==================");
        App.Log.Info("Добавляем модули...");
        var modules = GameCoreSysTools.GetModules<GameCoreModule>(Owner);
        foreach (var module in modules)
            App.Log.Info($"Добавлен модуль {module.GetType().Name}");
        StartRoutine(SetUpInTurn, modules);
    }

    private Routine SetUpInTurn(List<GameCoreModule> modules)
    {
        App.Log.Info("Начинаем установку модулей...");
        foreach (var module in modules)
        {
            App.Log.Info($"----------------- Инициализация {module.GetType().Name} --------------------");
            var isReady = false;
            // A module that calls back within its own Setup skips the wait below, and the next one
            // starts in the same frame.
            module.Setup(() => isReady = true);
            while (!isReady)
                yield return Wait.Frame;
        }
        App.Log.Info($"================= Установка {loaderName} завершена ==================");
        OnReady?.Invoke();
    }
}
