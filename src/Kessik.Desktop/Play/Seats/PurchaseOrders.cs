using System.Globalization;
using Kessik.Client.Economy.Payments;
using Kessik.Client.Services.Ads;
using Kessik.Core.Services;

namespace Kessik.Desktop.Play.Seats;

/// <summary>
/// The seat command's orders for buying through the game's payment system, as the shop's buttons do: "buy ID COST AMOUNT TYPE"
/// starts a purchase and answers at once (COST "coin", "gem", "free", "cash" or "advert"; TYPE "currency", "daily",
/// "limited" or "starter"), "bought" waits for that purchase's outcome and says its kind, "receipts" says how many paid receipts, and orders
/// whose payment was never answered, wait for their verify, and "advert" waits for the house network to have a shop advert ready.
/// </summary>
internal static class PurchaseOrders
{
    private static Task<PurchaseResult>? latest;

    /// <exception cref="FormatException">The order names no such cost or type.</exception>
    /// <exception cref="InvalidOperationException">The payment system is not set up yet.</exception>
    public static void Buy(string order)
    {
        if (order.Split(' ') is not [var id, var cost, var amount, var type])
            throw new FormatException($"'{order}' is no package, cost, amount and type.");
        var price = int.Parse(amount, CultureInfo.InvariantCulture);
        PaymentCost paid = cost switch
        {
            "coin" => new CostWithInGameCurrency(price, InGameCurrency.Coin),
            "gem" => new CostWithInGameCurrency(price, InGameCurrency.Gem),
            "free" => new FreeCost(),
            "cash" => new CostWithRealCash(price),
            "advert" => new WatchAdCost(price),
            _ => throw new FormatException($"'{cost}' is no cost."),
        };
        PackageTypeAttribute kind = type switch
        {
            "currency" => new CurrencyPackageType(),
            "daily" => new DailyPackageType(),
            "limited" => new LimitedOfferPackageType(),
            "starter" => new StarterOfferPackageType(),
            _ => throw new FormatException($"'{type}' is no package type."),
        };
        if (ServiceLocator.FindOrNull<PaymentSystem>() is not { IsConfigured: true } payments)
            throw new InvalidOperationException("The payment system is not set up yet.");
        latest = payments.PurchaseAsync(new ShopPackageModel([
            new ShopPackageIdAttribute(int.Parse(id, CultureInfo.InvariantCulture)), new ShopPackageCostAttribute(paid), kind,
        ]));
    }

    public static bool IsBought => latest is { IsCompleted: true };

    /// <summary>The kind of the latest purchase's result, as "PurchaseSuccessResult".</summary>
    public static string Outcome => latest is { IsCompletedSuccessfully: true } done
        ? done.GetAwaiter().GetResult().GetType().Name
        : $"faulted {latest?.Exception?.GetBaseException().Message}";

    public static int Receipts => PaymentReceiptStore.All.Count;

    public static bool IsAdvertReady => ServiceLocator.FindOrNull<AdvertisementHandler>()?.IsAdAvailable(AdType.Shop) == true;
}
