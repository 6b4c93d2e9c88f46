using System.Globalization;

namespace Tarko.Platform;

/// <summary>The named values of an analytics event, in the order they were added.</summary>
public sealed class EventData : OrderedDictionary<string, object?>
{
    public EventData() { }

    private EventData(IEnumerable<KeyValuePair<string, object?>> pairs) : base(pairs) { }

    public static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>The text of the value at a position, or null when there are not that many.</summary>
    public string? TextAt(int index) => index < Count ? TextOf(GetAt(index).Value) : null;

    public EventData AsTexts() => new(this.Select(pair => KeyValuePair.Create<string, object?>(pair.Key, TextOf(pair.Value))));

    public EventData Only(Predicate<object?> keepsValue) => new(this.Where(pair => keepsValue(pair.Value)));
}
