using System.Text.Json;

namespace Tarko;

/// <summary>Tuning with built-in defaults, over which a JSON text is laid: what the text does not name keeps its default.</summary>
public abstract class SettingsRecord
{
    private static readonly JsonSerializerOptions Format = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
    };

    public string ToJSON() => JsonSerializer.Serialize(this, GetType(), Format);

    /// <summary>A fresh record from the text that is in force for the key.</summary>
    protected static T Read<T>(SettName key) where T : SettingsRecord, new() =>
        Parse<T>(SettingsController.Resource.GetByName<string>(key));

    protected static T Parse<T>(string? text) where T : SettingsRecord, new()
    {
        if (string.IsNullOrWhiteSpace(text))
            return new T();
        try
        {
            return JsonSerializer.Deserialize<T>(text, Format) ?? new T();
        }
        catch (JsonException exception)
        {
            App.Log.Warning($"The text of {typeof(T).Name} cannot be read at {exception.Path}; the defaults apply.");
            return new T();
        }
    }
}
