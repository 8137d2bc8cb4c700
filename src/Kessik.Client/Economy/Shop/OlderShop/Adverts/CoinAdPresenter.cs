/*
 * Ties the advert button to the coin package held by AdManager, which has to be read before Setup;
 * without it only the events are set.
 */
using Features.Global.MicroEvents;

namespace Kessik.Client.Economy.Shop.OlderShop.Adverts;

/// <summary>The button of the coin video package.</summary>
public sealed class CoinAdPresenter() : AdPresenter(Emblem.Coin)
{
    public override void Setup(AdPlacement adPlacement, int packageId)
    {
        if (Service.CoinAdPackage is { } package)
        {
            // The id comes from the package; the packageId argument is not used.
            base.Setup(adPlacement, package.Id);
            ShowAmount(package);
        }

        (request, ready, complete, incomplete) = (new GameShopCoinAdEvent(AdStatus.Request), new GameShopCoinAdEvent(AdStatus.Ready),
            new GameShopCoinAdEvent(AdStatus.Complete), new GameShopCoinAdEvent(AdStatus.Incomplete));
    }
}
