using Kessik.Client.Economy.Shop.LimitedOffers;
using Kessik.Client.Player.Data.Shop;
using Kessik.Core.Services;
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Shop.Requests;

/// <summary>The shop's configuration that is common to all of it: its texts per language, and the look of packages without their own.</summary>
public sealed class ShopCommonConfigurationDto
{
    [JsonProperty("config")]
    public ConfigDto? Config { get; set; }

    [JsonProperty("theme")]
    public DefaultThemeOverrideDto? Theme { get; set; }
}

public sealed class ConfigDto
{
    /// <summary>By language code; "fa" is looked for first.</summary>
    [JsonProperty("languages")]
    public Dictionary<string, LanguageTextsDto>? Languages { get; set; }
}

public sealed class LanguageTextsDto
{
    /// <summary>The shop's texts in one language, by key.</summary>
    [JsonProperty("texts")]
    public Dictionary<string, string?>? Texts { get; set; }
}

/// <summary>The shop's own look, by language code.</summary>
public sealed class DefaultThemeOverrideDto
{
    [JsonProperty("name")] public string? Name { get; set; }

    [JsonProperty("visual_context")]
    public Dictionary<string, DefaultSectionVisualConfigDto?>? LocalizedVisualConfig { get; set; }

    [JsonProperty("theme_type")] public string? ThemeType { get; set; }
}

/// <summary>The page's backgrounds, and the look of each section's packages that bring none of their own.</summary>
public sealed class DefaultSectionVisualConfigDto
{
    [JsonProperty("page_background_url")] public string? PageBackgroundUrl { get; set; }
    [JsonProperty("gifting_page_background_url")] public string? GiftingPageBackgroundUrl { get; set; }
    [JsonProperty("rotational_section_theme")] public CurrencyAndRotationalVisualConfigDto? RotationalSectionTheme { get; set; }
    [JsonProperty("gem_and_coin_section_theme")] public CurrencyAndRotationalVisualConfigDto? GemAndCoinSectionTheme { get; set; }
    [JsonProperty("limited_offer_section_theme")] public VisualConfigDto? LimitedOfferSectionTheme { get; set; }
}

/// <summary>Holds the shop configuration that was delivered last; none until one has been.</summary>
public interface ShopConfigurationProvider : Service
{
    void Initialize(ShopCommonConfigurationDto shopCommonConfigurationDto);

    ShopCommonConfigurationDto? GetShopConfiguration();

    /// <summary>
    /// The shop's own look; none when the configuration has none, and also while no configuration has been delivered, so that
    /// packages without a look of their own are shown plain rather than left out.
    /// </summary>
    DefaultThemeOverrideDto? GetOverallTheme();
}

public sealed class ShopConfigurationProviderImplementation : ShopConfigurationProvider
{
    private ShopCommonConfigurationDto? shopCommonConfigurationData;

    public void Initialize(ShopCommonConfigurationDto shopCommonConfigurationDto) => shopCommonConfigurationData = shopCommonConfigurationDto;

    public ShopCommonConfigurationDto? GetShopConfiguration() => shopCommonConfigurationData;

    public DefaultThemeOverrideDto? GetOverallTheme() => shopCommonConfigurationData?.Theme;
}
