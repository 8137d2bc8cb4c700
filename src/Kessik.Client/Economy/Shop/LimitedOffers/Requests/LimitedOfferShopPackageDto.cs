/*
 * Carries the terms around one package: when it runs, how many may be bought and which turn it is.
 * The attributes adapter requires the window and the package, and treats the other nullable values
 * as optional.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Shop.LimitedOffers;

/// <summary>One offer: its window (Unix seconds as decimal text), its stock, the player's share and its turn.</summary>
public sealed class LimitedOfferShopPackageDto
{
    [JsonProperty("start_offer_at")] public string? StartOfferAt { get; set; }
    [JsonProperty("end_offer_at")] public string? EndOfferAt { get; set; }
    /// <summary>
    /// Feeds both the player's purchases and the remaining count; a negative value suppresses the
    /// remaining count.
    /// </summary>
    [JsonProperty("total_use_limit")] public int? TotalUseLimit { get; set; }
    [JsonProperty("per_player_use_limit")] public int? PerPlayerUseLimit { get; set; }
    [JsonProperty("advanced_offer_shop_package")] public AdvancedOfferShopPackageDto? AdvancedOfferShopPackageDto { get; set; }
    [JsonProperty("next_offer_time")] public string? NextOfferTime { get; set; }
    [JsonProperty("offer_turn")] public OfferTurn? OfferTurn { get; set; }
    /// <summary>
    /// The JSON key differs from the property name; a missing key leaves the timer hidden.
    /// </summary>
    [JsonProperty("preserve_visible")] public bool IsTimerVisible { get; set; }
    [JsonProperty("position_visible")] public bool IsIterationVisible { get; set; }
    [JsonProperty("buy_count")] public int? BuyCount { get; set; }
}
