/*
 * Gives the packages for the current gift receiver from the kept copy when there is one, and
 * otherwise from the server. Both ways go through Convert, so callers get the same kind of list.
 * The receiver is read once and used for the lookup, the request and the store, so an answer is
 * kept under the friend it was asked for.
 */
using Kessik.Client.Economy.Shop.Packages;
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Economy.ShopCore.Model;

namespace Kessik.Client.Economy.Gifting.Requests;

/// <summary>The coin and gem packages that may be given to the chosen friend.</summary>
public sealed class NormalCurrencyGiftingShopPackagesGetterRequester : CurrencyShopPackagesGetterRequester
{
    public const string CacheKey = "currency_gifting_shop_packages_data_cache";

    public Task<ShopRequesterResult> SendRequest()
    {
        var receiver = GiftingCache.Receiver();
        // A kept copy without a package list counts as none, and the server is asked.
        if (GiftingCache.Read<CurrencyAndRotationalShopPackagesDto>(CacheKey, receiver) is { ShopPackages: not null } kept)
            return Task.FromResult<ShopRequesterResult>(new ShopRequesterResultImplementation<List<ShopPackageModel>>(true, Convert(kept)));
        return GiftingCache.Ask<CurrencyShopPackagesGetterResponse, List<ShopPackageModel>>(
            new CurrencyGiftingShopPackagesGetterRequest(MarketQuery.MarketName(), receiver),
            answer =>
            {
                var dto = answer.GetCurrencyShopPackageDto();
                // Converted before it is kept, so an answer that the adapter throws on is not
                // stored.
                var models = Convert(dto);
                GiftingCache.Keep(CacheKey, receiver, dto);
                return models;
            });
    }

    private static List<ShopPackageModel> Convert(CurrencyAndRotationalShopPackagesDto dto) => new CurrencyAndRotationalShopPackageModelAdapter().CreateModel(dto);
}
