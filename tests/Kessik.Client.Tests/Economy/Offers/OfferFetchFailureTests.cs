/*
 * Puts five offer fetches through two kinds of failure, a 503 on the fetch's own path and a
 * stopped backend, and counts the callbacks. The Starts table maps a case name to the path and to
 * a delegate that begins the fetch. Fetches turns the table's keys into theory rows, and the test
 * looks the name up again, so only a string and a flag travel through the theory data.
 */
using Kessik.Client.Economy.Offers;
using Kessik.Client.Economy.Offers.AdvancedLimitedOffer;
using Kessik.Client.Economy.Offers.LimitedOffers;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Tests.Economy.Shop;
using Kessik.Client.Ui;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;
using Quorvel.Foundation.Core.ConfigurationManagement;

namespace Kessik.Client.Tests.Economy.Offers;

/// <summary>Every fetch of the offers that the server refuses, or that finds no server, ends once, as a failure, with the overlay down.</summary>
public sealed class OfferFetchFailureTests
{
    /// <summary>
    /// Gives two rows for each key, so five fetches make ten cases, and an entry added to Starts is
    /// covered without a change here.
    /// </summary>
    public static TheoryData<string, bool> Fetches()
    {
        var cases = new TheoryData<string, bool>();
        foreach (var fetch in Starts.Keys)
        {
            cases.Add(fetch, false);
            cases.Add(fetch, true);
        }

        return cases;
    }

    // Each fetch as its callers start it, with the overlay where it takes one, and the path it asks.
    private static readonly Dictionary<string, (string Path, Action<Action, Action> Start)> Starts = new()
    {
        ["limited offers"] = ("/api/shop/package/shop/limited",
            (done, failed) => new LimitedOfferManager().GetAllLimitedOffersFromServer(done, failed, mustShowLoadOverlay: true)),
        ["advanced offers"] = ("/api/shop/package/shop/advanced-offer",
            (done, failed) => new AdvancedLimitedOfferManager().GetAllAdvancedLimitedOffersFromServer(done, failed, mustShowLoadOverlay: true)),
        ["advanced offers bought"] = ("/api/player/advanced-offer-record",
            (done, failed) => new AdvancedLimitedOfferManager().GetAllPurchasedAdvancedLimitedOffersFromServer(done, failed, mustShowLoadOverlay: true)),
        ["occasional offer"] = ("/v1/api/shop/package/occasional/",
            (done, failed) => new SpecialOfferManager().GetSpecialOfferItemsRequest(done, failed, mustShowLoadOverlay: true)),
        ["starter pack"] = ("/api/shop/package/starter",
            (done, failed) => new StarterPackDataGetterRequestServiceImplementation(new StarterPackContainer())
                .SendStarterPackDataGetterRequest(done, failed)),
    };

    [Theory]
    [MemberData(nameof(Fetches))]
    public void A_refused_or_unreachable_fetch_fails_once_and_takes_the_overlay_down(string fetch, bool unreachable)
    {
        using var world = new ShopWorld();
        PopupSandbox.Install();
        ServiceLocator.Find<ConfigurationManager>().Register(new ApplicationMetaDataConfig());
        new ApplicationMetaDataContainer_ServiceInstaller().Install();
        new MetaUtility_ServiceInstaller().Install();
        var (path, start) = Starts[fetch];
        // The failure is in place before the fetch starts, so its first request already meets it.
        if (unreachable)
            world.Net.StopBackend();
        else
            world.Wire.Fail(path, 503);

        // These are counters and not flags, so a callback that ran twice would read 2 and fail the
        // comparison.
        var (done, failed) = (0, 0);
        start(() => done++, () => failed++);
        world.Net.Settle();
        // Running the game on after the requests have settled gives a late second callback the
        // chance to show in the counts.
        world.Net.Game.Advance(30);
        _ = world.Net.Game.TakeErrors();

        Assert.Equal((0, 1), (done, failed));
        Assert.False(ServiceLocator.Find<LoadingOverlay>().IsLoadingOverlayBeingShown());
        // Proves that the refusal was met on the expected path. An entry such as "GET /a/b?c=1" is
        // cut at the space and then at the question mark, leaving "/a/b".
        if (!unreachable)
            Assert.Contains(path, world.Wire.Sent.Select(sent => sent.Split(' ')[1].Split('?')[0]));
    }
}
