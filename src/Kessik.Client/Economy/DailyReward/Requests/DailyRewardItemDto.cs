/*
 * Carries one reward of a package as JSON: a currency and how much of it is paid.
 */
using Kessik.Client.Player.Currencies;
using Newtonsoft.Json;

namespace Kessik.Client.Economy.DailyReward;

public sealed class DailyRewardItemDto
{
    [JsonProperty("currency")]
    public CurrencyDto? Currency { get; set; }

    [JsonProperty("amount")]
    public int Amount { get; set; }

    [JsonProperty("name")]
    public string? Name { get; set; }
}
