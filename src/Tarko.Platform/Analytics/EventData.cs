using System.Globalization;

namespace Tarko.Platform;

/// <summary>The named values of an analytics event, in the order they were added.</summary>
public sealed class EventData : OrderedDictionary<string, object?>
{
    public static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>The text of the value at a position, or null when there are not that many.</summary>
    public string? TextAt(int index) => index < Count ? TextOf(GetAt(index).Value) : null;
}
