using System.Text.Json.Serialization;

namespace Tarko;

/// <summary>
/// The records that the game keeps, read and written by generated code: the published game is compiled ahead, where the
/// reflection that would work them out has no code for their lists and numbers.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyProperties = true, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(ActiveStorage.Document))]
[JsonSerializable(typeof(ActiveStorage.ReadBack))]
[JsonSerializable(typeof(ActiveStorage.ItemState))]
[JsonSerializable(typeof(ItemStorage.SavedItemList))]
[JsonSerializable(typeof(TarkoSuit))]
[JsonSerializable(typeof(LevelController.Chapter))]
[JsonSerializable(typeof(LevelController.Level))]
[JsonSerializable(typeof(TimerManager.TimersData))]
[JsonSerializable(typeof(GeoLoc.Responce))]
[JsonSerializable(typeof(AdSettings))]
[JsonSerializable(typeof(AmplitudeSettings))]
[JsonSerializable(typeof(BannerSettings))]
[JsonSerializable(typeof(ChapterSettings))]
[JsonSerializable(typeof(GameSettings))]
[JsonSerializable(typeof(RemoteConfigSettings))]
[JsonSerializable(typeof(SpecialAdID))]
[JsonSerializable(typeof(SuitsSettings))]
internal sealed partial class RecordJsonContext : JsonSerializerContext;
