/*
 * Carries the page's purchases from a press to the result shown to the player. A press is matched
 * to a package, the package becomes a ShopPackageModel, and PurchaseAsync gives the outcome. Cash
 * goes through Purchase and Run, which call back on success or failure; coins and gems are awaited
 * in methods of their own. The catalogue and offer collections can be replaced while a purchase is
 * awaited, so success handlers look the package up again by SKU or id. The handlers for cosmetics
 * and advanced offers end by rebuilding the catalogue and refreshing the offers.
 */
using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Economy.Offers.AdvancedLimitedOffer;
using Kessik.Client.Economy.Offers.LimitedOffers;
using Kessik.Client.Economy.Payments;
using Kessik.Client.Economy.Rewards;
using Kessik.Client.Net.Caches;
using Kessik.Client.Player.Inventory;
using Kessik.Core.Data;
using Kessik.Core.Services;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.Economy.Shop.OlderShop;

/// <summary>
/// The older page's purchases: coin and gem packages for money, cosmetics for coins or gems after a preview, and the advanced
/// offers either way. The page builds the payment layer's model, which names only the package; the server prices, checks and
/// grants, and the payment layer shows its refusals.
/// </summary>
public sealed partial class Shop_Page
{
    /// <summary>The preview open now, if any.</summary>
    public Popup_CosmeticPurchasePreview? OpenPreview { get; private set; }

    /// <summary>The purchase under way, for whoever waits on it.</summary>
    public Task? PurchaseInFlight { get; private set; }

    private static PurchaseService Payments => ServiceLocator.Find<PurchaseService>();

    /// <summary>The catalogue, then the limited offers, then the advanced offers' packages.</summary>
    public List<ShopPackage> AllPackages()
    {
        // A copy, so that adding the offers below does not lengthen packagesData itself.
        var all = new List<ShopPackage>(packagesData);
        if (ServiceLocator.Find<LimitedOfferManager>().IsThereAnyLimittedOffer())
            all.AddRange(limitedOffersData);
        if (ServiceLocator.Find<AdvancedLimitedOfferManager>().IsThereAnyAdvancedLimitedOffer())
        {
            // OfType drops the offers that carry no package, so the adapter gets no null.
            all.AddRange(advancedLimitedOfferServerData.Select(offer => offer.AdvancedOfferShopPackage).OfType<AdvancedOfferShopPackage>()
                .Select(AdvancedOfferShopPackageAdapter.ToShopPackage));
        }

        return all;
    }

    public static ShopPackageModel CreateShopPackageModelForCurrencies(ShopPackage serverPackage) =>
        Model(serverPackage.id, new CostWithRealCash(serverPackage.price), new CurrencyPackageType(), serverPackage.sku);

    /// <summary>
    /// The cost is the first item's amount, not the package's price, with the fraction cut off:
    /// 120.5 gems becomes 120. A currency type other than Coin, including Other, is paid in gems.
    /// Without items the cost is 0 coins.
    /// </summary>
    public static ShopPackageModel CreateShopPackageModel(ShopPackage serverPackage)
    {
        var first = serverPackage.items.FirstOrDefault();
        var currency = first is { currencyType: not CurrencyType.Coin } ? InGameCurrency.Gem : InGameCurrency.Coin;
        return Model(serverPackage.id, new CostWithInGameCurrency((int)(first?.amount ?? 0), currency), new DailyPackageType(), serverPackage.sku);
    }

    /// <summary>
    /// Here the first item's name chooses the currency, not its currencyType. "Coin" in any casing
    /// means coins; other names, and a package without items, mean gems. The amount is cut to a
    /// whole number, and the limited offer type distinguishes this model from a cosmetic's.
    /// </summary>
    public static ShopPackageModel CreateShopPackageModelForALO(ShopPackage serverPackage)
    {
        var first = serverPackage.items.FirstOrDefault();
        var currency = (first?.itemName ?? "").ToLowerInvariant() == "coin" ? InGameCurrency.Coin : InGameCurrency.Gem;
        return Model(serverPackage.id, new CostWithInGameCurrency((int)(first?.amount ?? 0), currency), new LimitedOfferPackageType(), serverPackage.sku);
    }

    /// <summary>An offer paid in money is verified on the offers' own route, which only the offer's type leads to.</summary>
    public static ShopPackageModel CreateShopPackageModelForCashOffer(ShopPackage serverPackage) =>
        Model(serverPackage.id, new CostWithRealCash(serverPackage.price), new LimitedOfferPackageType(), serverPackage.sku);

    private static ShopPackageModel Model(int id, PaymentCost cost, PackageTypeAttribute type, string sku) =>
        new([new ShopPackageIdAttribute(id), new ShopPackageCostAttribute(cost), type, new ShopPackageSkuAttribute(sku)]);

    public void RequestToPurchaseAPackage(string sku)
    {
        // Only the catalogue is searched, not the offers. An unknown SKU does nothing, and the
        // first package wins where two share a SKU.
        if (packagesData.FirstOrDefault(package => package.sku == sku) is { } package)
            Purchase(package, CreateShopPackageModelForCurrencies(package), OnPurchaseSuccess, OnPurchaseFail);
    }

    /// <summary>Tiles call it with the SKU and then the id as text; only a package whose id is that text is looked at.</summary>
    public void RequestToPurchaseAStickerOrShopPackage(string id)
    {
        // The SKU call normally finds no match and ends without effect. Ids from the catalogue and
        // the offers may coincide: an owned match shows the message and the loop goes on, while
        // the first match not owned ends it.
        foreach (var package in AllPackages().Where(package => $"{package.id}" == id))
        {
            if (!IsExistsInInventory(package))
            {
                var name = package.items.FirstOrDefault()?.itemName.ToLowerInvariant() ?? "";
                // "avatar" is tested first, so a name containing both words is previewed as an
                // avatar. A name with neither opens no preview, and the method returns without a
                // purchase.
                var kind = name.Contains("avatar", StringComparison.Ordinal) ? "avatar" : name.Contains("sticker", StringComparison.Ordinal) ? "sticker" : null;
                if (kind is not null)
                {
                    // The callback captures this local preview. OpenPreview may point to a newer
                    // popup by the time the payment answers, and the failure must reach the popup
                    // that started it.
                    var preview = OpenPreview = PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_CosmeticPurchasePreview>();
                    preview.Setup(package, () => PurchaseInFlight = OnRequestToPurchaseAPackageWithoutCash(package, preview), kind, false, null);
                }

                return;
            }

            PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>()
                .Setup(title_AlreadyHaveThisAvatarOrSticker, message_AlreadyHaveThisAvatarOrSticker);
        }
    }

    public void OnAdvancedLimitedOfferButtonPressed(ALOModel aloModel)
    {
        // A card whose model is no longer in the map, or whose offer has no package, ignores the
        // press.
        if (!aloModelToAloResponseCollection.TryGetValue(aloModel, out var offer) || offer.AdvancedOfferShopPackage is not { } package)
            return;
        var payment = aloModel.Payment;
        // Hard currency means real money here: it takes the cash route with its own callbacks and
        // opens no preview.
        if (payment?.CurrencyType == CurrencyType.HardCurrency)
        {
            var shopPackage = AdvancedOfferShopPackageAdapter.ToShopPackage(package);
            Purchase(shopPackage, CreateShopPackageModelForCashOffer(shopPackage), OnPurchaseAdvancedLimitedOfferSuccess, OnPurchaseAdvancedLimitedOfferFailed);
            return;
        }

        // With a normal price of 500 and a discounted one of 300, this gives 300. Without a
        // discount it gives 500, and without payment data 0.
        var price = payment is { HasDiscount: true } ? payment.PriceAfterDiscount : payment?.NormalPrice ?? 0;
        // A free offer skips the preview and is requested at once, still through the payment
        // layer.
        if (price == 0)
        {
            PurchaseInFlight = OnRequestToPurchaseAPackageWithoutCash(package);
            return;
        }

        // Buy closes the preview at once; what the purchase came to is told by the popup that follows it.
        var reward = aloModel.Reward;
        // Opening the preview buys nothing; the purchase starts in the callback, when the player
        // confirms.
        var preview = OpenPreview = PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_CosmeticPurchasePreview>();
        preview.SetupAdvancedLimitedOffer(package, () =>
        {
            PurchaseInFlight = OnRequestToPurchaseAPackageWithoutCash(package);
            preview.ClosePopup();
        }, (reward?.AssetType ?? "").ToLowerInvariant(), !(reward?.SetFromClient ?? false), reward?.RewardSpriteInternal);
    }

    /// <summary>
    /// The image id is the key in both the avatar and the sticker inventory. If the inventory
    /// service is not there, the package counts as not owned.
    /// </summary>
    public bool IsExistsInInventory(ShopPackage p)
    {
        var inventory = ServiceLocator.FindOrNull<InventoryContainer>();
        return (inventory?.GetAvatarInventory().Contains(p.imageId) ?? false)
            || (inventory?.StickerContainer.GetStickerInventory().Contains(p.imageId) ?? false);
    }

    /// <summary>
    /// Holds only the latest purchase: a second one replaces the task, and the first goes on
    /// unobserved through this property.
    /// </summary>
    private void Purchase(ShopPackage targetPackage, ShopPackageModel model, Action<string>? onSucceed, Action? onFailed) =>
        PurchaseInFlight = Run(targetPackage, model, onSucceed, onFailed);

    /// <summary>
    /// Success passes the SKU on and failure calls onFailed; a result of any other type calls
    /// neither, so the player is told nothing.
    /// </summary>
    private static async Task Run(ShopPackage targetPackage, ShopPackageModel model, Action<string>? onSucceed, Action? onFailed)
    {
        PurchaseResult result;
        try
        {
            // Only the payment step is guarded. An exception thrown by a callback below is not
            // turned into a failed purchase, since the payment may already have gone through.
            result = await Payments.PurchaseAsync(model);
        }
        catch (Exception error)
        {
            // However the payment step broke, the player hears that nothing was bought; this road puts up no overlay of its own.
            Log.Warning($"[Shop_Page]: the payment step failed: {error.Message}");
            result = new PurchaseFailedResult(error.Message);
        }

        if (result is PurchaseSuccessResult)
            onSucceed?.Invoke(targetPackage.sku);
        else if (result is PurchaseFailedResult)
            onFailed?.Invoke();
    }

    private void OnPurchaseSuccess(string sku)
    {
        // If the catalogue no longer holds the SKU, the analytics, the sound and the reward popup
        // are all skipped.
        if (packagesData.FirstOrDefault(package => package.sku == sku) is not { } package)
            return;
        HandlePackageAnalyticsEvents(package);
        Kessik.Client.Ui.Sound.PurchaseConfirmation.Chime();
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_RewardResult>().Setup(package);
    }

    /// <summary>A coin or gem package priced in coins or gems, bought by its id; what it brought is shown as for money.</summary>
    private async Task BuyWithoutCash(ShopPackage package)
    {
        // The first item's type only picks the currency; the cost is the package's price, unlike
        // in CreateShopPackageModel. A package without items is paid in gems.
        var currency = package.items.FirstOrDefault()?.currencyType == CurrencyType.Coin ? InGameCurrency.Coin : InGameCurrency.Gem;
        var result = await Payments.PurchaseAsync(Model(package.id, new CostWithInGameCurrency(package.price, currency), new CurrencyPackageType(), package.sku));
        if (result is PurchaseSuccessResult)
        {
            Kessik.Client.Ui.Sound.PurchaseConfirmation.Chime();
            PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_RewardResult>().Setup(package);
        }
        else if (result is PurchaseFailedResult)
            Log.Info($"[Shop_Page]: package {package.id} was not bought: {result}");
    }

    private void OnPurchaseFail()
    {
        Log.Info("[Shop_Page]: Purchase Failed");
        // The event goes out before the popup opens, so its listeners run first.
        Bus.Propagate(new ShopPurchaseFailEvent(), this);
        PurchaseFailedMessage();
    }

    private static void PurchaseFailedMessage() =>
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(title_ShopPurchase, message_ShopPurchaseFailed);

    /// <summary>The cosmetic confirmed in its preview, bought for coins or gems.</summary>
    private async Task OnRequestToPurchaseAPackageWithoutCash(ShopPackage targetPackage, Popup_CosmeticPurchasePreview preview)
    {
        var result = await Payments.PurchaseAsync(CreateShopPackageModel(targetPackage));
        if (result is PurchaseSuccessResult)
        {
            PurchaseWithoutCashSuccessful(targetPackage.id);
            return;
        }

        Log.Error($"Purchase failed with result {result.GetType().Name}");
        // Any result but success resets the preview, while the message below needs a
        // PurchaseFailedResult. Other results thus return the player to the preview without a
        // popup.
        preview.PurchaseFailed();

        // Told nothing, the player would see the button come back as if the press had not been taken.
        if (result is PurchaseFailedResult)
            PurchaseFailedMessage();
    }

    public void PurchaseWithoutCashSuccessful(int id)
    {
        // When the id is no longer found, the events and the preview's success are skipped, but
        // the rebuild and the refresh below still run.
        if (AllPackages().FirstOrDefault(package => package.id == id) is { } package)
        {
            Bus.Propagate(new ResourceChangedEvent(ResourceFlowType.Sink, ResourceCurrencyType.Gem, package.price, "Shop", package.packageType), this);
            foreach (var item in package.items)
            {
                if (item.itemName.Contains("avatar", StringComparison.Ordinal))
                    Bus.Propagate(new AvatarPurchaseSuccess(package.sku), this);
                if (item.itemName.Contains("sticker", StringComparison.Ordinal))
                    Bus.Propagate(new StickerPurchaseSuccess(package.sku), this);
            }

            // The preview is told only after the events have been raised; with none open, the call
            // is skipped.
            OpenPreview?.PurchaseSuccessful(package);
        }

        BuildCatalogue();
        RefreshLimitedOfferPackages();
    }

    /// <summary>An advanced offer in coins or gems, bought by its package's id.</summary>
    private async Task OnRequestToPurchaseAPackageWithoutCash(AdvancedOfferShopPackage targetPackage)
    {
        // The converted package supplies both the payment model and the id by which the success
        // handler finds the offer again.
        var package = AdvancedOfferShopPackageAdapter.ToShopPackage(targetPackage);
        var result = await Payments.PurchaseAsync(CreateShopPackageModelForALO(package));
        if (result is PurchaseSuccessResult)
            PurchaseWithoutCashAdvancedLimitedOfferSuccessful(package.id);
        else if (result is PurchaseFailedResult)
            PurchaseWithoutCashAdvancedLimitedOfferFailed();
    }

    public void PurchaseWithoutCashAdvancedLimitedOfferFailed() => PurchaseFailedMessage();

    public void PurchaseWithoutCashAdvancedLimitedOfferSuccessful(int id)
    {
        // The offers may have been fetched again while it was bought: then there is no card to change, and only the refresh runs.
        if (AllPackages().FirstOrDefault(package => package.id == id) is { } package && FindAloModel(id) is { } model
            && aloModelToAloResponseCollection.TryGetValue(model, out var offer))
        {
            // The offer is recorded as bought before any event, popup or card change, so a failure
            // in those later steps does not lose the record.
            ServiceLocator.Find<AdvancedLimitedOfferManager>().SaveToBoughtOfferId(offer);
            // An offer without payment data, or with another currency, reports no spending. What
            // it brought is still reported below.
            if (model.Payment?.CurrencyType is CurrencyType.Coin or CurrencyType.Gem)
            {
                var currency = model.Payment.CurrencyType == CurrencyType.Coin ? ResourceCurrencyType.Coin : ResourceCurrencyType.Gem;
                Bus.Propagate(new ResourceChangedEvent(ResourceFlowType.Sink, currency, package.price, "Shop", package.packageType), this);
            }

            foreach (var item in package.items)
            {
                // Coin and gem must match the whole name, avatar and sticker only a part. An item
                // named "Coin" with amount 500 reports 500 coins gained, and "sticker_cat" raises
                // StickerPurchaseSuccess. An item raises at most one event, because the first
                // match wins.
                var name = item.itemName.ToLowerInvariant();
                if (name == "coin")
                    Bus.Propagate(new ResourceChangedEvent(ResourceFlowType.Source, ResourceCurrencyType.Coin, item.amount, "Shop", package.packageType), this);
                else if (name == "gem")
                    Bus.Propagate(new ResourceChangedEvent(ResourceFlowType.Source, ResourceCurrencyType.Gem, item.amount, "Shop", package.packageType), this);
                else if (name.Contains("avatar", StringComparison.Ordinal))
                    Bus.Propagate(new AvatarPurchaseSuccess(package.sku), this);
                else if (name.Contains("sticker", StringComparison.Ordinal))
                    Bus.Propagate(new StickerPurchaseSuccess(package.sku), this);
            }

            ShowOfferResult(offer, package);
            TryToUpdatePresenter(model);
        }

        BuildCatalogue();
        RefreshLimitedOfferPackages();
    }

    private void OnPurchaseAdvancedLimitedOfferSuccess(string sku)
    {
        // The payment callback brings only a SKU, so the offers are searched for it. The first
        // match is handled and ends the loop; with no match, only the rebuild and the refresh run.
        foreach (var offer in advancedLimitedOfferServerData)
        {
            if (offer.AdvancedOfferShopPackage is not { } advanced)
                continue;
            var package = AdvancedOfferShopPackageAdapter.ToShopPackage(advanced);
            if (package.sku != sku)
                continue;
            ServiceLocator.Find<AdvancedLimitedOfferManager>().SaveToBoughtOfferId(offer);
            // The purchase has succeeded by now, so trouble with the card is only logged, and the
            // analytics and the result popup still follow.
            try
            {
                if (FindAloModel(advanced.Id) is { } model)
                    TryToUpdatePresenter(model);
            }
            catch (Exception fault)
            {
                Log.Error($"[Shop_Page] the bought offer's card could not be changed: {fault.Message}");
            }

            HandlePackageAnalyticsEvents(package);
            ShowOfferResult(offer, package);
            break;
        }

        BuildCatalogue();
        RefreshLimitedOfferPackages();
    }

    private void OnPurchaseAdvancedLimitedOfferFailed() => PurchaseFailedMessage();

    /// <summary>One item that is no coupon shows what it brought; anything else says the purchase went through.</summary>
    private static void ShowOfferResult(AdvancedOfferResponse offer, ShopPackage package)
    {
        // A single "gem" item opens the reward popup. A single "Coupon_A", two items, or none at
        // all give the plain success message. An item without a currency name is no coupon and
        // opens the reward popup.
        var items = offer.AdvancedOfferShopPackage?.Items ?? [];
        Kessik.Client.Ui.Sound.PurchaseConfirmation.Chime();
        if (items is [{ } only] && !(only.Currency?.Name ?? "").ToLowerInvariant().Contains("coupon", StringComparison.Ordinal))
            PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_RewardResult>().Setup(package);
        else
            PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(title_ShopPurchase, message_ShopPurchaseSuccessful);
    }

    public void HandlePackageAnalyticsEvents(ShopPackage boughtPackage)
    {
        Bus.Propagate(new ShopPurchaseSuccessEvent(boughtPackage.price, boughtPackage.sku, boughtPackage.adjustEventId, false), this);
        // The flag is stored, so ShopFirstPurchaseHappened is raised only while no earlier
        // purchase is on record. It is set after the event, which means that listeners of the
        // event still read it as false.
        if (!DataStore.Field<HasUserEverPurchased>().value)
        {
            Bus.Propagate(new ShopFirstPurchaseHappened(), this);
            DataStore.Set<HasUserEverPurchased>(true);
            PersistentCacheDataCollector.SendCachedData(null, null);
        }

        // Only coins and gems are reported as gained here; cosmetics in the package raise no event
        // from this method.
        foreach (var item in boughtPackage.items)
        {
            var name = item.itemName.ToLowerInvariant();
            if (name is "coin" or "gem")
            {
                var currency = name == "coin" ? ResourceCurrencyType.Coin : ResourceCurrencyType.Gem;
                Bus.Propagate(new ResourceChangedEvent(ResourceFlowType.Source, currency, item.amount, "Shop", boughtPackage.packageType), this);
            }
        }
    }

    /// <summary>
    /// With no match FirstOrDefault returns an empty pair whose Key is null, so callers must test
    /// the result. An offer without a package never equals an id.
    /// </summary>
    public ALOModel? FindAloModel(int id) =>
        aloModelToAloResponseCollection.FirstOrDefault(pair => pair.Value.AdvancedOfferShopPackage?.Id == id).Key;

    public void TryToUpdatePresenter(ALOModel aloModel)
    {
        try
        {
            // The indexer throws when no card is held for this model. The catch logs that and any
            // error of the card itself, so the caller's later steps still run.
            advancedLimitedOfferPresenters[aloModel].SetBoughtMode();
        }
        catch (Exception fault)
        {
            Log.Error($"[Shop_Page] the offer's card could not show it bought: {fault.Message}");
        }
    }
}
