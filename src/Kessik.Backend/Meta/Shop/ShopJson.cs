using System.Text.Json.Serialization;

namespace Kessik.Backend.Meta.Shop;

/// <summary>
/// The body of the shop's purchases, described when the backend is compiled; the answers are documents built as nodes.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(Shop.PurchaseBody))]
internal sealed partial class ShopJson : JsonSerializerContext;
