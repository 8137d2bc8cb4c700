using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

/// <summary>An answer with nothing to carry.</summary>
public class RequesterResultImplementation(bool isSucceed) : RequesterResult
{
    public bool IsSucceed { get; } = isSucceed;
}

/// <summary>
/// An answer with its payload: on success what the server gave, on failure the <see cref="ClanActionFailureResult"/>.
/// </summary>
public class RequesterResultImplementation<T>(bool isSucceed, T responseData)
    : RequesterResultImplementation(isSucceed), RequesterResult<T>
{
    public T GetResponseData() => responseData;
}
