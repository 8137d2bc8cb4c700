namespace Kessik.Client.Economy.Shop.Requests;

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
