/*
 * Gives the rotating packages for the current gift receiver together with the dto's nextRotate,
 * from the kept copy or else from the server. One reading of the receiver serves the lookup, the
 * request and the store, so these three agree even if the chosen friend changes meanwhile.
 */
using Kessik.Client.Economy.Shop.Packages;
using Kessik.Client.Economy.Shop.Requests;

namespace Kessik.Client.Economy.Gifting.Requests;

/// <summary>The day's rotation as it may be given to the chosen friend.</summary>
public sealed class NormalRotationalGiftingShopPackagesGetterRequester : RotationalShopPackagesGetterRequester
{
    public const string CacheKey = "rotational_gifting_shop_packages_data_cache";

    public Task<ShopRequesterResult> SendRequest()
    {
        var receiver = GiftingCache.Receiver();
        if (GiftingCache.Read<CurrencyAndRotationalShopPackagesDto>(CacheKey, receiver) is { ShopPackages: not null } kept)
            return Task.FromResult<ShopRequesterResult>(new ShopRequesterResultImplementation<RotationalShopPackagesData>(true, Convert(kept)));
        return GiftingCache.Ask<RotationalShopPackagesGetterResponse, RotationalShopPackagesData>(
            new RotationalGiftingShopPackagesGetterRequest(MarketQuery.MarketName(), receiver),
            answer =>
            {
                var dto = answer.GetCurrencyShopPackageDto();
                // Conversion comes first, so that a dto the adapter throws on does not reach the
                // cache.
                var data = Convert(dto);
                GiftingCache.Keep(CacheKey, receiver, dto);
                return data;
            });
    }

    /// <summary>
    /// Takes nextRotate unchanged from the dto, so a kept copy brings its stored value, not one
    /// counted anew.
    /// </summary>
    private static RotationalShopPackagesData Convert(CurrencyAndRotationalShopPackagesDto dto) =>
        new(new CurrencyAndRotationalShopPackageModelAdapter().CreateModel(dto), dto.nextRotate);
}
