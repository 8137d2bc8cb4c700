/*
 * Asks for the advanced offers by GET; the path names no market, so the response gets the code and
 * filters by it.
 */
using Kessik.Client.Net;

namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

public sealed class GetAdvancedLimitedOfferPackageRequest(int targetMarketTypeCode) : PlainRequest<GetAllAdvancedLimitedOffersResponse>(
    HTTPRequestType.GET, "/api/shop/package/shop/advanced-offer", answer => new(answer, targetMarketTypeCode))
{
    public int targetMarketTypeCode { get; } = targetMarketTypeCode;
}
