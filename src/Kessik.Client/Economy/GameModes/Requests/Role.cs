/*
 * Receives one role from a match type's display settings; ConvertMatchTypeConfig copies its six
 * texts by position into a RoleModel, nulls included.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.GameModes;

public sealed class Role
{
    [JsonProperty("name")] public string? Name;
    [JsonProperty("code")] public string? Code;
    [JsonProperty("role_button_url")] public string? RoleButtonUrl;
    [JsonProperty("role_container_url")] public string? RoleContainerUrl;
    [JsonProperty("coin_reward_text")] public string? CoinRewardText;
    [JsonProperty("currency_type")] public string? CurrencyType;
}
