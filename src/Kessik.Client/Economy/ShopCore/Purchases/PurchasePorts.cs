using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.ShopCore.Model;

namespace Kessik.Client.Economy.ShopCore.Purchases;

// What the shop's package presenters ask of the rest of the game: to buy a package, to open its preview, whether the player
// owns it already, and whether an advert may be watched now.

public interface PurchaseHandler
{
    /// <summary>Buys the package; the server decides, and the answer is one of the shop's results.</summary>
    Task<PurchaseResult> PurchaseAsync(ShopPackageModel shopPackage);
}

public interface PurchasePreviewPopupOpener
{
    /// <summary>
    /// Shows the package in its preview, whose own button buys it. The answer is that purchase's result, or
    /// a result that is neither a success nor a failure when the preview was closed.
    /// </summary>
    Task<PurchaseResult> OpenPurchasePreviewPopup(ShopPackageModel model);
}

/// <summary>Whether the player already owns an item or a package.</summary>
public interface Wallet
{
    /// <summary>An avatar or a sticker owned for good, or a coupon of which at least one is held.</summary>
    bool IsItemInWallet(ShopPackageItem item);

    bool IsPackageAlreadyPurchased(ShopPackageModel model);
}

public interface WatchAdAvailablityChecker
{
    /// <summary>None when the server could not be asked.</summary>
    Task<CanWatchVideoDto?> GetCanWatchVideoAvailablity();
}
