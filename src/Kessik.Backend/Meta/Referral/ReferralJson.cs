using System.Text.Json.Serialization;

namespace Kessik.Backend.Meta.Referral;

/// <summary>
/// The body of the referral route, described when the backend is compiled; the answers are documents built as nodes.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(Referrals.Claim))]
internal sealed partial class ReferralJson : JsonSerializerContext;
