using Features.Core.DataManagement;
using Kessik.Client.App.Composition;
using Kessik.Client.Economy.Shop.InGame;
using Kessik.Client.Ports.InGameShop;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.App.Developer;

/// <summary>The developer's way to the match's shop popup, whatever the table shows.</summary>
public sealed class InGameShopDevTool : DevTool
{
    [GameplayDevOption("باز کردن فروشگاه بازی")]
    public void OpenInGameShopPopup() => ServiceLocator.Find<InGameShopControllerService>().OpenPopup();
}

/// <summary>
/// The developer's way to see an item burst into the seat as if it had been bought: the outcome is stored as a purchase's
/// would be and shown by the match's purchase-result handler.
/// </summary>
public sealed class InGameShopPurchaseFlowHandlerDevTool : DevTool
{
    /// <summary>The handler that shows the outcome; the one that the match built when none is given.</summary>
    public InGameShopPurchaseResultHandler? handler { get; set; }

    [GameplayDevOption("گوجه‌ای که خریده شد", "coupon_tomato")]
    public void PlayReceivedShopPackageItem(string receivedItemIdentifier)
    {
        var shown = handler ?? Stage.Root.FindAll<InGameShopPurchaseFlowHandlerInitializer>(includeInactive: true)
            .Select(initializer => initializer.GetInGameShopPurchaseFlowHandler()).FirstOrDefault(found => found is not null);
        if (shown is null)
        {
            Log.Warning($"[{nameof(InGameShopPurchaseFlowHandlerDevTool)}] The match has no purchase-result handler to show {receivedItemIdentifier} with.");
            return;
        }

        DataStore.Set<IsInGameShopPurchaseResultSuccessful>(true);
        DataStore.Set<InGamePurchasedShopPackageItemIdentifier>(receivedItemIdentifier);
        shown.TryShowPurchaseResult();
    }
}
