using Kessik.Client.Net;
using Kessik.Client.Net.Caches;
using Kessik.Client.Ports;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Shop.Requests;

/// <summary>
/// Loads the shop's common configuration into <see cref="ShopConfigurationProvider"/>: the copy kept for the server's current
/// version when one reads back, the server's answer otherwise. It may be asked again after a failure, as the shop's opening
/// does while the provider holds none.
/// </summary>
public sealed class ShopCommonConfigurationGetterRequester : Service
{
    /// <summary>The configuration delivered last; none until one has been.</summary>
    public ShopCommonConfigurationDto? ShopCommonConfigurationDto { get; private set; }

    public void SendRequest(Action? onComplete, Action? onFail)
    {
        var versions = ServiceLocator.Find<FeatureVersionContainerService>();
        const FeatureConfigType Feature = FeatureConfigType.ShopConfiguration;
        if (!versions.IsCachedFeatureConfigDeprecated(Feature)
            && versions.GetLastCachedFeatureConfigData<ShopCommonConfigurationDto>(Feature) is { } cached)
        {
            Deliver(cached, onComplete);
            return;
        }

        Unawaited.Forget(Fetch(versions, onComplete, onFail), "ShopCommonConfigurationGetterRequester", "to fetch the shop's configuration");
    }

    private async Task Fetch(FeatureVersionContainerService versions, Action? onComplete, Action? onFail)
    {
        var configuration = await new ShopCommonConfigurationGetterRequest()
            .Ask(answer => (ShopCommonConfigurationDto?)answer.GetShopCommonConfigurationDto(), _ => null);
        if (configuration is null)
        {
            onFail?.Invoke();
            return;
        }

        versions.CacheFeatureConfig(FeatureConfigType.ShopConfiguration, configuration);
        Deliver(configuration, onComplete);
    }

    private void Deliver(ShopCommonConfigurationDto configuration, Action? onComplete)
    {
        ShopCommonConfigurationDto = configuration;
        ServiceLocator.Find<ShopConfigurationProvider>().Initialize(configuration);
        onComplete?.Invoke();
        ServiceLocator.Find<FeatureInitBufferService>().MarkReady(FeatureKeys.ShopConfiguration);
    }
}
