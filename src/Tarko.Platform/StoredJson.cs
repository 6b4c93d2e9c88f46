using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarko.Platform;

/// <summary>A service's own state, as a JSON file in the data folder that is rewritten with every change.</summary>
internal sealed class StoredJson<T> where T : class, new()
{
    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter() },
    };

    private readonly SafeFile file;

    public StoredJson(string fileName)
    {
        file = new SafeFile(Path.Combine(App.DataFolder, fileName));
        Value = file.Read(text => JsonSerializer.Deserialize<T>(text, Format)) ?? new T();
    }

    public T Value { get; }

    public void Change(Action<T> change)
    {
        change(Value);
        file.Write(JsonSerializer.Serialize(Value, Format), JsonChanges.Merge);
    }
}
