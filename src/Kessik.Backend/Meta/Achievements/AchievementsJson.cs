using System.Text.Json.Serialization;

namespace Kessik.Backend.Meta.Achievements;

/// <summary>The answers of the achievement routes, described when the backend is compiled.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(List<Honours.LevelView>))]
[JsonSerializable(typeof(Dictionary<string, object>))]
[JsonSerializable(typeof(List<Honours.Obtained>))]
[JsonSerializable(typeof(List<Dictionary<string, object>>))]
[JsonSerializable(typeof(Honours.Pictures))]
[JsonSerializable(typeof(Honours.FeatView))]
internal sealed partial class AchievementsJson : JsonSerializerContext;
