using Kessik.Core.Services;
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Shop.Configuration;

/// <summary>The shop's configuration that is common to all of it: its texts per language.</summary>
public sealed class ShopCommonConfigurationDto
{
    [JsonProperty("config")]
    public ConfigDto? Config { get; set; }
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

/// <summary>Holds the shop configuration that was delivered last; none until one has been.</summary>
public interface ShopConfigurationProvider : Service
{
    void Initialize(ShopCommonConfigurationDto shopCommonConfigurationDto);

    ShopCommonConfigurationDto? GetShopConfiguration();
}

public sealed class ShopConfigurationProviderImplementation : ShopConfigurationProvider
{
    private ShopCommonConfigurationDto? shopCommonConfigurationData;

    public void Initialize(ShopCommonConfigurationDto shopCommonConfigurationDto) => shopCommonConfigurationData = shopCommonConfigurationDto;

    public ShopCommonConfigurationDto? GetShopConfiguration() => shopCommonConfigurationData;
}
