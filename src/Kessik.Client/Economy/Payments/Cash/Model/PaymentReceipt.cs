using Newtonsoft.Json;

namespace Kessik.Client.Economy.Payments;

/// <summary>
/// The proof of a paid order, kept on the device until the server has verified it. The verify's attempt key is kept with it,
/// so that asking again after a lost answer is the same attempt. While the gateway has not yet answered a press of pay, the
/// order is kept without its receipt (<see cref="IsPaying"/>), and the next start reads the order for it.
/// </summary>
public sealed record PaymentReceipt(
    [property: JsonProperty("receipt")] string Receipt,
    [property: JsonProperty("order_id")] string OrderId,
    [property: JsonProperty("shop_package")] int PackageId,
    [property: JsonProperty("verify_route")] string VerifyRoute,
    [property: JsonProperty("verify_key")] string VerifyKey)
{
    [JsonIgnore]
    public bool IsPaying => Receipt.Length == 0;
}
