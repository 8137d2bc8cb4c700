using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.Shop.LimitedOffers;

public sealed class LimitedOfferShopPackageGetterRequest() : PlainRequest<LimitedOfferShopPackagesGetterResponse>(
    HTTPRequestType.GET, "/api/shop/package/shop/advanced-offer/", answer => new(answer));

/// <summary>The whole answer is an array of offers; an answer that is none is unreadable.</summary>
public sealed class LimitedOfferShopPackagesGetterResponse(JsonNode? answer) : IData
{
    private readonly LimitedOfferShopPackagesDto dto = new() { ShopPackages = ShopJson.Read<List<LimitedOfferShopPackageDto>>(answer) };

    public LimitedOfferShopPackagesDto GetLimitedOfferShopPackagesDto() => dto;
}
