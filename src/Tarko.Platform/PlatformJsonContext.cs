using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarko.Platform;

/// <summary>
/// The settings and the remote values, read by generated code: the published game is compiled ahead, where the reflection
/// that would work them out has no code for their numbers and tables.
/// </summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(PlatformSettings))]
[JsonSerializable(typeof(Dictionary<string, JsonElement>))]
internal sealed partial class PlatformJsonContext : JsonSerializerContext;
