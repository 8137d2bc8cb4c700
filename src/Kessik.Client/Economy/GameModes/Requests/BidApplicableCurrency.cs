/*
 * Receives one currency in which a match type's bid may be placed, as the server's JSON gives it.
 * LiveOpsModelAdapter.ConvertMatchType copies the fields by position into a
 * BidApplicableCurrencyModel, so a new field needs a change in both.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.GameModes;

public sealed class BidApplicableCurrency
{
    [JsonProperty("id")] public int Id;
    [JsonProperty("uuid")] public string? Uuid;
    [JsonProperty("is_active")] public bool IsActive;
    [JsonProperty("updated_time")] public DateTime UpdatedTime;
    [JsonProperty("created_time")] public DateTime CreatedTime;
    [JsonProperty("monetary_type")] public string? MonetaryType;
    [JsonProperty("type")] public int Type;
    [JsonProperty("name")] public string? Name;
    [JsonProperty("priority")] public int Priority;
    [JsonProperty("image")] public object? Image;
    [JsonProperty("image_url")] public object? ImageUrl;
    [JsonProperty("secondary_type")] public object? SecondaryType;
}
