using Kessik.Client.Economy.Payments;
using Kessik.Client.Player.Wallet;
using Kessik.Core.Services;
using Manager.Events;
using Quorvel.Fundamental.EventManagement;
using ShopItems = Kessik.Client.Content.ShopItems.Model;
using ShopModel = Kessik.Client.Economy.ShopCore.Model;
using ShopResults = Kessik.Client.Economy.ShopCore.Purchases;

namespace Kessik.Client.Economy.Shop.Purchases;

/// <summary>
/// Buys a shop package through the payment system: it turns the shop's model into the payment layer's, waits under the
/// loading indicator, answers the shop's result of the same kind and, after a success, takes the wallet that the server's
/// answer carried.
/// </summary>
public sealed class PurchaseHandlerImplementation(LoadingPresenter loadingPresenter) : ShopResults.PurchaseHandler
{
    public const string CostNotSupported = "Cost not supported";
    public const string UnknownCurrencyType = "Unknown currency type";

    private PurchaseService? purchaseService;

    public void SetPurchaseService(PurchaseService purchaseService) => this.purchaseService = purchaseService;

    /// <summary>
    /// Never throws: a cost that cannot be bought, or a payment system that fails, is a failed purchase, logged.
    /// </summary>
    public async Task<ShopResults.PurchaseResult> PurchaseAsync(ShopModel.ShopPackageModel shopPackage)
    {
        loadingPresenter.ShowLoading();
        PurchaseResult? result;
        try
        {
            var service = purchaseService ?? ServiceLocator.Find<PurchaseService>();
            result = await service.PurchaseAsync(CreatePaymentPackage(shopPackage));
        }
        catch (Exception error)
        {
            Log.Error($"[PurchaseHandlerImplementation]: the purchase could not be made: {error.Message}");
            result = null;
        }
        finally
        {
            loadingPresenter.StopLoading();
        }

        return ConvertPurchaseResult(result);
    }

    /// <summary>The payment layer's package: id, cost, type, and the store's product id when the shop model has one.</summary>
    public static ShopPackageModel CreatePaymentPackage(ShopModel.ShopPackageModel shopPackage)
    {
        var cost = ConvertCost(shopPackage.GetAttribute<ShopModel.ShopPackagePurchaseButtonAttribute>()?.Cost);
        PackageTypeAttribute type = shopPackage switch
        {
            ShopModel.DailyShopPackageModel => new DailyPackageType(),
            ShopModel.LimitedShopPackageModel => new LimitedOfferPackageType(),
            _ => new CurrencyPackageType(),
        };
        List<PaymentAttribute> attributes =
        [
            new ShopPackageIdAttribute(shopPackage.GetAttribute<ShopModel.ShopPackageIdAttribute>()?.Id ?? -1),
            new ShopPackageCostAttribute(cost),
            type,
        ];
        if (shopPackage.GetAttribute<ShopModel.ShopPackageSkuAttribute>() is { } sku)
            attributes.Add(new ShopPackageSkuAttribute(sku.Sku));
        return new(attributes);
    }

    public static PaymentCost ConvertCost(ShopModel.Cost? cost) => cost switch
    {
        ShopModel.NormalCost { Currency: ShopItems.NormalCurrency<ShopItems.VirtualCurrency> virtualCurrency } =>
            virtualCurrency.Identifier.ToLowerInvariant() switch
            {
                "coin" => new CostWithInGameCurrency(virtualCurrency.Amount, InGameCurrency.Coin),
                "gem" => new CostWithInGameCurrency(virtualCurrency.Amount, InGameCurrency.Gem),
                _ => throw new NotSupportedException(UnknownCurrencyType),
            },
        ShopModel.NormalCost { Currency: ShopItems.NormalCurrency<ShopItems.RealCurrency> realCurrency } => new CostWithRealCash(realCurrency.Amount),
        ShopModel.NormalCost => throw new NotSupportedException(UnknownCurrencyType),
        ShopModel.FreeCost => new FreeCost(),
        ShopModel.WatchAdCost watchAd => new WatchAdCost(watchAd.Amount),
        _ => throw new NotSupportedException(CostNotSupported),
    };

    /// <summary>
    /// The payment layer's result as the shop's. A success puts the wallet that the server's answer carried in place before
    /// the outcome is told (an advert's claim has put its totals there itself); only one whose answer carried none (a receipt
    /// that an earlier verify granted) has the wallet read again, without waiting for it.
    /// </summary>
    public ShopResults.PurchaseResult ConvertPurchaseResult(PurchaseResult? result)
    {
        switch (result)
        {
            case PurchaseSuccessResult success:
                TakeWallet(success);
                return new ShopResults.PurchaseSuccessResult();
            case InsufficientCoinPurchaseFailureResult:
                return new ShopResults.InsufficientCoinPurchaseFailureResult();
            case InsufficientGemPurchaseFailureResult:
                return new ShopResults.InsufficientGemPurchaseFailureResult();
            case OutOfStockPurchaseFailureResult:
                return new ShopResults.OutOfStockPurchaseFailureResult();
            case PackageExpiredPurchaseFailureResult:
                return new ShopResults.PackageExpiredPurchaseFailureResult();
            case PackageWillComingSoonPurchaseFailureResult:
                return new ShopResults.PackageWillComingSoonPurchaseFailureResult();
            case PlayerUsageLimitPurchaseFailureResult:
                return new ShopResults.PlayerUsageLimitPurchaseFailureResult();
            default:
                return new ShopResults.PurchaseFailedResult();
        }
    }

    // The currencies and the inventories hold the answer's wallet before the outcome is told, and the screens hear of it
    // early in the next frame, as they would of a reply: by then the outcome has been told on this one, and a presentation of
    // what came holds the bar's counters at their old amounts while the coins fly in, counting up as they land.
    private void TakeWallet(PurchaseSuccessResult success)
    {
        if (success.Wallet is { } wallet && ServiceLocator.FindOrNull<WalletDataGetterRequestServiceImplementation>() is { } spreader)
        {
            spreader.PropagateResponse(wallet);
            MainThread.Post(AnnounceWallet);
        }
        else if (success.IsWalletInPlace)
            MainThread.Post(AnnounceWallet);
        else
            ServiceLocator.FindOrNull<WalletDataGetterRequestService>()?.SendInventoryDataGetterRequest(AnnounceWallet, null);
    }

    private void AnnounceWallet() => ServiceLocator.Find<EventManager>().Propagate(new WalletDataWasUpdated(), this);
}
