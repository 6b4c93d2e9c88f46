using System.Text.Json;

namespace Tarko.Platform;

/// <summary>A remote-settings answer. A key that is missing, or holds another kind of value, reads as the default.</summary>
public sealed class RemoteValues(IReadOnlyDictionary<string, JsonElement> values)
{
    public static RemoteValues None { get; } = new(new Dictionary<string, JsonElement>());

    public bool HasKey(string key) => values.ContainsKey(key);

    public bool GetBool(string key) => this[key].ValueKind == JsonValueKind.True;

    public int GetInt(string key) => this[key].ValueKind == JsonValueKind.Number && this[key].TryGetInt32(out var number) ? number : 0;

    public string GetString(string key) => this[key].ValueKind == JsonValueKind.String ? this[key].GetString()! : "";

    public string GetJson(string key) =>
        this[key].ValueKind is JsonValueKind.Object or JsonValueKind.Array ? this[key].GetRawText() : "{}";

    private JsonElement this[string key] => values.GetValueOrDefault(key);

    /// <summary>Null when the text is not a JSON object.</summary>
    public static RemoteValues? Parse(string text)
    {
        try
        {
            return JsonSerializer.Deserialize(text, PlatformJsonContext.Default.DictionaryStringJsonElement) is { } parsed ? new RemoteValues(parsed) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
