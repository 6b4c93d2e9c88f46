namespace Tarko;

/// <summary>Tuning with built-in defaults, over which a JSON text is laid: what the text does not name keeps its default.</summary>
public abstract class SettingsRecord
{
    public string ToJSON() => Json.Write(this);

    /// <summary>A fresh record from the text that is in force for the key.</summary>
    protected static T Read<T>(SettName key) where T : SettingsRecord, new() =>
        Parse<T>(SettingsController.Resource.GetByName<string>(key));

    protected static T Parse<T>(string? text) where T : SettingsRecord, new() => Json.Read<T>(text ?? "", typeof(T).Name) ?? new T();
}
