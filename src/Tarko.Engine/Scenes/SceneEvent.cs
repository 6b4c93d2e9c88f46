namespace Tarko.Engine;

/// <summary>
/// Calls that content wires to a component, such as <c>onEnter: [gate:LevelDoor.open, "hint:SetActive(true)"]</c>.
/// Code may add its own.
/// </summary>
public sealed class SceneEvent
{
    private Action? calls;

    public void Add(Action call) => calls += call;

    public void Remove(Action call) => calls -= call;

    public void Invoke() => calls?.Invoke();
}
