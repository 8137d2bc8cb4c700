using ShopResults = Kessik.Client.Economy.ShopCore.Purchases;

namespace Kessik.Client.Economy.Shop.Purchases;

/// <summary>Asks the server, each time, through a new requester, whether a rewarded video may be watched now.</summary>
public sealed class WatchAdsAvailabilityCheckerImplementation : ShopResults.WatchAdAvailablityChecker
{
    public async Task<ShopResults.CanWatchVideoDto?> GetCanWatchVideoAvailablity() =>
        await new Sections.WatchVideoAvailablityGetterRequesterImplementation().SendRequest() is
            Requests.ShopRequesterResultImplementation<ShopResults.CanWatchVideoDto> answer && answer.IsSucceed()
            ? answer.GetResponseData()
            : null;
}
