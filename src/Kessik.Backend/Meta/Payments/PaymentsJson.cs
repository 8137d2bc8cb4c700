using System.Text.Json.Serialization;

namespace Kessik.Backend.Meta.Payments;

/// <summary>
/// The bodies of the payment routes, described when the backend is compiled; the answers are documents built as nodes.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(Payments.OrderBody))]
[JsonSerializable(typeof(Payments.VerifyBody))]
internal sealed partial class PaymentsJson : JsonSerializerContext;
