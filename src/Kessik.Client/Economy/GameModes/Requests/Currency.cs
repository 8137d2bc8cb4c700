/*
 * Receives the currency nested in an entry cost or a package item; ConvertCurrency and
 * ConvertPackage read Name, MonetaryType, Image and ImageUrl, and the rest stays here.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.GameModes;

public sealed class Currency
{
    [JsonProperty("monetary_type")] public string? MonetaryType;
    [JsonProperty("type")] public int Type;
    [JsonProperty("name")] public string? Name;
    [JsonProperty("priority")] public int Priority;
    [JsonProperty("image")] public object? Image;
    [JsonProperty("image_url")] public string? ImageUrl;
    [JsonProperty("secondary_type")] public object? SecondaryType;
}
