/*
 * Carries a request's outcome, with its data in the generic form. Check IsSucceed first: for a
 * value type such as int, missing data reads as 0, not null.
 */
namespace Kessik.Client.Social.Supporters.Model;

public class SupporterRequesterResultImplementation(bool isSucceed) : SupporterRequesterResult
{
    private readonly bool _isSucceed = isSucceed;

    public bool IsSucceed() => _isSucceed;
}

/// <summary>A failed request carries no data.</summary>
public class SupporterRequesterResultImplementation<T>(bool isSucceed, T? responseData)
    : SupporterRequesterResultImplementation(isSucceed)
{
    private readonly T? _responseData = responseData;

    public T? GetResponseData() => _responseData;
}
