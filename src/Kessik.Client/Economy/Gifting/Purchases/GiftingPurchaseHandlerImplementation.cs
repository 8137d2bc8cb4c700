using Features.Core.DataManagement;
using Kessik.Client.Economy.Payments;
using Kessik.Client.Economy.Shop.Previews;
using Kessik.Client.Economy.Shop.Purchases;
using Kessik.Core.Data;
using Kessik.Core.Services;
using ShopModel = Kessik.Client.Economy.ShopCore.Model;
using ShopResults = Kessik.Client.Economy.ShopCore.Purchases;

namespace Kessik.Client.Economy.Gifting.Purchases;

/// <summary>
/// The shop's purchase port for gifts: under the loading indicator it asks the server whether the chosen friend may be given
/// the package, answers <see cref="GiftedPlayerAlreadyHaveItem"/> when not, and otherwise buys it for them through the
/// payment system, which charges the player. Never throws.
/// </summary>
public sealed class GiftingPurchaseHandlerImplementation(LoadingPresenter loadingPresenter, CanGiftRequester? canGiftRequester = null)
    : ShopResults.PurchaseHandler
{
    private readonly CanGiftRequester canGiftRequester = canGiftRequester ?? new CanGiftRequesterImplementation();

    // The shop's own purchase port: a gift is converted to and from the payment layer as a purchase is.
    private readonly PurchaseHandlerImplementation purchases = new(loadingPresenter);
    private PurchaseService? purchaseService;

    public void SetPurchaseService(PurchaseService purchaseService) => this.purchaseService = purchaseService;

    public async Task<ShopResults.PurchaseResult> PurchaseAsync(ShopModel.ShopPackageModel shopPackage)
    {
        var receiver = DataStore.FieldOrNull<GiftedPlayerQuorvelId>()?.Text ?? "";
        if (receiver.Length == 0)
            return new ShopResults.PurchaseFailedResult("No friend was chosen for the gift.");
        loadingPresenter.ShowLoading();
        PurchaseResult? result;
        try
        {
            var package = PurchaseHandlerImplementation.CreatePaymentPackage(shopPackage);
            switch (await canGiftRequester.CanGift(package.Id, receiver))
            {
                case false:
                    return new GiftedPlayerAlreadyHaveItem();
                case null:
                    return new ShopResults.PurchaseFailedResult("The server could not say whether the gift may be sent.");
            }

            var service = purchaseService ?? ServiceLocator.Find<PurchaseService>();
            result = await service.PurchaseAsync(new ShopPackageModel([.. package.Attributes, new GiftReceiverAttribute(receiver)]));
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Error($"[GiftingPurchaseHandlerImplementation]: the gift could not be bought: {error.Message}");
            result = null;
        }
        finally
        {
            loadingPresenter.StopLoading();
        }

        // A receiver who came to own the item since the check is refused by the server in the purchase itself.
        return result is PurchaseFailedResult { Code: "gifted_player_already_have_item" }
            ? new GiftedPlayerAlreadyHaveItem()
            : purchases.ConvertPurchaseResult(result);
    }
}
