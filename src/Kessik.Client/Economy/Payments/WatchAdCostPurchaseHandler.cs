using Kessik.Client.Economy.Shop.OlderShop.Adverts;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Payments;

/// <summary>
/// Buys a package earned with an advert: the player watches the video and the server pays its claim. Only a claimed video
/// is a success. The claim puts the totals that the server answered in the wallet, but the HUD hears of them as it does of
/// any purchase's: from the shop's announcement after it, while what the advert brought flies to its counter.
/// </summary>
public sealed class WatchAdCostPurchaseHandler : CostPurchaseHandler
{
    public Task<PurchaseResult> PurchaseAsync(ShopPackageModel shopPackage)
    {
        var done = new TaskCompletionSource<PurchaseResult>(TaskCreationOptions.RunContinuationsAsynchronously);
        ServiceLocator.Find<AdManager>().ShowAd(
            shopPackage.Id,
            onAdNotAllowed: () => Fail("The next advert is not allowed yet."),
            onAdNotAvailable: () => Fail("No advert is available."),
            onAdWatchedSuccessfully: () => done.TrySetResult(new PurchaseSuccessResult { IsWalletInPlace = true }),
            onAdWatchFailGenerally: () => Fail("The advert failed."),
            onAdNotSeenCompletely: () => Fail("The advert was not seen to its end."),
            onRewardNotClaimedProperly: () => Fail("The advert's reward was not claimed."),
            announcesWallet: false);
        return done.Task;

        void Fail(string message) => done.TrySetResult(new PurchaseFailedResult(message));
    }
}
