using Features.Core.DataManagement;
using Kessik.Client.Economy.Inventory.Model;
using Kessik.Client.Economy.Offers;
using Kessik.Client.Economy.Payments;
using Kessik.Client.Economy.Shop.OlderShop;
using Kessik.Client.Economy.Shop.OlderShop.Adverts;
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Match.Joining;
using Kessik.Client.Match.Reports;
using Kessik.Client.Match.ServerRun;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Net.Caches;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Player.Users;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ports;
using Kessik.Client.Ports.MatchItems;
using Kessik.Client.Ports.SeasonPass;
using Kessik.Client.Services.Ads;
using Kessik.Client.Social.Clans.Requests;
using Kessik.Client.Social.Inbox;
using Kessik.Client.Social.Leaderboards;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Core.Data;
using Manager.Events;
using Quorvel.Fundamental.EventManagement;
using static Kessik.Core.Services.ServiceLocator;

namespace Kessik.Client.App.Startup;

/// <summary>
/// Loads one feature's data, and calls exactly one of its callbacks. Only <paramref name="onFail"/> brings a retry.
/// </summary>
public delegate void StartupTask(Action onComplete, Action onFail);

/// <summary>What is fetched once the player is signed in. A task is logged under its method's name.</summary>
public static class StartupTasks
{
    public static IReadOnlyList<StartupTask> All =>
    [
        GetLoginReward,
        InitializeShopPurchaseServices,
        GetUserModelData,
        ConnectToGameServer,
        GetSeasonPassData,
        GetShopConfiguration,
        GetVideoRewardPackageAmount,
        GetPopupReportReasonsRequest,
        GetSpecialOfferData,
        GetMatchTypes,
        GetInboxSummeryData,
        GetInboxImagesFromServer,
        GetSponsoredAdDatas,
        GetStarterPackData,
        GetInventoryData,
        GetMatchItemsData,
        GetDailyRewardData,
        GetClanBaseData,
        GetAdvanceSupporterData,
    ];

    /// <summary>The older shop's packages, without the overlay. Offered, and not in <see cref="All"/>: the shop's page fetches its own.</summary>
    public static void GetShopData(Action onComplete, Action onFail) =>
        Find<ShopManager>().GetShopPackagesRequest(onComplete, onFail, mustShowLoadOverlay: false);

    /// <summary>The wallet alone. Offered, and not in <see cref="All"/>: the inventory's task reads the wallet with it.</summary>
    public static void GetPlayerResourcesData(Action onComplete, Action onFail) =>
        Find<WalletDataGetterRequestService>().SendInventoryDataGetterRequest(onComplete + Announce<WalletDataWasUpdated>, onFail);

    /// <summary>The older shop's configuration, without the overlay. Offered, and not in <see cref="All"/>.</summary>
    public static void GetShopPackagesConfigurationLegacy(Action onComplete, Action onFail) =>
        Find<ShopManager>().GetShopConfigurationRequest(onComplete, onFail, mustShowLoadOverlay: false);

    /// <summary>
    /// The facts that outlive a reinstallation, fetched once for a player. Offered, and not in <see cref="All"/>: the intro
    /// and the first purchase send them.
    /// </summary>
    public static void GetPersistentCacheFromServer(Action onComplete, Action onFail) =>
        PersistentCacheDataCollector.CollectCachedDataIfApplicable(onComplete, onFail);

    /// <summary>
    /// The leaderboard kinds fresh from the server, whatever is stored, without the overlay. It is offered and not in
    /// <see cref="All"/>: the kinds are fetched when the leaderboard page first opens.
    /// </summary>
    public static void GetLeaderboardTypes(Action onComplete, Action onFail) =>
        Find<LeaderboardManager>().GetLeaderboardTypesFromServer(onComplete, onFail, mustShowLoadingOverlay: false, isStartup: true);

    private static void GetLoginReward(Action onComplete, Action onFail)
    {
        onComplete();
        Find<EmailAuthentication_Service>().SendGettingRewardRequest();
    }

    private static void InitializeShopPurchaseServices(Action onComplete, Action onFail) =>
        ShopPurchaseServiceInitializer.InitializeShopPurchaseServices(onComplete);

    // A failed load counts as done: the show decision works from the answer kept at the last start.
    private static void GetDailyRewardData(Action onComplete, Action onFail) =>
        Find<Economy.DailyReward.DailyRewardDataGetterRequestService>().SendDailyRewardDataGetterRequest(onComplete, onComplete);

    private static void GetVideoRewardPackageAmount(Action onComplete, Action onFail) =>
        Find<AdManager>().GetVideoRewardPackageInfo(onComplete, onFail);

    private static void GetUserModelData(Action onComplete, Action onFail) =>
        Find<UserModelDataGetterRequestService>().SendUserDataGetterRequest(onComplete + Announce<UserProfileWasUpdated>, onFail);

    private static void GetSeasonPassData(Action onComplete, Action onFail)
    {
        var done = (() => Find<FeatureInitBufferService>().MarkReady(FeatureKeys.SeasonPass)) + onComplete;
        Find<SeasonPassDataGetterRequestService>().SendSeasonPassDataGetterRequest(done, done);
    }

    private static void GetPopupReportReasonsRequest(Action onComplete, Action onFail)
    {
        const FeatureConfigType Feature = FeatureConfigType.ReportReasons;
        var versions = Find<FeatureVersionContainerService>();
        if (!versions.IsCachedFeatureConfigDeprecated(Feature)
            && versions.GetLastCachedFeatureConfigData<List<ReportReasonDataModel>>(Feature) is { } cached)
        {
            Use(cached);
            return;
        }

        new GetReasonsRequest { handleError = false }.SendRequest(
            answer =>
            {
                versions.CacheFeatureConfig(Feature, answer.GetReasonsList());
                Use(answer.GetReasonsList());
            },
            _ => onFail());

        void Use(List<ReportReasonDataModel> reasons)
        {
            Find<ReportManager>().SetReasonList(reasons);
            onComplete();
        }
    }

    private static void GetInboxSummeryData(Action onComplete, Action onFail) =>
        Find<InboxManager>().GetSummaryFromServer(onComplete, onFail);

    private static void GetInboxImagesFromServer(Action onComplete, Action onFail)
    {
        Find<InboxManager>().DownloadAndSaveInboxImages();
        onComplete();
    }

    private static void GetSponsoredAdDatas(Action onComplete, Action onFail) => new GetSponsoredAdsRequest().SendRequest(
        answer =>
        {
            DataStore.Set<SponsoredAdActive>(answer.IsActive);
            Find<SponsoredAdService>().SponsoredAdsDto = answer.Adverts;
            onComplete();
            Find<FeatureInitBufferService>().MarkReady(FeatureKeys.SponsorAds);
        },
        _ =>
        {
            Log.Warning("Couldn't get sponsored ad data");
            onFail();
        });

    private static void GetSpecialOfferData(Action onComplete, Action onFail) =>
        Find<SpecialOfferManager>().GetSpecialOfferItemsRequest(onComplete, onFail, mustShowLoadOverlay: false);

    // A failed load counts as done and is not tried again: the home page goes without the starter pack.
    private static void GetStarterPackData(Action onComplete, Action onFail) =>
        Find<StarterPackDataGetterRequestService>().SendStarterPackDataGetterRequest(onComplete, onComplete);

    private static void GetMatchTypes(Action onComplete, Action onFail) => Find<MatchJoinFlowHandlerService>().GetMatchTypes(
        onComplete + (() => Find<FeatureInitBufferService>().MarkReady(FeatureKeys.MatchTypes)), _ => onFail());

    // Never retried: a link that does not come up is logged, and the match-maker makes sure of it again before it places the player.
    private static void ConnectToGameServer(Action onComplete, Action onFail)
    {
        _ = ConnectThen();

        async Task ConnectThen()
        {
            await GameServerAtStart.Connect(Find<GameServerConnectionService>());
            onComplete();
        }
    }

    // A failure goes on with the start-up too: the shop asks again when it opens without a configuration.
    private static void GetShopConfiguration(Action onComplete, Action onFail) =>
        Find<ShopCommonConfigurationGetterRequester>().SendRequest(onComplete, onComplete);

    private static void GetMatchItemsData(Action onComplete, Action onFail) =>
        Find<MatchItemDataGetterRequestService>().SendMatchItemDataGetterRequest(onComplete, onFail);

    private static void GetClanBaseData(Action onComplete, Action onFail) =>
        Find<ClanDataGetterRequesterService>().SendClanBaseDataRequest(onComplete, onFail);

    // Marks the feature key "advancesupporter" ready once the support types and mention types have come.
    private static void GetAdvanceSupporterData(Action onComplete, Action onFail) =>
        Find<AdvanceSupporterDataGetterRequesterService>().FetchAdvanceSupportDataFromServer(onComplete, onFail);

    private static void GetInventoryData(Action onComplete, Action onFail)
    {
        Find<WalletDataGetterRequestService>().SendInventoryDataGetterRequest(
            onComplete + Announce<WalletDataWasUpdated>, onFail);
        try
        {
            Find<InventoryDataSorterService>().InitializeAsync();
        }
        catch (Exception error)
        {
            Log.Warning($"The inventory's orders were not loaded: {error.Message}");
        }
    }

    // The HUD may be on screen before the answer has come.
    private static void Announce<T>() where T : GameEvent, new() => Find<EventManager>().Propagate(new T(), null);
}
