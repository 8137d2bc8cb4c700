/*
 * Asks the server about rewarded adverts and repacks its answer as a CanWatchVideoDto inside a
 * successful result.
 */
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Economy.ShopCore.Purchases;
using Kessik.Client.Services.Ads;

namespace Kessik.Client.Economy.Shop.Sections;

/// <summary>Made anew by each caller; each call sends one request.</summary>
public sealed class WatchVideoAvailablityGetterRequesterImplementation : WatchVideoAvailablityGetterRequester
{
    /// <summary>
    /// A failed request yields the plain result without data, so callers must check for success
    /// before reading the DTO.
    /// </summary>
    public Task<ShopRequesterResult> SendRequest() => new SeeIfYouCanWatchAdRequest().AskResult(
        answer => new ShopRequesterResultImplementation<CanWatchVideoDto>(true, new CanWatchVideoDto
        {
            CanWatchVideo = answer.IsAdAvailable(),
            AdsCount = answer.GetAdsCount(),
            NextAdsTime = answer.GetNextAvailableAdTime(),
        }));
}
