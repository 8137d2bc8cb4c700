using Kessik.Client.Net;
namespace Kessik.Client.Economy.Shop.Requests;

/// <summary>Fetches one of the shop's catalogues, or reuses the copy kept on the device.</summary>
public interface ShopRequester
{
    Task<ShopRequesterResult> SendRequest();
}

public interface CurrencyShopPackagesGetterRequester : ShopRequester;

public interface RotationalShopPackagesGetterRequester : ShopRequester;

public interface ShopSectionsGetterRequester : ShopRequester;

public interface LimitedOfferShopPackageGetterRequester : ShopRequester;

/// <summary>A request as a requester's result: what the answer makes, or a failed result for any failure.</summary>
public static class ShopRequests
{
    public static Task<ShopRequesterResult> AskResult<TAnswer>(this NetworkRequest<TAnswer> request, Func<TAnswer, ShopRequesterResult> read) =>
        request.Ask(read, _ => new ShopRequesterResultImplementation(false));
}

/// <summary>Marks what a shop requester answers.</summary>
public interface ShopRequesterResult;

/// <summary>A result without data: every failure, and the successes that carry nothing.</summary>
public class ShopRequesterResultImplementation(bool isSucceed) : ShopRequesterResult
{
    private readonly bool isSucceed = isSucceed;

    public bool IsSucceed() => isSucceed;
}

/// <summary>A success with the data that its requester promises.</summary>
public class ShopRequesterResultImplementation<T>(bool isSucceed, T responseData) : ShopRequesterResultImplementation(isSucceed)
{
    private readonly T responseData = responseData;

    public T GetResponseData() => responseData;
}
