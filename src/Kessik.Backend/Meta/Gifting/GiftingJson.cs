using System.Text.Json.Serialization;

namespace Kessik.Backend.Meta.Gifting;

/// <summary>
/// The bodies of the gifting routes, described when the backend is compiled; the answers are documents built as nodes.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(Gifting.GiftBody))]
internal sealed partial class GiftingJson : JsonSerializerContext;
