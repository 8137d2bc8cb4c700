/*
 * Runs a cash purchase from the tap to the reward popup. Purchase remembers the package, shows the
 * loading overlay and awaits the payment step; anything but a success ends in the failure message.
 * A success reloads the starter pack and the wallet without waiting for them and opens a message,
 * whose callback, HandlePostPurchaseSuccess, sends the events and shows the rewards. The package
 * travels between these steps in currentPackage, while the registry from Setup serves only the
 * lists of ids, prices and SKUs.
 */
using Features.Global.MicroEvents;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Economy.DailyReward;
using Kessik.Client.Economy.Payments;
using Kessik.Client.Economy.Rewards;
using Kessik.Client.Net;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Player.Wallet.Assets;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Sound;
using Kessik.Core.Services;
using Manager.Events;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Kessik.Client.Economy.Offers;

/// <summary>
/// Buys a starter package for cash through the payment step, whose server prices it by its id, then reloads the pack and the
/// wallet and shows what came.
/// </summary>
public sealed class StarterPackPurchaseControllerImplementation : StarterPackPurchaseController
{
    /// <summary>
    /// Null until Setup; the lists below are then empty.
    /// </summary>
    private StarterPackRegistry? registry;
    /// <summary>
    /// Set when a purchase starts and read again when the success message calls back. It is the
    /// object the player bought, so the reload of the pack in between does not change what is
    /// rewarded.
    /// </summary>
    private StarterPackPackage? currentPackage;

    public StarterPackPackage? CurrentPackage => currentPackage;

    /// <summary>The purchase that runs, until its success or failure has been shown.</summary>
    public Task? Running { get; private set; }

    public void Setup(StarterPackRegistry registry)
    {
        Log.Info("[Starter Pack] Setup called with StarterPackRegistry.");
        this.registry = registry;
    }

    /// <summary>
    /// Returns at once. Running keeps the finished task afterwards, so test whether it is
    /// completed, not whether it is null.
    /// </summary>
    public void PurchaseStarterPackPackage(StarterPackPackage package) => Running = Purchase(package);

    /// <summary>
    /// Ids, prices and SKUs come from the same sequence, so equal positions in the three lists mean
    /// the same package.
    /// </summary>
    public IReadOnlyList<int> GetPackagesIds() => [.. Packages().Select(package => package.GetStarterPackPackageIdentity().GetID())];

    public IReadOnlyList<int> GetPackagesPrices() => [.. Packages().Select(package => package.GetStarterPackPackagePricing().GetPrice())];

    public IReadOnlyList<string> GetPackagesSkus() => [.. Packages().Select(package => package.GetStarterPackPackageIdentity().GetSku())];

    /// <summary>
    /// Falls back to the market of a default configuration when the container or its configuration
    /// is missing.
    /// </summary>
    public MarketType ResolveMarketType()
    {
        Log.Info("[Starter Pack] Resolving market type...");
        var market = (ServiceLocator.FindOrNull<ApplicationMetaDataContainer>()?.GetMetaDataConfig() ?? new ApplicationMetaDataConfig()).marketType;
        Log.Info(string.Format("[Starter Pack] Market type resolved: {0}", market));
        return market;
    }

    /// <summary>
    /// One type for currencies and assets alike; RewardItemsOf tells them apart by the class of the
    /// item it builds.
    /// </summary>
    public static RewardItemType GetRewardItemTypeWithAssetType() => RewardItemType.CoinReward;

    /// <summary>What the reward popup shows of a package: its currencies and its assets, in order.</summary>
    public static IReadOnlyList<RewardItem> RewardItemsOf(StarterPackPackage package) =>
    [
        .. package.GetStarterPackPackageItems().Select(item => item.GetItemPlayerResource()).Select<PlayerResource?, RewardItem?>(resource => resource switch
        {
            CurrencyReadAccess currency => new RewardCurrencyItemImplementation(
                currency.GetID(), currency.GetName(), currency.GetAmount(), GetRewardItemTypeWithAssetType()),
            AssetReadAccess asset => new RewardAssetItemImplementation(
                asset.GetID(), asset.GetName(), asset.GetAssetType(), asset.GetImageId() ?? "", GetRewardItemTypeWithAssetType()),
            _ => null,
        }).OfType<RewardItem>(),
    ];

    /// <summary>
    /// Describes the package to the payment step: id, cost in real cash, offer type and SKU.
    /// </summary>
    public static ShopPackageModel PackageModelOf(StarterPackPackage package) => new(
    [
        new ShopPackageIdAttribute(package.GetStarterPackPackageIdentity().GetID()),
        new ShopPackageCostAttribute(new CostWithRealCash(package.GetStarterPackPackagePricing().GetPrice())),
        new StarterOfferPackageType(),
        new ShopPackageSkuAttribute(package.GetStarterPackPackageIdentity().GetSku()),
    ]);

    /// <summary>
    /// Called back by the success message. The events go out first, then the message gives way to
    /// the reward popup. Without a remembered package it does nothing.
    /// </summary>
    public void HandlePostPurchaseSuccess()
    {
        Log.Info("[Starter Pack] Handling post-purchase success...");
        if (currentPackage is not { } package)
            return;
        var (identity, pricing) = (package.GetStarterPackPackageIdentity(), package.GetStarterPackPackagePricing());
        var bus = ServiceLocator.Find<EventManager>();
        Log.Info("[Starter Pack] Propagating SpecialOfferPurchaseSuccess event...");
        bus.Propagate(new SpecialOfferPurchaseSuccess(pricing.GetPrice(), identity.GetSku(), identity.GetAdjustEventID(), false), this);
        Log.Info("[Starter Pack] Propagating resource change events...");
        var totals = package.GetStarterPackPackageStatus().GetTotalRewardCurrencies();
        foreach (var (part, currency, line) in new[]
        {
            ("coin", ResourceCurrencyType.Coin, "[Starter Pack] Coin resource event propagated. Amount: {0}"),
            ("gem", ResourceCurrencyType.Gem, "[Starter Pack] Gem resource event propagated. Amount: {0}"),
        })
        {
            // The adapter supplies one coin and one gem total, either of which may be 0. A package
            // with 700 coins and no gems sends a single event, for the coins.
            foreach (var total in totals.Where(total => total.GetName().ToLowerInvariant().Contains(part, StringComparison.Ordinal) && total.GetAmount() >= 1))
            {
                Log.Info(string.Format(line, total.GetAmount()));
                bus.Propagate(new ResourceChangedEvent(ResourceFlowType.Source, currency, total.GetAmount(), "Starter Pack", identity.GetName()), this);
            }
        }

        Log.Info("[Starter Pack] Purchase completed and all related events propagated.");

        // The counters wait for the rewards, which the popup counts in when they are collected.
        var bridge = CounterHold.Begin();
        // The hold was begun before the message closes and is released only after the reward popup
        // is set up, so the counters stay held across the change of popups.
        PopupAndStateManagerInstance.CloseAllPopups(0);
        PopupAndStateManagerInstance.OpenPopup<Popup_RewardResult>().Setup(RewardItemsOf(package));
        bridge.Release();
    }

    private IEnumerable<StarterPackPackage> Packages() => registry?.GetStarterPackages() ?? [];

    private async Task Purchase(StarterPackPackage package)
    {
        Log.Info("[Starter Pack] PurchaseStarterPackPackage called.");
        // Stored before the await, since the success callback takes no argument and finds the
        // package here.
        currentPackage = package;
        var (identity, pricing) = (package.GetStarterPackPackageIdentity(), package.GetStarterPackPackagePricing());
        Log.Info(string.Format("[Starter Pack] Initiating purchase for package: {0} | SKU: {1} | Price: {2}",
            identity.GetName(), identity.GetSku(), pricing.GetPrice()));
        Log.Info("[Starter Pack] Showing loading overlay...");
        // Each way out must hide the overlay again: OnPurchaseSuccess and OnPurchaseFail both do.
        LoadingOverlay.Show();
        PurchaseResult? result;
        try
        {
            result = await ServiceLocator.Find<PaymentSystem>().PurchaseAsync(PackageModelOf(package));
        }
        catch (Exception error)
        {
            // However the payment step broke, the overlay comes down and the player hears that nothing was bought.
            Log.Warning($"[Starter Pack] The payment step failed: {error.Message}");
            result = null;
        }

        // Stands outside the try, so an error while showing a success is not reported to the
        // player as a failed purchase. A null result fails the type test and counts as a failure.
        if (result is PurchaseSuccessResult)
            OnPurchaseSuccess(identity.GetSku());
        else
            OnPurchaseFail();
    }

    private void OnPurchaseSuccess(string sku)
    {
        Log.Info("[Starter Pack] Purchase successful for SKU: " + sku);
        PurchaseConfirmation.Chime();
        Log.Info("[Starter Pack] Requesting starter pack data refresh...");
        // Only the log hears how the reload went; the message and the rewards do not depend on it.
        ServiceLocator.FindOrNull<StarterPackDataGetterRequestService>()?.SendStarterPackDataGetterRequest(
            () => Log.Info("[Starter Pack] Starter pack data refreshed."),
            () => Log.Warning("[Starter Pack] Failed to refresh starter pack data."));
        Log.Info("[Starter Pack] Refreshing wallet data...");

        // The wallet read now holds the package already; the counters keep what they showed until its rewards are collected.
        var hold = CounterHold.Begin();
        // Not awaited, so a slow wallet answer does not keep the player from the success message.
        Unawaited.Forget(RefreshWallet(), "Starter Pack", "to refresh the wallet");
        Log.Info("[Starter Pack] Hiding loading overlay...");
        LoadingOverlay.Hide();
        Log.Info("[Starter Pack] Showing success popup.");
        // The hold is tied to the message's node, and HandlePostPurchaseSuccess takes its own
        // before closing that message.
        hold.TieTo(PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(
            title_ShopPurchase, message_ShopPurchaseSuccessful, "!#", "!#", HandlePostPurchaseSuccess, mustDisableBackgroundButton: true).Node);
    }

    /// <summary>The wallet after the purchase; once it has answered, the inventory and whoever shows the profile hear of it.</summary>
    private async Task RefreshWallet()
    {
        var refreshed = await new GetWalletRequest { handleError = false }.Succeeds();
        LoadingOverlay.Hide();
        // A failed refresh does not undo the purchase: it is logged, and the inventory request and
        // profile event are left out.
        if (!refreshed)
        {
            Log.Warning("[Starter Pack] Failed to refresh wallet data.");
            return;
        }

        Log.Info("[Starter Pack] Wallet data refreshed successfully.");
        ServiceLocator.Find<WalletDataGetterRequestService>().SendInventoryDataGetterRequest(null, null);
        ServiceLocator.Find<EventManager>().Propagate(new UserProfileWasUpdated(), this);
    }

    /// <summary>
    /// Reached by an exception in the payment step and by any result that is not a success. The
    /// message has no callback, and neither the pack nor the wallet is reloaded.
    /// </summary>
    private static void OnPurchaseFail()
    {
        LoadingOverlay.Hide();
        Log.Warning("[Starter Pack] Purchase failed.");
        PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(
            title_ShopPurchase, message_ShopPurchaseFailed, "!#", "!#", mustDisableBackgroundButton: true);
    }
}
