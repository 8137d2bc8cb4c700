using Newtonsoft.Json;

namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

// The advanced limited offers as the meta server sends them. Keys are the server's; a missing key leaves its default.

/// <summary>One turn of a scheduled offer: its window, what is left of it, and the package sold in it.</summary>
public sealed class AdvancedOfferResponse
{
    /// <summary>The turn's own id, which the bought record holds.</summary>
    [JsonProperty("id")] public int Id { get; set; }

    /// <summary>Unix seconds as decimal text.</summary>
    [JsonProperty("start_offer_at")] public string? StartOfferAt { get; set; }

    [JsonProperty("end_offer_at")] public string? EndOfferAt { get; set; }

    /// <summary>Units left for everyone; 30000 or more is no limit.</summary>
    [JsonProperty("total_use_limit")] public int TotalUseLimit { get; set; }

    [JsonProperty("per_player_use_limit")] public int PerPlayerUseLimit { get; set; }

    [JsonProperty("advanced_offer_shop_package")] public AdvancedOfferShopPackage? AdvancedOfferShopPackage { get; set; }

    /// <summary>The next turn's start, Unix seconds as text; empty or absent when it is not declared.</summary>
    [JsonProperty("next_offer_time")] public string? NextOfferTime { get; set; }

    [JsonProperty("offer_turn")] public OfferTurn? OfferTurn { get; set; }

    /// <summary>The server's word on whether this player has used up their share; none from a server that does not say.</summary>
    [JsonProperty("has_bought")] public bool? HasBought { get; set; }
}
