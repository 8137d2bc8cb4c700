using System.Text.Json.Serialization;

namespace Kessik.Backend.Meta.Rewards;

/// <summary>The answers and body of the reward package routes, described when the backend is compiled.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(List<RewardPackages.PlayerReward>))]
[JsonSerializable(typeof(RewardPackages.ClaimBody))]
[JsonSerializable(typeof(RewardPackages.Claimed))]
internal sealed partial class RewardsJson : JsonSerializerContext;
