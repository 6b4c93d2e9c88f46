/*
 * Replays onto theirs what changed between before and after, descending into nested objects, so
 * members left alone keep what another copy stored.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tarko.Engine;

public static class JsonChanges
{
    /// <summary>A <see cref="SafeFile.Merge"/> for a JSON object. It goes member by member, and takes a list as one value.</summary>
    public static string Merge(string? before, string after, string theirs)
    {
        // Throws if theirs is not a JSON object; SafeFile then writes its own text unmerged.
        var merged = JsonNode.Parse(theirs)!.AsObject();
        Carry(before is null ? [] : JsonNode.Parse(before)!.AsObject(), JsonNode.Parse(after)!.AsObject(), merged);
        return merged.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    private static void Carry(JsonObject before, JsonObject after, JsonObject onto)
    {
        foreach (var (name, _) in before.Where(member => !after.ContainsKey(member.Key)))
            onto.Remove(name);
        // From a=1, b=2 to a=1, b=3, with theirs a=5, b=2, the result is a=5, b=3.
        foreach (var (name, value) in after.Where(member => !JsonNode.DeepEquals(before[member.Key], member.Value)))
        {
            // Unless both sides hold objects, the new value replaces theirs whole, cloned because
            // a node can have only one parent.
            if (value is JsonObject section && onto[name] is JsonObject theirSection)
                Carry(before[name] as JsonObject ?? [], section, theirSection);
            else
                onto[name] = value?.DeepClone();
        }
    }
}
