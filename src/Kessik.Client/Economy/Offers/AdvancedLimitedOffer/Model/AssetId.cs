/*
 * Carries a single asset id under the JSON key "id".
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

public sealed class AssetId
{
    [JsonProperty("id")] public string? Id { get; set; }
}
