/*
 * Gives the shop sections for the current gift receiver, from the kept copy or else from the
 * server, as one ShopSectionData made by the adapter. The dto is what gets kept, so a kept copy is
 * converted again on each call.
 */
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Economy.Shop.Sections;

namespace Kessik.Client.Economy.Gifting.Requests;

/// <summary>The sections that a gift for the chosen friend can be picked from.</summary>
public sealed class NormalShopGiftingSectionsGetterRequester : ShopSectionsGetterRequester
{
    public const string CacheKey = "shop_gifting_sections_data_cache";

    public Task<ShopRequesterResult> SendRequest()
    {
        var receiver = GiftingCache.Receiver();
        // Any kept copy that is not null is accepted here; its contents are not checked.
        if (GiftingCache.Read<ShopSectionsDtos>(CacheKey, receiver) is { } kept)
            return Task.FromResult<ShopRequesterResult>(new ShopRequesterResultImplementation<ShopSectionData>(true, Convert(kept)));
        return GiftingCache.Ask<ShopSectionsGetterResponse, ShopSectionData>(
            new ShopGiftingSectionsGetterRequest(receiver),
            answer =>
            {
                var data = Convert(answer.ShopSectionDto);
                GiftingCache.Keep(CacheKey, receiver, answer.ShopSectionDto);
                return data;
            });
    }

    private static ShopSectionData Convert(ShopSectionsDtos dto) => new ShopSectionModelAdapter().CreateModel(dto);
}
