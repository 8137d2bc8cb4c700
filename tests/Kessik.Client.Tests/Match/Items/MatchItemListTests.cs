/*
 * Follows the way from a current cache to filled items: records are cached under a version, the
 * installers register the services, and one request loads the container. No server is set up and
 * no frame is stepped, so the items can come only from the cache, within the call itself.
 */
using Kessik.Client.Match.Items;
using Kessik.Client.Match.Items.Requests;
using Kessik.Client.Net.Caches;
using Kessik.Client.Ports.MatchItems;
using Kessik.Core.Services;

namespace Kessik.Client.Tests.Match.Items;

public sealed class MatchItemListTests
{
    [Fact]
    public void A_current_cache_fills_the_items_without_asking_the_server()
    {
        using var client = new TestClient();
        var versions = new FeatureVersionContainerServiceImplementation(
            new CacheHandlerImplementation());
        // The version is made known before the records are cached, so that they count as current.
        versions.Initialize(new() { [FeatureConfigType.MatchItemsData] = 3 });
        versions.CacheFeatureConfig(FeatureConfigType.MatchItemsData, new List<ConsumableMatchItemDto>
        {
            new(5, new(2, "t", "Emote"), null, [new(1, new(1, null, 0, "coin"), 30, 1)], null, "u5", "egg", 0, 0),
        });
        ServiceLocator.Register(versions);
        var container = new MatchItemContainer();
        new MatchItemInitializerServiceInstaller(container).Install();
        new MatchItemDataGetterRequestServiceInstaller().Install();

        var loaded = false;
        ServiceLocator.Find<MatchItemDataGetterRequestService>().SendMatchItemDataGetterRequest(() => loaded = true, () => { });
        Assert.True(loaded);
        // The cached record is named "egg" and costs 30; looking it up as "EGG" shows that case
        // does not matter.
        Assert.Equal(30, container.RetrieveMatchItemWithReadAccess("EGG")!.GetCurrentBaseCost().GetCurrency().GetAmount());
    }
}
