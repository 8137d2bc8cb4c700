/*
 * Holds what the price button needs: the prices, the currency, the discount and whether the player
 * already has the offer. The presenter looks at HasBought first, then HasDiscount, and only then
 * at NormalPrice.
 */
using Kessik.Client.Economy.Shop.OlderShop;
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

public sealed class ALOPaymentInfo
{
    [JsonIgnore] public bool HasBought { get; set; }
    [JsonIgnore] public string? Sku { get; set; }
    [JsonIgnore] public CurrencyType CurrencyType { get; set; }
    [JsonIgnore] public long NormalPrice { get; set; }
    [JsonIgnore] public bool HasDiscount { get; set; }
    [JsonIgnore] public bool ShowDiscountBadgeOnButton { get; set; }
    [JsonProperty("discount_percentage")] public int DiscountPercentage { get; set; }
    [JsonProperty("price_button_style")] public PriceButtonElement? PriceButton { get; set; }
    [JsonProperty("discount_badge_style")] public DiscountElement? Discount { get; set; }
    /// <summary>
    /// Comes with the card, while PriceAfterDiscount is set from the package's price.
    /// </summary>
    [JsonProperty("price_before_discount")] public long PriceBeforeDiscount { get; set; }
    [JsonIgnore] public long PriceAfterDiscount { get; set; }
}
