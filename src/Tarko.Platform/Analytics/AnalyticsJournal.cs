using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Tarko.Platform;

/// <summary>
/// Where every analytics service writes instead of sending: one JSON line to a call, in a file of the data folder.
/// A full file loses its older half.
/// </summary>
public sealed class AnalyticsJournal(int maxBytes, IAndroidBridge device)
{
    public const string FileName = "analytics.jsonl";

    private readonly string path = Path.Combine(App.DataFolder, FileName);
    private bool hasWarned;

    /// <param name="identified">Whether the line may say which install it came from.</param>
    internal void Write(string service, string call, bool identified, string? name = null, EventData? data = null)
    {
        var line = new OrderedDictionary<string, object>
        {
            ["time"] = App.WallClock.GetUtcNow(),
            ["service"] = service,
            ["call"] = call,
        };
        if (name is not null)
            line["name"] = name;
        if (data is not null)
            line["data"] = data;
        if (identified)
            line["install"] = device.AdvertisingId;
        var text = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(text))
            WriteValue(writer, line);
        Append([.. text.WrittenSpan, (byte)'\n']);
    }

    // Written by hand, as the serializer would write them: the values are of any type, and the published game, compiled
    // ahead, has no code to work out the unforeseen ones by reflection. What is none of these is written as its text.
    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case DateTimeOffset time:
                writer.WriteStringValue(time);
                break;
            case DateTime time:
                writer.WriteStringValue(time);
                break;
            case float number:
                writer.WriteNumberValue(number);
                break;
            case double number:
                writer.WriteNumberValue(number);
                break;
            case decimal number:
                writer.WriteNumberValue(number);
                break;
            case Enum or byte or sbyte or short or ushort or int or uint or long:
                writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case ulong number:
                writer.WriteNumberValue(number);
                break;
            case IEnumerable<KeyValuePair<string, object?>> table:
                writer.WriteStartObject();
                foreach (var (key, item) in table)
                {
                    writer.WritePropertyName(key);
                    WriteValue(writer, item);
                }
                writer.WriteEndObject();
                break;
            case System.Collections.IEnumerable items:
                writer.WriteStartArray();
                foreach (var item in items)
                    WriteValue(writer, item);
                writer.WriteEndArray();
                break;
            default:
                writer.WriteStringValue(EventData.TextOf(value));
                break;
        }
    }

    private void Append(byte[] line)
    {
        if (line.Length > maxBytes / 2)
            return;
        try
        {
            Directory.CreateDirectory(App.DataFolder);
            using var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            if (file.Length + line.Length >= maxBytes)
                KeepNewerHalf(file);
            SeekFreshLine(file);
            file.Write(line);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!hasWarned)
                App.Log.Warning($"Could not write {FileName}: {exception.Message}");
            hasWarned = true;
        }
    }

    // A run that was killed may have left half a line, which must not spoil the next one.
    private static void SeekFreshLine(FileStream file)
    {
        if (file.Length == 0)
            return;
        file.Seek(-1, SeekOrigin.End);
        if (file.ReadByte() != '\n')
            file.WriteByte((byte)'\n');
    }

    private void KeepNewerHalf(FileStream file)
    {
        var tail = new byte[maxBytes / 2];
        file.Seek(-tail.Length, SeekOrigin.End);
        file.ReadExactly(tail);
        var firstLineEnd = Array.IndexOf(tail, (byte)'\n');
        file.SetLength(0);
        if (firstLineEnd >= 0)
            file.Write(tail.AsSpan(firstLineEnd + 1));
    }
}
