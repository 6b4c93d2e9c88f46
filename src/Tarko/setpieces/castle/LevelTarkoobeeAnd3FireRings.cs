namespace Tarko;

/// <summary>Rings of fire that stay dark until the level's event lights them, every time it comes.</summary>
public sealed class LevelTarkoobeeAnd3FireRings : EventComponent
{
    /// <summary>The level's name for the moment the rings light.</summary>
    [Hears]
    public string event_name = "";

    public List<SceneObject> activateObjects = [];

    protected override void OnCreate()
    {
        if (event_name.Length > 0)
            Listen(event_name, activate);
    }

    protected override void OnStart()
    {
        foreach (var ring in activateObjects)
            ring.SetActive(false);
    }

    private void activate(object? sender)
    {
        foreach (var ring in activateObjects)
            ring.SetActive(true);
    }
}
