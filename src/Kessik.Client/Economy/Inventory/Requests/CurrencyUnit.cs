using Newtonsoft.Json;

namespace Kessik.Client.Economy.Inventory.Requests;

/// <param name="Type">0 countable, 1 avatar, 2 sticker, 3 token, 4 decorative, 5 table item.</param>
/// <param name="SecondaryTypeSlug">For a decorative item, the slug of its sub-section.</param>
public sealed record CurrencyUnit(
    [property: JsonProperty("id")] int Id,
    [property: JsonProperty("type")] int Type,
    [property: JsonProperty("priority")] int Priority,
    [property: JsonProperty("image")] CurrencyImage? Image,
    [property: JsonProperty("image_url")] string? ImageUrl,
    [property: JsonProperty("secondary_type_id")] string? SecondaryTypeSlug)
{
    [JsonProperty("monetary_type")]
    public string MonetaryType { get; init; } = "";

    [JsonProperty("name")]
    public string Name { get; init; } = "";
}
