/*
 * Fetches the player's purchase records by GET and hands the answer to
 * GetPurchasedAdvancedLimitedOffersRecordsResponse to be read.
 */
using Kessik.Client.Net;

namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

public sealed class GetPurchasedAdvancedLimitedOffersRecordsRequest() : PlainRequest<GetPurchasedAdvancedLimitedOffersRecordsResponse>(
    HTTPRequestType.GET, "/api/player/advanced-offer-record", answer => new(answer));
