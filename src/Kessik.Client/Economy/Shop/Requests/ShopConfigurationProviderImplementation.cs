/*
 * Keeps the last delivered configuration in memory; each Initialize replaces the whole of it, and
 * both getters answer null until the first one.
 */
namespace Kessik.Client.Economy.Shop.Requests;

public sealed class ShopConfigurationProviderImplementation : ShopConfigurationProvider
{
    private ShopCommonConfigurationDto? shopCommonConfigurationData;

    public void Initialize(ShopCommonConfigurationDto shopCommonConfigurationDto) => shopCommonConfigurationData = shopCommonConfigurationDto;

    public ShopCommonConfigurationDto? GetShopConfiguration() => shopCommonConfigurationData;

    public DefaultThemeOverrideDto? GetOverallTheme() => shopCommonConfigurationData?.Theme;
}
