using Kessik.Client.Economy.Shop.Requests;

namespace Kessik.Client.Economy.Shop.Sections;

/// <summary>Asks the server whether a rewarded video may be watched now.</summary>
public interface WatchVideoAvailablityGetterRequester
{
    Task<ShopRequesterResult> SendRequest();
}
