/*
 * Receives one entry of a package's Items list; ConvertPackage carries over the name, amount,
 * priority and currency, and leaves the other fields behind.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.GameModes;

public sealed class Item
{
    /// <summary>
    /// May be null; ConvertPackage then uses "" for both currency texts.
    /// </summary>
    [JsonProperty("currency")] public Currency? Currency;
    [JsonProperty("amount")] public int Amount;
    [JsonProperty("name")] public string? Name;
    [JsonProperty("image_url")] public object? ImageUrl;
    [JsonProperty("client_content_config")] public object? ClientContentConfig;
    [JsonProperty("possession_duration")] public object? PossessionDuration;
    [JsonProperty("priority")] public int Priority;
}
