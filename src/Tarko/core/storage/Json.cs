using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tarko;

/// <summary>How the game's plain records become JSON texts and come back: compactly, by their public fields.</summary>
public static class Json
{
    private static readonly JsonSerializerOptions Format = new(RecordJsonContext.Default.Options)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write(object record) => JsonSerializer.Serialize(record, Format.GetTypeInfo(record.GetType()));

    /// <summary>
    /// The record with the text laid over its defaults. Null for an empty text, and for one that is no such record or is
    /// not sound, which is logged under <paramref name="source"/>.
    /// </summary>
    public static T? Read<T>(string text, string source, Func<T, bool>? isSound = null) where T : class
    {
        if (text == "")
            return null;
        try
        {
            if (JsonSerializer.Deserialize(text, (JsonTypeInfo<T>)Format.GetTypeInfo(typeof(T))) is { } record && isSound?.Invoke(record) != false)
                return record;
            App.Log.Warning($"{source} has the wrong shape and is ignored.");
        }
        catch (JsonException exception)
        {
            // The reader's own message may quote the text, and some texts carry keys.
            App.Log.Warning($"{source} cannot be read at {exception.Path} and is ignored.");
        }
        return null;
    }
}
