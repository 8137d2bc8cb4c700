/*
 * Describes the nested objects of a starter package's JSON: its badge, its items with their
 * currencies and images, and its configuration. StarterPackDataAdapter reads them and decides what
 * a missing value means.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Kessik.Client.Economy.Offers;

public sealed class BadgeDto
{
    [JsonProperty("name")] public string? name { get; set; }

    [JsonProperty("priority")] public int priority { get; set; }

    [JsonProperty("image")] public BadgeImageDto? image { get; set; }
}

public sealed class BadgeImageDto
{
    [JsonProperty("bannerText")] public string? bannerText { get; set; }
}

public sealed class StarterPackItemDto
{
    /// <summary>
    /// Decides what the item is; when null, the item has no resource.
    /// </summary>
    [JsonProperty("currency")] public CurrencyDto? currency { get; set; }

    [JsonProperty("name")] public string? name { get; set; }

    /// <summary>
    /// Used for countables and tokens; an asset is built without it.
    /// </summary>
    [JsonProperty("amount")] public int amount { get; set; }

    [JsonProperty("unit")] public JToken? unit { get; set; }

    /// <summary>
    /// The picture of decorative and table items only.
    /// </summary>
    [JsonProperty("image_url")] public string? image_url { get; set; }
}

/// <summary>What a starter package's item is: its resource type and its identity.</summary>
public sealed class CurrencyDto
{
    [JsonProperty("id")] public int id { get; set; }

    /// <summary>
    /// Compared with the adapter's type constants; any other number gives no resource.
    /// </summary>
    [JsonProperty("type")] public int type { get; set; }

    [JsonProperty("name")] public string? name { get; set; }

    [JsonProperty("priority")] public int priority { get; set; }

    [JsonProperty("image")] public ImageDto? image { get; set; }
}

public sealed class ImageDto
{
    [JsonProperty("id")] public string? id { get; set; }
}

public sealed class StarterPackConfig
{
    /// <summary>
    /// The name of a StarterPackColorTheme in any case; anything else is logged and becomes Grey.
    /// </summary>
    [JsonProperty("colorTheme")] public string? colorTheme { get; set; }

    [JsonProperty("Banner_URL_Redirection_Link")] public string? Banner_URL_Redirection_Link { get; set; }
}
