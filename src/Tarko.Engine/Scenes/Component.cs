namespace Tarko.Engine;

/// <summary>
/// A behaviour attached to a <see cref="SceneObject"/>. Content may set its public fields and properties, and must set those
/// marked <c>required</c>. Life cycle: loaded, created, enabled, started, then physics step, frame and late frame over and
/// over, then disabled and destroyed.
/// </summary>
public abstract partial class Component
{
    private bool isCreated;

    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>A disabled component gets no frames, but its timed calls and routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled and on an active object: true from <see cref="OnEnable"/> until <see cref="OnDisable"/>.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    public string Name => Owner.Name;

    internal bool IsStarted { get; private set; }

    /// <summary>Whether <see cref="Lifecycle"/> holds it in its per-frame lists.</summary>
    internal bool IsEnlisted { get; set; }

    public T Get<T>() where T : class => Owner.Get<T>();

    public T Get<T>(string childPath) where T : class => Owner.Get<T>(childPath);

    public SceneObject Child(string path) => Owner.Child(path);

    /// <summary>Removes this component alone, at the end of the frame. <see cref="SceneObject.Destroy()"/> removes the object.</summary>
    public void Remove() => App.Lifecycle.DestroyLater(this);

    public override string ToString() => $"{GetType().Name} on {Owner.Path}";

    /// <summary>
    /// Content has set every field of the whole scene or template copy, and nothing runs yet. The place to refuse bad values
    /// with a <see cref="ContentException"/>. Also called on inactive objects and by the content check.
    /// </summary>
    protected internal virtual void OnLoaded() { }

    /// <summary>Once, when the object is first active, whether or not the component is enabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the component's first frame.</summary>
    protected virtual void OnStart() { }

    protected internal virtual void OnPhysicsStep() { }

    protected internal virtual void OnFrame() { }

    protected internal virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    protected internal virtual void OnAppFocus(bool hasFocus) { }

    protected internal virtual void OnAppPause(bool paused) { }

    protected internal virtual void OnAppQuit() { }

    /// <summary>Runs a callback so that an exception in it is logged and the frame goes on.</summary>
    internal void Guard(Action<Component> callback) => Guard(static (component, run) => run(component), callback);

    internal void Guard<T>(Action<Component, T> callback, T argument)
    {
        try
        {
            callback(this, argument);
        }
        catch (Exception exception)
        {
            App.Log.Fault(Owner, exception);
        }
    }

    /// <summary>Makes the calls that bring the component in line with its own switch and its object's.</summary>
    internal void Refresh()
    {
        if (Owner is null || IsDestroyed)
            return;
        if (!isCreated && Owner.IsActive)
        {
            isCreated = true;
            Guard(static component => component.OnCreate());
        }
        if (!Owner.IsActive)
            StopAllRoutines();
        SetLive(Enabled && Owner.IsActive && !IsDestroyed);
    }

    internal void Start()
    {
        IsStarted = true;
        Guard(static component => component.OnStart());
    }

    internal void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        SetLive(false);
        if (isCreated)
            Guard(static component => component.OnDestroy());
        Cancel<NamedJob>(null);
    }

    private void SetLive(bool live)
    {
        if (IsLive == live)
            return;
        IsLive = live;
        if (live)
        {
            App.Lifecycle.Enlist(this);
            Guard(static component => component.OnEnable());
        }
        else
        {
            Guard(static component => component.OnDisable());
        }
    }
}
