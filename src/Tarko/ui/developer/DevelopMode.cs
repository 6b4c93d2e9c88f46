namespace Tarko;

/// <summary>The hidden developer mode. <see cref="SavesManager.SecretButton"/> keeps it.</summary>
public sealed class DevelopMode : Component
{
    /// <summary>Told the new state whenever the mode is set.</summary>
    public static Action<bool>? OnChangeDevelopMode
    {
        get => App.Shared<Listeners>().Changed;
        set => App.Shared<Listeners>().Changed = value;
    }

    public static bool IsDevelopMode() => SavesManager.getI.SecretButton;

    public void SwitchDevelopMode()
    {
        var isOn = !IsDevelopMode();
        SavesManager.getI.SecretButton = isOn;
        App.Log.Info($"DevelopMode:{isOn}");
    }

    private sealed class Listeners
    {
        public Action<bool>? Changed { get; set; }
    }
}
