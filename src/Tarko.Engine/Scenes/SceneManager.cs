namespace Tarko.Engine;

/// <summary>The open scene: changes it, and finds things in it. Searches see active objects only, in hierarchy order.</summary>
public sealed class SceneManager
{
    private readonly List<SceneObject> roots = [];
    private SceneLoad? requested;

    // Held so that the library keeps them: a restart leaves a level for one scene and comes straight back.
    private (SceneFile? Open, SceneFile? Before) recent;

    /// <summary>Raised with the new scene's name once its objects are created, before they start.</summary>
    public event Action<string>? Loaded;

    /// <summary>The name of the open scene; empty before the first.</summary>
    public string Name { get; private set; } = "";

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Whether another scene has been asked for, so that the open one is only passing, as a loading screen is.</summary>
    public bool IsAboutToChange => requested is not null;

    public bool Exists(string name) => SceneFile.Exists(App.Content, name);

    /// <summary>Replaces the open scene at the start of the next frame. Of several requests the last one holds.</summary>
    public SceneLoad Load(string name) => Load(SceneFile.Named(App.Content, name));

    public SceneLoad Load(SceneFile scene) => requested = new SceneLoad(() => scene);

    /// <summary>
    /// Reads the scene on another thread while the open one plays on for a few frames. It opens after the same number of
    /// frames however fast the machine is, so that runs repeat.
    /// </summary>
    public SceneLoad LoadInBackground(string name)
    {
        var content = App.Content;
        var reading = Task.Run(() => SceneFile.Named(content, name));
        return requested = new SceneLoad(() => reading.GetAwaiter().GetResult()) { FramesLeft = SceneLoad.BackgroundFrames };
    }

    /// <summary>Finds by name, or by the end of a path such as "UI/level_stars".</summary>
    public SceneObject? Find(string name)
    {
        foreach (var root in roots)
        {
            if (root.FindActive(name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>As <see cref="Find(string)"/>, for an object that the scene must have.</summary>
    public SceneObject Get(string name) =>
        Find(name) ?? throw new InvalidOperationException($"The scene {Name} has no active object '{name}'.");

    public List<SceneObject> FindAllTagged(string tag) =>
        [.. roots.SelectMany(root => root.SelfAndDescendants()).Where(found => found.IsActive && found.Tag == tag)];

    /// <summary>The first component of the type in the scene, in hierarchy order, without allocating.</summary>
    public T? Find<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in roots)
        {
            if (root.FindInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. roots.SelectMany(root => root.FindAllInChildren<T>(includeInactive))];

    internal void AddRoot(SceneObject root) => roots.Add(root);

    internal void RemoveRoot(SceneObject root) => roots.Remove(root);

    internal void OpenRequestedScene()
    {
        if (requested is { } load && load.CountDown())
            Finish(load);
    }

    internal void DestroyEverything() => DestroyRoots(static _ => true);

    private void Finish(SceneLoad load)
    {
        requested = null;
        Scheduler.Guard(null, () => Open(load.Scene()));
        load.IsDone = true;
    }

    private void Open(SceneFile scene)
    {
        // Built first: a scene that cannot be built leaves the old one standing.
        var stage = scene.Build();
        DestroyRoots(static root => !root.OutlivesScene);
        (Name, recent) = (scene.Name, (scene, recent.Open));
        Camera.Create(scene.CameraPosition);
        SceneObject.EnterScene(stage);
        Loaded?.Invoke(Name);
    }

    // An object's last callback may make another, which has to go as well.
    private void DestroyRoots(Predicate<SceneObject> isDoomed)
    {
        while (roots.Find(isDoomed) is { } root)
            root.DestroyNow();
    }
}
