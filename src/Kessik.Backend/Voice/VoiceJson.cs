using System.Text.Json.Serialization;

namespace Kessik.Backend.Voice;

/// <summary>The body and the answer of the route that hands out voice tokens.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(VoiceAsk))]
[JsonSerializable(typeof(VoicePassage))]
internal sealed partial class VoiceJson : JsonSerializerContext;
