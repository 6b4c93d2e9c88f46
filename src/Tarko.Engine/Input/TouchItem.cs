namespace Tarko.Engine;

/// <summary>Reports what the pointer does on the <see cref="TouchBox"/> of its object.</summary>
public sealed class TouchItem : Component
{
    public event Action? Down;

    /// <summary>The press that began here has ended, wherever the pointer is now.</summary>
    public event Action? Up;

    /// <summary>Follows <see cref="Up"/> when the pointer is still on the item.</summary>
    public event Action? Click;

    public event Action? HoverOver;

    public event Action? HoverOut;

    /// <summary>For content: called with <see cref="Click"/>.</summary>
    public SceneEvent OnClick { get; set; } = new();

    public bool IsPressed => App.Input.Pressed == this;

    internal void RaiseDown() => Raise(Down);

    internal void RaiseUp() => Raise(Up);

    internal void RaiseClick() => Raise(Click + OnClick.Invoke);

    internal void RaiseHover(bool isOver) => Raise(isOver ? HoverOver : HoverOut);

    private void Raise(Action? handlers)
    {
        if (handlers is not null && !IsDestroyed)
            Scheduler.Guard(Owner, handlers);
    }
}
