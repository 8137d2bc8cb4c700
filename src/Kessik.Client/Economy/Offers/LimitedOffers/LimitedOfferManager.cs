using Kessik.Client.Economy.Shop.OlderShop;
using Kessik.Client.Net;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Offers.LimitedOffers;

/// <summary>The shop's plain limited offers: fetched for this market, the last list kept, and whether there is any.</summary>
public sealed class LimitedOfferManager : Service
{
    /// <summary>The list of the last successful fetch; none before it.</summary>
    public List<ShopPackage>? limitedOffers { get; private set; }

    public List<ShopPackage>? GetLimitedOffers() => limitedOffers;

    public bool IsThereAnyLimittedOffer() => limitedOffers is { Count: > 0 };

    public void GetAllLimitedOffersFromServer(Action onShopRequestComplete, Action onShopRequestFail, bool mustShowLoadOverlay)
    {
        Unawaited.Forget(FetchAll(onShopRequestComplete, onShopRequestFail, mustShowLoadOverlay), "LimitedOffer", "to fetch the limited offers");
    }

    /// <summary>The offers under the overlay when asked for; a failure keeps the offers of the last fetch.</summary>
    private async Task FetchAll(Action onShopRequestComplete, Action onShopRequestFail, bool mustShowLoadOverlay)
    {
        if (mustShowLoadOverlay)
            LoadingOverlay.Show("");
        var request = new GetLimitedOfferPackageRequest(ServiceLocator.Find<ApplicationMetaDataContainer>().GetMarketServerId());
        request.SetHandleError(false);
        var offers = await request.Ask(answer => answer.GetShopItems(), _ => (List<ShopPackage>?)null);
        limitedOffers = offers ?? limitedOffers;
        if (mustShowLoadOverlay)
            LoadingOverlay.Hide();
        if (offers is null)
            onShopRequestFail();
        else
            onShopRequestComplete();
    }
}
