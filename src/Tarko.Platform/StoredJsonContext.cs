using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarko.Platform;

/// <summary>The stored state of the stand-ins, read and written by generated code rather than worked out by reflection.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    WriteIndented = true,
    UseStringEnumConverter = true)]
[JsonSerializable(typeof(StoredNotifications.State))]
[JsonSerializable(typeof(LocalGamesService.Profile))]
internal sealed partial class StoredJsonContext : JsonSerializerContext
{
    private static int isRehearsed;

    /// <summary>The generated options, with the player's own words left readable in the files.</summary>
    public static JsonSerializerOptions Format =>
        field ??= new JsonSerializerOptions(Default.Options) { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// Has each stored type written and read once, on another thread and once a run. Its code is compiled the first time,
    /// and the first change, the reminders' of the intro's last frame, would otherwise stop that frame for some 40 ms.
    /// </summary>
    public static void Rehearse()
    {
        if (Interlocked.Exchange(ref isRehearsed, 1) != 0)
            return;
        Task.Run(() =>
        {
            StoredJson<StoredNotifications.State>.Rehearse(StoredNotifications.State.Sample);
            StoredJson<LocalGamesService.Profile>.Rehearse(new LocalGamesService.Profile { Achievements = { ["sample"] = 1 } });
        });
    }
}
