using System.Text.Json.Serialization;

namespace Kessik.Backend.Meta.Gifts;

/// <summary>The body of the gift code's route, described when the backend is compiled.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(GiftCodes.Redemption))]
internal sealed partial class GiftsJson : JsonSerializerContext;
