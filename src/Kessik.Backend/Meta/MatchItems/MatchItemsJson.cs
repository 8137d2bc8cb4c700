using System.Text.Json.Serialization;

namespace Kessik.Backend.Meta.MatchItems;

/// <summary>The answers and body of the match items' routes, described when the backend is compiled.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(List<MatchItems.ItemView>))]
[JsonSerializable(typeof(MatchItems.Purchase))]
[JsonSerializable(typeof(MatchItems.Paid))]
internal sealed partial class MatchItemsJson : JsonSerializerContext;
