using System.Text.Json.Serialization;

namespace Kessik.Backend.Meta.Wallet;

/// <summary>The wallet as answers write it, described when the backend is compiled.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(WalletEntry[]))]
[JsonSerializable(typeof(List<WalletEntry>))]
[JsonSerializable(typeof(WalletEntry))]
[JsonSerializable(typeof(CurrencyView))]
internal sealed partial class WalletJson : JsonSerializerContext;
