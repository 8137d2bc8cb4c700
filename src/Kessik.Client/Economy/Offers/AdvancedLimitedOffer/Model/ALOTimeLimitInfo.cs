/*
 * Holds the offer's window in Unix seconds and the texts shown once it can no longer be bought.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

public sealed class ALOTimeLimitInfo
{
    [JsonProperty("check_out_store_text")] public string? checkOutStoreText { get; set; }
    [JsonIgnore] public long OfferStartTime { get; set; }
    [JsonIgnore] public long OfferEndTime { get; set; }
    /// <summary>
    /// Counts only while IsNextOfferStartTimeDeclared is true; otherwise the card shows the
    /// not-declared text.
    /// </summary>
    [JsonIgnore] public long NextOfferStartTime { get; set; }
    [JsonIgnore] public bool IsNextOfferStartTimeDeclared { get; set; }
    [JsonProperty("wait_for_next_special_offer_text")] public string? WaitForNextSpecialOfferText { get; set; }
    [JsonProperty("timer_style")] public DisplayBar? Timer { get; set; }
}
