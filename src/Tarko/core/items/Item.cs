using System.Text.Json.Serialization;

namespace Tarko;

/// <summary>A record in an <see cref="ItemStorage"/>. Its public fields are what is stored.</summary>
public class Item
{
    [JsonPropertyOrder(-1)]
    public string id = "";

    public string ToJson() => Json.Write(this);
}
