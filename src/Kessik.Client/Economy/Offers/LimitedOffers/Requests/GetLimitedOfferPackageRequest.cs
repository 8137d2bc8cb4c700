/*
 * Fetches the limited offers with GET; the market code goes to the response, which filters by it.
 */
using Kessik.Client.Net;

namespace Kessik.Client.Economy.Offers.LimitedOffers;

public sealed class GetLimitedOfferPackageRequest(int targetMarketTypeCode)
    : PlainRequest<GetAllLimitedOffersResponse>(HTTPRequestType.GET, "/api/shop/package/shop/limited", answer => new(answer, targetMarketTypeCode))
{
    public int targetMarketTypeCode { get; } = targetMarketTypeCode;
}
