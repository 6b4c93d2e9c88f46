using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tarko.Platform;

/// <summary>
/// Every key, id and address of the game: the content's settings.json, with the data folder's laid over it member by member.
/// These are classes, not records, so that printing one can never put a key into the log.
/// </summary>
public sealed class PlatformSettings
{
    public const string FileName = "settings.json";

    private static readonly JsonDocumentOptions Lenient = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    public required string PackageId { get; init; }

    /// <summary>Whether the game's wish for the whole screen is granted, or it stays in its window.</summary>
    public required bool FullScreen { get; init; }

    public required WebSection Web { get; init; }

    /// <summary>Web addresses, and pages of our own, by name. An empty one is never asked for.</summary>
    public required Dictionary<string, string?> Addresses { get; init; }

    public required RemoteSection RemoteSettings { get; init; }

    public required AdvertSection Adverts { get; init; }

    public required AnalyticsSection Analytics { get; init; }

    public required DemoSection Demo { get; init; }

    public static PlatformSettings Current => App.Service<PlatformSettings>();

    public string Address(string name) => Addresses.GetValueOrDefault(name) ?? "";

    internal static PlatformSettings Load()
    {
        var builtIn = App.Content.ReadText(FileName);
        var ownFile = Path.Combine(App.DataFolder, FileName);
        try
        {
            if (File.Exists(ownFile))
                return Bind(Overlay(Parse(builtIn), Parse(File.ReadAllText(ownFile))));
        }
        catch (Exception exception)
            when (exception is JsonException or ArgumentException or InvalidOperationException or IOException
                or UnauthorizedAccessException)
        {
            // The reader's own message may quote the file, keys and all.
            App.Log.Warning($"The {FileName} in the data folder cannot be used ({exception.GetType().Name}) and is ignored.");
        }
        return Bind(Parse(builtIn));
    }

    private static JsonObject Parse(string text) =>
        JsonNode.Parse(text, documentOptions: Lenient) as JsonObject ?? throw new JsonException("Not an object.");

    private static JsonObject Overlay(JsonObject under, JsonObject over)
    {
        foreach (var (name, value) in over)
        {
            if (under[name] is JsonObject section && value is JsonObject changes)
                Overlay(section, changes);
            else
                under[name] = value?.DeepClone();
        }
        return under;
    }

    private static PlatformSettings Bind(JsonObject document) => document.Deserialize(PlatformJsonContext.Default.PlatformSettings)!;

    public sealed class WebSection
    {
        public required float TimeOutSeconds { get; init => field = Math.Clamp(value, 0.01f, 600); }
        public required int MaxAnswerBytes { get; init => field = Math.Max(1, value); }
    }

    public sealed class RemoteSection
    {
        /// <summary>
        /// A web address, or the path of a file from the data folder that stays inside it, or a file of the content by its
        /// path there; empty for none.
        /// </summary>
        public required string Source { get; init; }

        public required string EnvironmentId { get; init; }
    }

    public sealed class AdvertSection
    {
        public required string PlatformName { get; init; }
        public required string SdkKey { get; init; }
        public required string DefaultAppKey { get; init; }
        public required string InterstitialUnit { get; init; }
        public required string RewardedUnit { get; init; }
        public required string BannerUnit { get; init; }
    }

    public sealed class DemoSection
    {
        public required string ServiceId { get; init; }
        public required string SecretKey { get; init; }
    }

    public sealed class AnalyticsSection
    {
        public required int MaxFileBytes { get; init; }
        public required string SampledApiKey { get; init; }
        public required string ProgressAppId { get; init; }
        public required string ProgressSecret { get; init; }
        public required string AttributionApiKey { get; init; }
    }
}
