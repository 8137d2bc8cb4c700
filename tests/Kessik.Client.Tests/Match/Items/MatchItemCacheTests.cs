/*
 * Checks that a cache which is current by its version, but empty or impossible to convert, is
 * passed over and the server is asked instead. Two fakes stand in the ServiceLocator: Versions
 * hands out the cached records and Items notes what gets loaded. The request must end at the
 * missing server connection, with no success reported and nothing loaded.
 */
using Kessik.Client.Content.MatchItems;
using Kessik.Client.Match.Items;
using Kessik.Client.Match.Items.Requests;
using Kessik.Client.Net.Caches;
using Kessik.Client.Ports.MatchItems;
using Kessik.Core.Services;

namespace Kessik.Client.Tests.Match.Items;

public sealed class MatchItemCacheTests
{
    /// <summary>
    /// Calls no cache outdated, so the version cannot be the reason for a new request. A type other
    /// than the cached list reads back as null through the cast.
    /// </summary>
    private sealed class Versions(List<ConsumableMatchItemDto>? cached) : FeatureVersionContainerService
    {
        public void Initialize(Dictionary<FeatureConfigType, int>? featureConfigVersions) { }

        public bool IsCachedFeatureConfigDeprecated(FeatureConfigType type) => false;

        public void CacheFeatureConfig<T>(FeatureConfigType type, T data) { }

        public T? GetLastCachedFeatureConfigData<T>(FeatureConfigType type) where T : class => cached as T;

        public void ResetCachedVersions() { }
    }

    /// <summary>
    /// Keeps each load as a list of its own, so that even a load of no items would be noticed.
    /// </summary>
    private sealed class Items : MatchItemInitializerService
    {
        public List<List<ConsumableMatchItem>> Loaded { get; } = [];

        public void InitializeMatchItems(List<ConsumableMatchItem> consumableMatchItems) => Loaded.Add(consumableMatchItems);
    }

    /// <summary>
    /// The second cache has one record without a type and with a null among its costs.
    /// </summary>
    public static TheoryData<string, List<ConsumableMatchItemDto>?> UnusableCaches => new()
    {
        { "empty", [] },
        { "a record that does not convert", [new(2, null, null, [null!], null, "item-2", "heart", 0, 0)] },
    };

    [Theory]
    [MemberData(nameof(UnusableCaches))]
    public void A_current_cache_that_reads_back_empty_or_does_not_convert_is_not_loaded_but_fetched_again(
        string why, List<ConsumableMatchItemDto>? cached)
    {
        // The client may have registered these services already, so one that is found is taken out
        // before the fake goes in.
        using var client = new TestClient();
        if (ServiceLocator.FindOrNull<FeatureVersionContainerService>() is not null)
            ServiceLocator.UnRegister<FeatureVersionContainerService>();
        ServiceLocator.Register(new Versions(cached));
        if (ServiceLocator.FindOrNull<MatchItemInitializerService>() is not null)
            ServiceLocator.UnRegister<MatchItemInitializerService>();
        var items = new Items();
        ServiceLocator.Register(items);
        var succeeded = 0;

        // This client has no meta server: that the request is made at all shows that the cache was passed over.
        var asked = Assert.Throws<InvalidOperationException>(() =>
            new MatchItemDataGetterRequestServiceImplementation().SendMatchItemDataGetterRequest(() => succeeded++, () => { }));

        // The message names what was missing, which tells this failure from another
        // InvalidOperationException on the way.
        Assert.Contains("ServerConnection", asked.Message);
        Assert.Equal(0, succeeded);
        Assert.Empty(items.Loaded);
        // The text only labels the case; this line gives the parameter a use.
        Assert.NotNull(why);
    }
}
