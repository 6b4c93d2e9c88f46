namespace Tarko.Engine;

/// <summary>A named node of the scene: a place in the world, its children and the components that give it behaviour.</summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool isInScene;
    private bool isBeingDestroyed;

    /// <summary>Makes an empty object at its parent's origin, or at the world's.</summary>
    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        Link(parent);
        if (parent is null)
            EnterScene();
        else
            IsActive = parent.IsActive;
    }

    private SceneObject(string name) => Name = name;

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>The line of content that describes it, or that uses its prefab. Null for an object made by code.</summary>
    public SourceLine? Source { get; internal set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's own switch.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Switched on, as are all its ancestors.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    internal bool OutlivesScene { get; private set; }

    /// <summary>A root outside the scene, on which a whole tree can be built before any of it is called.</summary>
    internal static SceneObject Detached(string name) => new(name);

    public void SetActive(bool active)
    {
        ActiveSelf = active;
        RefreshActive();
    }

    /// <summary>Moves the object to the end of another's children, or to the top of the scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = true)
    {
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot become a child of {parent.Path}.");
        var placement = (Position, Rotation, WorldScale);
        Unlink();
        Link(parent);
        if (keepWorldPlacement)
            (Position, Rotation, WorldScale) = placement;
        if (parent is null)
            EnterScene();
        else
            RefreshActive();
    }

    /// <summary>Whether this is the other object or lies anywhere under it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Keeps the object when the scene changes. It moves to the top of the hierarchy.</summary>
    public void KeepAcrossScenes()
    {
        if (Parent is not null)
            SetParent(null);
        OutlivesScene = true;
    }

    /// <summary>Attaches a component. It is set up first, then created at once if the object is active.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Owner = this;
        components.Add(component);
        component.Refresh();
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Destroys the object and all under it at the end of the frame.</summary>
    public void Destroy() => App.Lifecycle.DestroyLater(this);

    public void Destroy(float afterSeconds) => Tween.After(this, afterSeconds, Destroy);

    public void DestroyNow()
    {
        if (isBeingDestroyed)
            return;

        // The tree stays whole until its last callback has run, so that each can still reach its neighbours.
        var tree = SelfAndDescendants().ToList();
        tree.ForEach(member => member.isBeingDestroyed = true);
        foreach (var component in tree.SelectMany(member => member.components).ToList())
            component.Destroy();
        foreach (var member in tree)
            (member.IsDestroyed, member.IsActive) = (true, false);
        Unlink();
    }

    public override string ToString() => Path;

    internal void RemoveNow(Component component)
    {
        component.Destroy();
        components.Remove(component);
    }

    /// <summary>Makes every child of a detached object a root of the scene, all of them before any is called.</summary>
    internal static void EnterScene(SceneObject stage)
    {
        var affected = new List<Component>();
        foreach (var root in stage.children)
        {
            root.Link(null);
            root.isInScene = true;
            App.Scenes.AddRoot(root);
            root.SpreadActive(affected);
        }
        foreach (var component in affected)
            component.Refresh();
    }

    private void EnterScene()
    {
        isInScene = true;
        App.Scenes.AddRoot(this);
        RefreshActive();
    }

    private void Link(SceneObject? parent)
    {
        Parent = parent;
        parent?.children.Add(this);
        Moved();
    }

    private void Unlink()
    {
        if (isInScene)
            App.Scenes.RemoveRoot(this);
        isInScene = false;
        Parent?.children.Remove(this);
    }

    // The whole tree learns its new state first, so that a callback finds its neighbours as they will be.
    private void RefreshActive()
    {
        if (IsActive == ShouldBeActive)
            return;
        var affected = new List<Component>();
        SpreadActive(affected);
        foreach (var component in affected)
            component.Refresh();
    }

    private bool ShouldBeActive => ActiveSelf && !IsDestroyed && (Parent?.IsActive ?? isInScene);

    private void SpreadActive(List<Component> affected)
    {
        if (IsActive == ShouldBeActive)
            return;
        IsActive = !IsActive;
        affected.AddRange(components);
        foreach (var child in children)
            child.SpreadActive(affected);
    }
}
