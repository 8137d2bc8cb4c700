using Newtonsoft.Json;

namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

// An offer card's model: the authored parts come in the package's "image"; the fields without a key are the client's,
// completed from the offer by AdvancedOfferResponseAdapter.

public sealed class ALOModel
{
    [JsonProperty("theme_info")] public ALOThemeInfo? ThemeInfo { get; set; }
    [JsonProperty("title_info")] public ALOTitleInfo? Title { get; set; }
    [JsonProperty("reward_info")] public ALORewardInfo? Reward { get; set; }
    [JsonProperty("period_info")] public ALOPeriodInfo? Period { get; set; }
    [JsonProperty("payment_info")] public ALOPaymentInfo? Payment { get; set; }
    [JsonProperty("time_limit_info")] public ALOTimeLimitInfo? TimeLimit { get; set; }
    [JsonProperty("quantity_limit_info")] public ALOQuantityLimitInfo? QuantityLimit { get; set; }
    [JsonProperty("ribbon_info")] public ALORibbonInfo? RibbonInfo { get; set; }
    [JsonProperty("help_info")] public ALOHelpInfo? HelpInfo { get; set; }
    [JsonProperty("supporter_info")] public ALOSupporterInfo? SupporterInfo { get; set; }

    /// <summary>The card template to make: 0 when the theme does not say.</summary>
    [JsonIgnore] public int DefaultThemeId => ThemeInfo?.DefaultThemeId ?? 0;
}
