using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

/// <summary>What a clan requester answers.</summary>
public interface RequesterResult
{
    bool IsSucceed { get; }
}

/// <summary>An answer read for what it carries, whatever the exact class of the payload.</summary>
public interface RequesterResult<out T> : RequesterResult
{
    T GetResponseData();
}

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

/// <summary>One page of a list. The next page's number is the "page" value of <see cref="NextPage"/>.</summary>
// The previous page's link comes with the page and is not read: pages are only ever walked forwards.
#pragma warning disable CS9113
public sealed class PaginatedData<T>(string? previousPage, string? nextPage, List<T> data)
#pragma warning restore CS9113
{
    public string? NextPage { get; } = nextPage;

    public List<T> Data { get; } = data;
}

public static class RequesterResults
{
    /// <summary>
    /// The failure a failed answer carries. One that names none failed on the way, and says so, so that the player is
    /// always told something.
    /// </summary>
    public static ClanActionFailureResult FailureOf(RequesterResult result) =>
        (result as RequesterResult<ClanActionFailureResult?>)?.GetResponseData()
        ?? new RequesterFailureError(RequesterFailureError.ConnectionFailureText);

    /// <summary>
    /// The request, failure and success of a clan action: a refused answer goes to <paramref name="failed"/> with the failure
    /// it carries, and only one that went through reaches <paramref name="succeeded"/>.
    /// </summary>
    public static async Task Route(
        Task<RequesterResult> request, Action<ClanActionFailureResult> failed, Action<RequesterResult> succeeded)
    {
        var result = await request;
        if (result.IsSucceed)
            succeeded(result);
        else
            failed(FailureOf(result));
    }

    /// <summary>The payload of a successful answer, or none when it carries something else.</summary>
    public static T? DataOf<T>(RequesterResult result) where T : class =>
        result.IsSucceed ? (result as RequesterResult<T?>)?.GetResponseData() : null;
}
