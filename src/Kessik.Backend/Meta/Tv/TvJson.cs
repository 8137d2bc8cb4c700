using System.Text.Json.Serialization;

namespace Kessik.Backend.Meta.Tv;

/// <summary>The pages of the matches that anyone may watch.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(TvPage))]
[JsonSerializable(typeof(TvMatch))]
[JsonSerializable(typeof(TvGroupMatch))]
internal sealed partial class TvJson : JsonSerializerContext;
