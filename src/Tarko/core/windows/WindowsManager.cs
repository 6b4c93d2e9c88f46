/*
 * Opens and closes windows through a pool of reusable containers. CreateWindow fills a container
 * and puts it on a new top layer; when its Show takes effect, the container calls back and enters
 * the history. CloseWindow hides it, and the end of the hiding calls back to take it out of the
 * history and give up its panel. When the history runs empty, the pool is destroyed and the next
 * window starts with new containers.
 */
namespace Tarko;

/// <summary>
/// The stack of modal windows. A window is opened in one chain:
/// <c>WindowsManager.instance.CreateWindow(WinStorage.GetWindowByName(name)).Show()</c>.
/// </summary>
public sealed class WindowsManager : Component
{
    private const int minLayer = 100;

    /// <summary>The containers that are shown, the top window last.</summary>
    private readonly List<WindowContainer> history = [];

    private readonly List<WindowContainer> pool = [];
    private int highestLayer;

    public static WindowsManager instance => App.FindService<WindowsManager>() ?? Make();

    /// <summary>The last window has been closed.</summary>
    public Action? onHistoryClear { get; set; }

    public Action<WindowContainer>? OnWindowShow { get; set; }

    public Action<WindowContainer>? OnAfterWindowHidden { get; set; }

    /// <summary>Readies a container with the panel in it. One that holds a panel of that name already keeps its own.</summary>
    public WindowContainer CreateWindow(SceneObject panel)
    {
        // Tries a container whose panel has this name, then an empty one, and only then adds
        // another to the pool.
        var container = HolderOf(panel) ?? (pool.Find(free => free.GetContent() is null) ?? AddContainer()).SetContent(panel);
        container.SetCanvasLayer(GetNewHighestLayer());
        container.Owner.SetActive(false);
        // A reused container was faded towards 0 when it last closed; this restores it and cancels
        // a fade still running.
        container.SetCanvasAlpha(1);
        return container;
    }

    /// <summary>
    /// The first call gives 100 and the next 101, so a newer window lies above the older ones.
    /// </summary>
    public int GetNewHighestLayer() => highestLayer = Math.Max(minLayer, highestLayer + 1);

    public void CloseWindow(SceneObject panel, Action? onComplete = null)
    {
        if (HolderOf(panel) is { } container)
            CloseWindow(container, onComplete);
        else
            App.Log.Error("Error on CloseWindow: " + panel.Name);
    }

    public void CloseWindow(WindowContainer container, Action? onComplete = null)
    {
        if (history is [.., var below, _])
            below.UpdateContainer();
        // Runs last in the hiding: the container has already left the history and called its
        // onHideWindow, and if it was the last window its object has been destroyed.
        container.Hide(() =>
        {
            onComplete?.Invoke();
            OnAfterWindowHidden?.Invoke(container);
        });
    }

    public void OnHistoryClear()
    {
        // Panels kept inside hidden containers are given up as well, so their names are no longer
        // found.
        foreach (var container in pool)
            container.Owner.DestroyNow();
        pool.Clear();
        history.Clear();
        highestLayer = minLayer;
        onHistoryClear?.Invoke();
    }

    protected override void OnEnable() => App.Scenes.Loaded += DropSceneWindows;

    protected override void OnDisable() => App.Scenes.Loaded -= DropSceneWindows;

    private static WindowsManager Make()
    {
        var manager = new SceneObject("WindowsManager").Add<WindowsManager>();
        manager.Owner.KeepAcrossScenes();
        App.Provide(manager);
        return manager;
    }

    private WindowContainer? HolderOf(SceneObject panel) => pool.Find(container => container.GetContent()?.Name == panel.Name);

    private WindowContainer AddContainer()
    {
        var container = Template.Load("prefabs/Windows/Window").Instantiate(Owner).Get<WindowContainer>();
        container.onShowProcessStart = AddToHistory;
        container.onHideProcessEnd = RemoveFromHistory;
        pool.Add(container);
        return container;
    }

    private void AddToHistory(WindowContainer container)
    {
        // Removing first keeps one entry per container and moves a window that is shown again to
        // the top.
        history.Remove(container);
        history.Add(container);
    }

    private void RemoveFromHistory(WindowContainer container)
    {
        if (!history.Remove(container))
        {
            App.Log.Error($"Ошибка при удалении из истории! lastIndex={history.Count - 1}, index=-1");
            return;
        }
        // Must come before the clearing below, which destroys the container. Only a panel that is
        // destroyed on closing leaves the container free for a panel of another name.
        container.RemoveContent();
        if (history.Count == 0)
            OnHistoryClear();
    }

    private void DropSceneWindows(string scene)
    {
        // Walks a copy, top window first, because RemoveFromHistory changes the list. Windows
        // dropped here skip Hide, so neither its animation nor the closing callbacks run.
        foreach (var container in Enumerable.Reverse(history).ToList())
        {
            // The new scene's camera may stand elsewhere.
            if (container.GetWindowMotor().DontDestoyOnLoadNewScene())
                container.Owner.MoveTo(Camera.Main[Anchor.MiddleCenter]);
            else
                RemoveFromHistory(container);
        }
    }
}
