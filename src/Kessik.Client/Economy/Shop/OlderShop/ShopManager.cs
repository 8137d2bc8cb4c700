/*
 * Fetches the older shop's data, holds the last results and carries out purchases in coins or
 * gems. The public methods return at once and leave the server work to tasks handed to
 * Unawaited.Forget, so callers learn the outcome through their callbacks. A catalogue request
 * tries the stored copy first and goes to FetchPackages only without one. Purchase reports the
 * outcome and then starts the wallet's reading as separate work. Overlay ties these paths
 * together: it returns the action that takes down what it put up, or null.
 */
using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Economy.Payments;
using Kessik.Client.Net;
using Kessik.Client.Net.Caches;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Manager.Events;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.Economy.Shop.OlderShop;

/// <summary>
/// The older shop's service: its package catalogue, kept for half an hour, the starter pack's duration, and purchases with
/// coins or gems, whose refusals it explains to the player.
/// </summary>
public sealed class ShopManager : Service
{
    /// <summary>
    /// Reading and writing the cache must use the same key, or a stored catalogue is never found.
    /// </summary>
    public const string CacheKey = "shop_packages_cache";

    public static readonly TimeSpan CacheLife = new(0, 30, 0);

    /// <summary>The last catalogue, sorted; none before the first fetch or cache read.</summary>
    public List<ShopPackage>? items { get; private set; }

    /// <summary>
    /// Stays empty until a configuration request succeeds; a later failure leaves the previous
    /// value in place.
    /// </summary>
    public string starterPackDuration { get; private set; } = "";

    public List<ShopPackage>? GetShopPackagesList() => items;

    /// <summary>Within half an hour of the last fetch the stored list answers, without the server or the overlay.</summary>
    public void GetShopPackagesRequest(Action? onShopRequestComplete, Action? onShopRequestFail, bool mustShowLoadOverlay)
    {
        var cache = ServiceLocator.Find<FeatureLevelCacheScheduler>();
        // Stored text that does not read as a package list gives null, and the request falls
        // through to the server.
        if (cache.ShouldUseCachedDataAndIfYesIncludeDataInResponse(CacheKey) is (true, var stored)
            && StoredJson.Read<List<ShopPackage>>(CacheKey, stored) is { } cached)
        {
            // On this path the completion callback runs before the method returns, so a caller
            // must have its own state ready before it calls.
            items = cached;
            onShopRequestComplete?.Invoke();
            return;
        }

        Unawaited.Forget(
            FetchPackages(cache, onShopRequestComplete, onShopRequestFail, mustShowLoadOverlay), "Shop Feature", "to fetch the shop's packages");
    }

    public void GetShopConfigurationRequest(Action? onShopRequestComplete, Action? onShopRequestFail, bool mustShowLoadOverlay) =>
        Unawaited.Forget(
            FetchConfiguration(onShopRequestComplete, onShopRequestFail, mustShowLoadOverlay), "Shop Feature", "to fetch the shop's configuration");

    /// <summary>
    /// Buys the package with coins or gems. A refusal that the player can act on opens its popup, and then the failure is
    /// reported. A success is reported as soon as the server has charged and granted; the wallet is read again after it.
    /// </summary>
    public void PurchaseWithoutCash<T>(
        T purchaseWithoutCashRequest, Action<int>? onShopRequestComplete, Action? onShopRequestFail, int id, bool mustShowLoadOverlay)
        where T : PurchaseWithoutCashRequest
    {
        // The overlay goes up before the request is prepared, and Purchase receives the action
        // that closes it.
        var overlay = Overlay(mustShowLoadOverlay);
        purchaseWithoutCashRequest.SetHandleError(true);
        purchaseWithoutCashRequest.SetPackageID(id);
        // The handlers must be registered before the request is sent below. They only open popups;
        // onShopRequestFail is invoked by Purchase, once for a failed request, whichever error it
        // was.
        purchaseWithoutCashRequest.AddSpecificError("insufficient_gem", _ => NotEnough("gem"));
        purchaseWithoutCashRequest.AddSpecificError("insufficient_coin", _ => NotEnough("coin"));
        purchaseWithoutCashRequest.AddSpecificError("out_of_stock", _ => Tell(title_outOfStock, message_outOfStock));
        purchaseWithoutCashRequest.AddSpecificError("player_usage_limit", _ => Tell(title_playerUsageLimit, message_playerUsageLimit));
        purchaseWithoutCashRequest.AddSpecificError("expired", _ => Tell(title_packageIsExpired, message_packageIsExpired));
        purchaseWithoutCashRequest.AddSpecificError("coming_soon", _ => Tell(title_packageNotYetReleased, message_packageNotYetReleased));
        Unawaited.Forget(Purchase(purchaseWithoutCashRequest, overlay, onShopRequestComplete, onShopRequestFail, id), "Shop Feature", "to buy a package");
    }

    private async Task FetchPackages(
        FeatureLevelCacheScheduler cache, Action? onShopRequestComplete, Action? onShopRequestFail, bool mustShowLoadOverlay)
    {
        var overlay = Overlay(mustShowLoadOverlay);
        // The market id is read at each fetch and filters the answer on the client.
        var request = new GetShopPackagesRequest(ServiceLocator.Find<ApplicationMetaDataContainer>().GetMarketServerId());
        request.SetHandleError(false);
        // Null stands for a failed request only. An empty catalogue is a success: it replaces
        // items and is cached like any other.
        var packages = await request.Ask(answer => answer.GetShopItems(), _ => (List<ShopPackage>?)null);
        // Adding the delegates calls the overlay's closing first and the failure callback second;
        // if both are null, nothing is invoked. The items and the cache keep what they held.
        if (packages is null)
        {
            (overlay + onShopRequestFail)?.Invoke();
            return;
        }

        // The list is set and cached before the callback runs, so the callback can read it through
        // GetShopPackagesList.
        items = packages;
        overlay?.Invoke();
        cache.ScheduleCacheWithATimespan(CacheLife, CacheKey, StoredJson.Write(items), true);
        onShopRequestComplete?.Invoke();
    }

    /// <summary>A failure takes the overlay down even where this call did not put it up.</summary>
    private async Task FetchConfiguration(Action? onShopRequestComplete, Action? onShopRequestFail, bool mustShowLoadOverlay)
    {
        var overlay = Overlay(mustShowLoadOverlay);
        var failure = "";
        // The failure branch saves the body for the log and returns null to mark the failure. An
        // empty duration is not null and therefore counts as a success.
        var duration = await new GetShopConfigurationRequest().Ask(answer => (string?)answer.GetStarterPackDuration(), body =>
        {
            failure = body;
            return null;
        });
        if (duration is not null)
        {
            starterPackDuration = duration;
            // Stored as well as held in the property, so that code without this service can read
            // the duration. Both are set before the completion callback runs.
            DataStore.Set<StarterPackDuration>(starterPackDuration);
            overlay?.Invoke();
            onShopRequestComplete?.Invoke();
            return;
        }

        Log.Error(failure);
        // An exception while hiding the overlay is caught here, because it would otherwise keep
        // onShopRequestFail from being called.
        try
        {
            LoadingOverlay.Hide();
        }
        catch (Exception fault)
        {
            Log.Error($"[Shop Feature] The loading overlay could not be closed: {fault.Message}");
        }

        onShopRequestFail?.Invoke();
    }

    private async Task Purchase<T>(T request, Action? overlay, Action<int>? onShopRequestComplete, Action? onShopRequestFail, int id)
        where T : PurchaseWithoutCashRequest
    {
        // On failure the overlay closes before the caller is told, and the wallet is not read
        // again.
        if (!await request.Succeeds())
        {
            (overlay + onShopRequestFail)?.Invoke();
            return;
        }

        overlay?.Invoke();
        // The caller hears of the purchase before the wallet is read, so a failed reading cannot
        // turn a finished purchase into a failure. Balances may still be the old ones inside this
        // callback.
        onShopRequestComplete?.Invoke(id);
        RereadWallet();
    }

    /// <summary>
    /// Null when no overlay was asked for, so that invoking the result with ?. does not close one
    /// that other code put up. Otherwise the caller must invoke it on success and on failure.
    /// </summary>
    private static Action? Overlay(bool shown)
    {
        if (!shown)
            return null;
        LoadingOverlay.Show();
        return LoadingOverlay.Hide;
    }

    private void RereadWallet() => Unawaited.Forget(Reread(), "Shop Feature", "to read the wallet after a purchase");

    /// <summary>
    /// Works in two steps: the wallet request must succeed before the data getter is asked, and
    /// WalletDataWasUpdated is raised only from that getter's callback. If the first step fails, a
    /// warning is logged and no event goes out.
    /// </summary>
    private async Task Reread()
    {
        var wallet = new GetWalletRequest();
        wallet.SetHandleError(false);
        if (!await wallet.Succeeds())
        {
            Log.Warning("[Shop Feature] The wallet could not be read after a purchase.");
            return;
        }

        ServiceLocator.Find<WalletDataGetterRequestService>().SendInventoryDataGetterRequest(
            () => ServiceLocator.Find<EventManager>().Propagate(new WalletDataWasUpdated(), this), null);
    }

    private void NotEnough(string currency)
    {
        var texts = WalletExceptionHandlerPresenterImplementation.TextsFor(currency);
        // The currency selects the popup's texts and is passed on in NotEnoughCredit. Confirming
        // raises GoToShopEvent for the virtual currency section; this service does not navigate
        // itself.
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>(new NotEnoughCredit(currency))
            .Setup(texts.Title, texts.Content, texts.ConfirmButtonText, confirmButtonAction: () =>
                ServiceLocator.Find<EventManager>().Propagate(new GoToShopEvent(new VirtualCurrencySectionType()), this));
    }

    private static void Tell(string title, string message) =>
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(title, message);
}
