using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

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
