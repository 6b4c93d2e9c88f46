using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tarko.Platform;

/// <summary>A service's own state, as a JSON file in the data folder that is rewritten with every change.</summary>
internal sealed class StoredJson<T> where T : class, new()
{
    private static readonly JsonTypeInfo<T> Format = (JsonTypeInfo<T>)StoredJsonContext.Format.GetTypeInfo(typeof(T));

    private readonly SafeFile file;

    public StoredJson(string fileName)
    {
        file = new SafeFile(Path.Combine(App.DataFolder, fileName));
        Value = file.Read(Parse) ?? new T();
    }

    public T Value { get; }

    /// <summary>Writes a sample and reads it back, as a first change would, and leaves no file.</summary>
    public static void Rehearse(T sample) => Parse(Write(sample));

    public void Change(Action<T> change)
    {
        change(Value);
        file.Write(Write(Value), JsonChanges.Merge);
    }

    private static T? Parse(string text) => JsonSerializer.Deserialize(text, Format);

    private static string Write(T value) => JsonSerializer.Serialize(value, Format);
}
