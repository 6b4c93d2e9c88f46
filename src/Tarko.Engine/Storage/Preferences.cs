using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tarko.Engine;

/// <summary>Numbers and texts by key, kept on disk. Changes are written at the end of their frame, or by <see cref="Save"/>.</summary>
public sealed class Preferences : IDisposable
{
    public const string FileName = "preferences.json";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly SafeFile file = new(Path.Combine(App.DataFolder, FileName));
    private readonly JsonObject values;
    private bool hasChanges;
    private bool isUnsaved;

    public Preferences() => values = file.Read(Parse) ?? [];

    public bool Has(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public string GetString(string key, string fallback = "") => Get(key, fallback);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, float.IsFinite(value) ? value : 0);

    public void SetString(string key, string value) => Set(key, value);

    public void Delete(string key) => hasChanges |= values.Remove(key);

    public void Save()
    {
        if (hasChanges)
            isUnsaved = !file.Write(values.ToJsonString(Indented), JsonChanges.Merge);
        hasChanges = false;
    }

    // A write that has failed is not tried again in every frame, only with the next change and at the end.
    void IDisposable.Dispose()
    {
        hasChanges |= isUnsaved;
        Save();
    }

    private static JsonObject? Parse(string text) =>
        JsonNode.Parse(text) is JsonObject parsed && parsed.All(entry => entry.Value is JsonValue) ? parsed : null;

    private T Get<T>(string key, T fallback) => values[key] is JsonValue stored && stored.TryGetValue<T>(out var value) ? value : fallback;

    private void Set(string key, JsonNode value)
    {
        hasChanges |= !JsonNode.DeepEquals(values[key], value);
        values[key] = value;
    }
}
