namespace Tarko;

/// <summary>Wraps one outside service for the controller on its parent object.</summary>
public abstract class AIAProvider : Component
{
    /// <summary>Unique under its controller; the class's name when left empty.</summary>
    public string providerName = "";

    /// <summary>It initialises itself when it starts, and the controller does not wait for it.</summary>
    public bool autoInit;

    /// <summary>With <see cref="autoInit"/>: something else will call <see cref="Init"/>.</summary>
    public bool waitForExternalInit;

    public bool inited;

    public string GetName()
    {
        if (providerName == "")
            providerName = GetType().Name;
        return providerName;
    }

    public bool IsInited() => inited;

    /// <summary>Must answer exactly once, also when it gives up: the start-up waits for it.</summary>
    public abstract void Init(Action<bool>? onComplete);

    protected override void OnStart()
    {
        if (autoInit && !waitForExternalInit)
            Init(null);
    }
}
