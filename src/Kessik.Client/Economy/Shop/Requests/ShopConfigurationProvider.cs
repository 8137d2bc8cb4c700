using Kessik.Core.Services;

namespace Kessik.Client.Economy.Shop.Requests;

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
