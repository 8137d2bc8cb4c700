using Kessik.Client.Economy.SeasonPass.Requests;
using Kessik.Client.Net;
using Kessik.Client.Player.Data.Shop;
using Newtonsoft.Json;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.Shop.Sections;

/// <summary>The shop's sections, first page only.</summary>
public sealed class ShopSectionsGetterRequest()
    : PlainRequest<ShopSectionsGetterResponse>(HTTPRequestType.GET, "/api/shop/section/", answer => new(answer));

public sealed class ShopSectionsGetterResponse(JsonNode? answer) : IData
{
    public ShopSectionsDtos ShopSectionDto { get; } = ShopJson.Read<ShopSectionsDtos>(answer);
}

public sealed class ShopSectionsDtos
{
    [JsonProperty("count")] public int Count { get; set; }
    [JsonProperty("next")] public string? Next { get; set; }
    [JsonProperty("previous")] public string? Previous { get; set; }
    [JsonProperty("results")] public List<ResultItem>? Results { get; set; }
}

/// <summary>One section: its slug, order, availability, texts and pictures, and its advert packages.</summary>
public sealed class ResultItem
{
    [JsonProperty("name")] public string? Name { get; set; }
    [JsonProperty("slug")] public string? Slug { get; set; }
    [JsonProperty("config")] public Dictionary<string, Config?>? LocalizedConfigDictionary { get; set; }
    [JsonProperty("priority")] public int Priority { get; set; }
    [JsonProperty("theme")] public string? Theme { get; set; }
    [JsonProperty("package_count")] public int PackageCount { get; set; }
    [JsonProperty("state")] public string? State { get; set; }
    [JsonProperty("ad_rewards")] public List<AdReward>? AdRewards { get; set; }

    /// <summary>By the reward's id as decimal text, then by language code.</summary>
    [JsonProperty("ad_config")]
    public Dictionary<string, Dictionary<string, CurrencyAndRotationalVisualConfigDto?>?>? AdConfig { get; set; }
}

public sealed class Config
{
    [JsonProperty("images")] public ImagesConfig? Images { get; set; }
    [JsonProperty("texts")] public TextsConfig? Texts { get; set; }
}

public sealed class ImagesConfig
{
    [JsonProperty("selected_icon_url")] public string? SelectedIconUrl { get; set; }
    [JsonProperty("deselected_icon_url")] public string? DeselectedIconUrl { get; set; }
    [JsonProperty("selected_background_image")] public string? SelectedBackgroundImage { get; set; }
    [JsonProperty("deselected_background_image")] public string? DeselectedBackgroundImage { get; set; }
}

public sealed class TextsConfig
{
    [JsonProperty("section_title")] public string? SectionTitle { get; set; }
}

/// <summary>A package of the section that is paid for by watching an advert; its members match by name in any case.</summary>
public sealed class AdReward
{
    public List<ItemDto>? Items { get; set; }

    public int Id { get; set; }
}
