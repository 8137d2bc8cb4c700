/*
 * Runs each catalogue request of the shop against a server that refuses it or cannot be reached,
 * and checks how the failure comes back. Two tables pair a readable name with the request's path
 * and the code that starts it; their keys, doubled by Cases, become the theory rows. World
 * prepares a signed-in game and breaks it in the chosen way before the request starts. Requesters
 * are judged by the result of their task, services by counting the success and failure callbacks
 * and by the state of the loading overlay.
 */
using Kessik.Client.Economy.Gifting.Requests;
using Kessik.Client.Economy.Shop.InGame;
using Kessik.Client.Economy.Shop.LimitedOffers;
using Kessik.Client.Economy.Shop.OlderShop;
using Kessik.Client.Economy.Shop.OlderShop.Adverts;
using Kessik.Client.Economy.Shop.Packages;
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Economy.Shop.Sections;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Ui;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;
using Quorvel.Foundation.Core.ConfigurationManagement;

namespace Kessik.Client.Tests.Economy.Shop;

/// <summary>
/// What the shop asks of the server, refused or finding no server: a requester answers a failed result, and a service
/// calls its failure once and no success, with the overlay down.
/// </summary>
public sealed class ShopFetchFailureTests
{
    /// <summary>
    /// Used both in the claim's path and in the call that starts it, giving
    /// /api/reward/package/5/claim_watch_video/. The two must agree, or the wire would refuse a
    /// path that the request never takes.
    /// </summary>
    private const int VideoPackage = 5;

    /// <summary>
    /// The path is compared exactly with the address's path, without its query, so the trailing
    /// slash matters: a mistyped path leaves the request to the real backend instead of the 503.
    /// Send is a delegate so that the requester is created after World has filled the service
    /// locator.
    /// </summary>
    private static readonly Dictionary<string, (string Path, Func<Task<ShopRequesterResult>> Send)> Requesters = new()
    {
        ["sections"] = ("/api/shop/section/", () => new NormalShopSectionsGetterRequester().SendRequest()),
        ["coins and gems"] = ("/api/shop/package/grouped", () => new NormalCurrencyShopPackagesGetterRequester().SendRequest()),
        ["rotation"] = ("/api/shop/package/rotational", () => new NormalRotationalShopPackagesGetterRequester().SendRequest()),
        ["limited offers"] = ("/api/shop/package/shop/advanced-offer/", () => new NormalLimitedOfferShopPackageGetterRequester().SendRequest()),
        ["video allowed"] = ("/api/reward/package/can_watch_video/", () => new WatchVideoAvailablityGetterRequesterImplementation().SendRequest()),
        ["match catalogue"] = ("/api/shop/in-game/retrieve/", () => new InGameShopPackagesGetterRequesterImplementation().SendRequest()),
        ["gifting sections"] = ("/api/shop/section/gifting/", () => new NormalShopGiftingSectionsGetterRequester().SendRequest()),
        ["gifting coins and gems"] = ("/api/shop/package/grouped/gifting/", () => new NormalCurrencyGiftingShopPackagesGetterRequester().SendRequest()),
        ["gifting rotation"] = ("/api/shop/package/rotational/gifting/", () => new NormalRotationalGiftingShopPackagesGetterRequester().SendRequest()),
    };

    // Each service as its callers start it, with the overlay where it takes one: the success and the failure it reports.
    private static readonly Dictionary<string, (string Path, Action<Action, Action> Start)> Services = new()
    {
        ["older shop's packages"] = ("/api/shop/package/shop/",
            (done, failed) => new ShopManager().GetShopPackagesRequest(done, failed, mustShowLoadOverlay: true)),
        ["older shop's configuration"] = ("/api/shop/configuration/",
            (done, failed) => new ShopManager().GetShopConfigurationRequest(done, failed, mustShowLoadOverlay: true)),
        ["shop's configuration"] = ("/api/shop/configuration/",
            (done, failed) => ServiceLocator.Find<ShopCommonConfigurationGetterRequester>().SendRequest(done, failed)),
        ["video packages"] = ("/api/reward/package/list_with_item/",
            (done, failed) => new AdManager().GetVideoRewardPackageInfo(done, failed)),
        ["video's claim"] = ($"/api/reward/package/{VideoPackage}/claim_watch_video/",
            (done, failed) => new AdManager().ClaimVideoAdReward(VideoPackage, done, failed)),
        // Asked whether a video may be watched, a server that says nothing means that none is to be had.
        ["shop's video"] = ("/api/reward/package/can_watch_video/",
            (done, failed) => new AdManager().ShowAd(VideoPackage, done, failed, done, done, done, done)),
    };

    /// <summary>
    /// Rows carry the name rather than the delegate, and the test looks the entry up again by that
    /// name. Nine requesters give eighteen rows.
    /// </summary>
    public static TheoryData<string, bool> RequesterCases() => Cases(Requesters.Keys);

    public static TheoryData<string, bool> ServiceCases() => Cases(Services.Keys);

    [Theory]
    [MemberData(nameof(RequesterCases))]
    public void A_refused_or_unreachable_requester_answers_a_failed_result(string requester, bool unreachable)
    {
        using var world = World(Requesters[requester].Path, unreachable);

        var result = world.Await(Requesters[requester].Send());
        _ = world.Net.Game.TakeErrors();

        // Compares the exact type, so the generic result that carries data would not pass here,
        // even one marked as failed. It also makes the cast on the next line certain to succeed.
        Assert.Equal(typeof(ShopRequesterResultImplementation), result.GetType());
        Assert.False(((ShopRequesterResultImplementation)result).IsSucceed());
    }

    [Theory]
    [MemberData(nameof(ServiceCases))]
    public void A_refused_or_unreachable_service_fails_once_and_takes_the_overlay_down(string service, bool unreachable)
    {
        using var world = World(Services[service].Path, unreachable);

        var (done, failed) = (0, 0);
        // Counters instead of flags, so a failure reported twice shows as 2. In the row for the
        // shop's video the success action fills five callback slots, so any of those outcomes
        // counts against the expected zero.
        Services[service].Start(() => done++, () => failed++);
        world.Net.Settle();
        // Moves the game on after the request has settled, so that a callback arriving late is
        // still counted before the check.
        world.Net.Game.Advance(30);
        _ = world.Net.Game.TakeErrors();

        Assert.Equal((0, 1), (done, failed));
        Assert.False(ServiceLocator.Find<LoadingOverlay>().IsLoadingOverlayBeingShown());
        // The wire notes a request before it answers it, so a count of 1 shows that the 503 was
        // not followed by another attempt. The count is left unchecked when the backend is
        // stopped.
        if (!unreachable)
            Assert.Equal(1, world.SentTo(Services[service].Path));
    }

    /// <summary>
    /// The order matters: the ShopWorld constructor signs a new player up against the running
    /// backend, so the backend can be stopped only afterwards. In the refused case the backend
    /// keeps running and just the given path answers 503.
    /// </summary>
    private static ShopWorld World(string path, bool unreachable)
    {
        var world = new ShopWorld();
        PopupSandbox.Install();
        ServiceLocator.Find<ConfigurationManager>().Register(new ApplicationMetaDataConfig());
        new ApplicationMetaDataContainer_ServiceInstaller().Install();
        if (unreachable)
            world.Net.StopBackend();
        else
            world.Wire.Fail(path, 503);
        return world;
    }

    /// <summary>
    /// Puts the refused row (false) before the unreachable row (true) for each name.
    /// </summary>
    private static TheoryData<string, bool> Cases(IEnumerable<string> names)
    {
        var cases = new TheoryData<string, bool>();
        foreach (var name in names)
        {
            cases.Add(name, false);
            cases.Add(name, true);
        }

        return cases;
    }
}
