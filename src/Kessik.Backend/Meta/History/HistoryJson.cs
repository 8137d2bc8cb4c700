using System.Text.Json.Serialization;

namespace Kessik.Backend.Meta.History;

/// <summary>The answer of the match history's route, described when the backend is compiled.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(List<MatchHistory.Past>))]
internal sealed partial class HistoryJson : JsonSerializerContext;
