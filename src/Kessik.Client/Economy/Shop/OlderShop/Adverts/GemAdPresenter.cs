/*
 * Ties the advert button to the gem package held by AdManager, which has to be read before Setup;
 * without it only the events are set.
 */
using Features.Global.MicroEvents;

namespace Kessik.Client.Economy.Shop.OlderShop.Adverts;

/// <summary>The button of the gem video package.</summary>
public sealed class GemAdPresenter() : AdPresenter(Emblem.Gem)
{
    public override void Setup(AdPlacement adPlacement, int packageId)
    {
        if (Service.GemAdPackage is { } package)
        {
            // The id comes from the package; the packageId argument is not used.
            base.Setup(adPlacement, package.Id);
            ShowAmount(package);
        }

        (request, ready, complete, incomplete) = (new GameShopGemAdEvent(AdStatus.Request), new GameShopGemAdEvent(AdStatus.Ready),
            new GameShopGemAdEvent(AdStatus.Complete), new GameShopGemAdEvent(AdStatus.Incomplete));
    }
}
