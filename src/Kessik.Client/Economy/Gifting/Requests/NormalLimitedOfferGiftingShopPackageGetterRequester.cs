using Kessik.Client.Economy.Shop.LimitedOffers;
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Economy.ShopCore.Model;

namespace Kessik.Client.Economy.Gifting.Requests;

/// <summary>The limited offers, asked as the normal mode asks: an offer's giftability is the package's own.</summary>
public sealed class NormalLimitedOfferGiftingShopPackageGetterRequester : LimitedOfferShopPackageGetterRequester
{
    public Task<ShopRequesterResult> SendRequest() => GiftingCache.Ask<LimitedOfferShopPackagesGetterResponse, List<ShopPackageModel>>(
        new LimitedOfferShopPackageGetterRequest(),
        answer => new LimitedOfferShopPackageModelAdapter().CreateModel(answer.GetLimitedOfferShopPackagesDto()));
}
