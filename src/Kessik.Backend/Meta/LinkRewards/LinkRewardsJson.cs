using System.Text.Json.Serialization;

namespace Kessik.Backend.Meta.LinkRewards;

/// <summary>The body of the link reward's route, described when the backend is compiled.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(LinkRewards.LinkClaim))]
internal sealed partial class LinkRewardsJson : JsonSerializerContext;
