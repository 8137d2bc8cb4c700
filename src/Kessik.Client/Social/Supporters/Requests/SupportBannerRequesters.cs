/*
 * Fetches banners by page, by id or from the unused packages, and turns the answers into models
 * through SupportBannerAdapterImplementation. Each implementation gives SupporterCalls a lambda
 * that builds the request and another that converts the answer; the ones that call Send also give
 * the value for a failure. The request is built inside the lambda so that an exception from its
 * constructor is met by SupporterCalls and not by the caller.
 */
using Kessik.Client.Social.Supporters.Model;

namespace Kessik.Client.Social.Supporters.Requests;

// The requesters behind the ports the presenters see. Each sends one request and answers with a task that always completes:
// a failure, or a request that could not even be made, answers no data and never throws. None retries.

/// <summary>One page of approved banners for a place; no list when the request failed.</summary>
public interface SupportBannersDataGetterRequester
{
    Task<List<SupportBannerModel>?> Request(SupportBannerSection section, int page);
}

/// <summary>One page of approved banners, and whether the server has a further one.</summary>
public interface SupportBannersPageDataGetterRequester
{
    Task<PagedResult<SupportBannerModel>> Request(SupportBannerSection section, int page);
}

/// <summary>
/// Offers the same fetch in two forms: the record wrapped in a result that tells success from
/// failure, or the finished model, where null stands for failure.
/// </summary>
public interface SpecificSupportDataGetterRequester
{
    Task<SupporterRequesterResult> RequestToGetSpecificSupportData(string supportId);

    Task<SupportBannerModel?> GetSupportBannerModel(string supportId);
}

public interface UnusedSupportBannersGetterRequester
{
    /// <summary>
    /// Takes an empty query or UnusedSupportBannersGetterRequest.GivenQuery; the request's
    /// constructor throws on other text, which ends as a failed result.
    /// </summary>
    Task<SupporterRequesterResult> Request(string query = "");
}

public sealed class SupportBannersDataGetterRequesterImplementation : SupportBannersDataGetterRequester
{
    /// <summary>
    /// Null means the request failed, while an empty list means the page came without banners, so
    /// callers should keep the two apart.
    /// </summary>
    public Task<List<SupportBannerModel>?> Request(SupportBannerSection section, int page) =>
        SupporterCalls.Send<SupportDataGetterResponse, List<SupportBannerModel>?>(
            () => new SupportsDataGetterRequest(page, SupporterCalls.TierOf(section)),
            answer => new SupportBannerAdapterImplementation().ConvertToSupportBannerModels(answer.SupportDtos), null);
}

public sealed class SupportBannersPageDataGetterRequesterImplementation : SupportBannersPageDataGetterRequester
{
    /// <summary>
    /// HasNext depends only on whether the answer has a Next value; its content is not used, and a
    /// further page is asked for by number.
    /// </summary>
    public Task<PagedResult<SupportBannerModel>> Request(SupportBannerSection section, int page) =>
        SupporterCalls.Send(
            () => new SupportsDataGetterRequest(page, SupporterCalls.TierOf(section)),
            answer => new PagedResult<SupportBannerModel>
            {
                Results = new SupportBannerAdapterImplementation().ConvertToSupportBannerModels(answer.SupportDtos),
                HasNext = answer.SupportDtos.Next is not null,
            },
            new PagedResult<SupportBannerModel>());
}

public sealed class SpecificSupportDataGetterRequesterImplementation : SpecificSupportDataGetterRequester
{
    public Task<SupporterRequesterResult> RequestToGetSpecificSupportData(string supportId) =>
        SupporterCalls.Result<SpecificSupportDataGetterResponse, SupportBannerDto>(
            () => new SpecificSupportDataGetterRequest(supportId), answer => answer.SupportBannerDto);

    /// <summary>
    /// The result must be of exactly this generic type to match, so changing the data type in
    /// RequestToGetSpecificSupportData without changing it here would make this return null every
    /// time.
    /// </summary>
    public async Task<SupportBannerModel?> GetSupportBannerModel(string supportId) =>
        await RequestToGetSpecificSupportData(supportId) is SupporterRequesterResultImplementation<SupportBannerDto> { } result && result.IsSucceed()
            ? new SupportBannerAdapterImplementation().ConvertToSupportBannerModel(result.GetResponseData())
            : null;
}

public sealed class UnusedSupportBannersGetterRequesterImplementation : UnusedSupportBannersGetterRequester
{
    /// <summary>
    /// The result holds converted models, not records, so a caller has to match on a list of
    /// SupportBannerModel. A failure carries an empty list of the same type.
    /// </summary>
    public Task<SupporterRequesterResult> Request(string query = "") =>
        SupporterCalls.Send<UnusedSupportBannersGetterResponse, SupporterRequesterResult>(
            () => new UnusedSupportBannersGetterRequest(query),
            answer => new SupporterRequesterResultImplementation<List<SupportBannerModel>>(
                true, new SupportBannerAdapterImplementation().ConvertToSupportBannerModels(answer.SupportUsageRootDto)),
            new SupporterRequesterResultImplementation<List<SupportBannerModel>>(false, []));
}
