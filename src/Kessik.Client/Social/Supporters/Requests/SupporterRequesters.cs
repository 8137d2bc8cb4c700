/*
 * Turns the presenters' calls into requests to the supporters' routes and the answers into models
 * or results. An implementation hands SupporterCalls a factory for its request and a way to read
 * the answer; Send runs the factory, asks the request and gives back either the read value or a
 * failed value chosen beforehand. Banner lists are converted to SupportBannerModel on the way,
 * whereas support types, relations, reactions and the configuration are passed on as the records
 * that were read. Reporting a banner also drives the loading overlay and a toast.
 */
using Kessik.Client.Net;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Supporters.Requests;

// The requesters behind the ports the presenters see. Each sends one request and answers with a task that always completes:
// a failure, or a request that could not even be made, answers no data and never throws. None retries.

public interface SpecificSupportDataGetterRequester
{
    /// <summary>
    /// The id must be ASCII digits within an int's range, or nothing is sent and the result is a
    /// failed one: "2147483647" is accepted, "2147483648" and "-5" are refused.
    /// </summary>
    Task<SupporterRequesterResult> RequestToGetSpecificSupportData(string supportId);

    /// <summary>
    /// Answers null when the id is refused or the request fails.
    /// </summary>
    Task<SupportBannerModel?> GetSupportBannerModel(string supportId);
}

public interface UnusedSupportBannersGetterRequester
{
    /// <summary>
    /// Only the empty query and UnusedSupportBannersGetterRequest.GivenQuery are accepted; other
    /// text gives a failed result without a request.
    /// </summary>
    Task<SupporterRequesterResult> Request(string query = "");
}

public interface SubmitSupporterRequester
{
    /// <summary>
    /// The dto's SupportId, and its ReplyTo once trimmed if it is set, must be decimal ids, or the
    /// submission fails before it is sent.
    /// </summary>
    Task<SupporterRequesterResult> Request(SubmitSupporterDto dto);
}

public interface CancelSupporterRequester
{
    Task<SupporterRequesterResult> Request(string supportId);
}

public interface SupportTypeDataGetterRequester
{
    Task<SupporterRequesterResult> RequestToGetSupportTypes();
}

public interface SupportMentionTypeDataGetterRequester
{
    Task<SupporterRequesterResult> RequestToGetSupportMentionTypes();
}

public interface MentionTypeDataGetterRequester
{
    Task<SupporterRequesterResult> Request();
}

public interface ReactionsDataGetterRequester
{
    Task<SupporterRequesterResult> Request();
}

public interface AdvanceSupporterConfigurationGetterRequester
{
    Task<SupporterRequesterResult> Request();
}

/// <summary>Sends a request as a task of a requester's result.</summary>
internal static class SupporterCalls
{
    /// <summary>
    /// The failed value is built by the caller before the request is made, and the same value
    /// serves both a refused argument and a failed request, so a caller can't tell the two apart;
    /// only the refusal is logged here.
    /// </summary>
    public static Task<TResult> Send<TAnswer, TResult>(Func<NetworkRequest<TAnswer>> make, Func<TAnswer, TResult> read, TResult failed)
    {
        NetworkRequest<TAnswer> request;
        try
        {
            // Constructing the request runs its checks on ids, slugs and queries, which throw
            // ArgumentException. Building it outside this try would let that exception reach the
            // presenter.
            request = make();
        }
        catch (ArgumentException refused)
        {
            Log.Warning($"[SupporterRequester]: {refused.Message}");
            // The task is already complete here, so an awaiting caller carries on at once.
            return Task.FromResult(failed);
        }

        return request.Ask(answer => read(answer), _ => failed);
    }

    /// <summary>
    /// For answers that carry data. Success and failure have the same generic type, so a caller may
    /// cast to it in both cases but must check IsSucceed before using the data, which is only
    /// TData's default after a failure.
    /// </summary>
    public static Task<SupporterRequesterResult> Result<TAnswer, TData>(Func<NetworkRequest<TAnswer>> make, Func<TAnswer, TData> read) =>
        Send<TAnswer, SupporterRequesterResult>(
            make, answer => new SupporterRequesterResultImplementation<TData>(true, read(answer)),
            new SupporterRequesterResultImplementation<TData>(false, default));

    /// <summary>
    /// For requests where only the outcome matters: the answer is dropped and the result carries no
    /// data.
    /// </summary>
    public static Task<SupporterRequesterResult> Done<TAnswer>(Func<NetworkRequest<TAnswer>> make) =>
        Send<TAnswer, SupporterRequesterResult>(make, _ => new SupporterRequesterResultImplementation(true), new SupporterRequesterResultImplementation(false));

    /// <summary>The lowest tier that a place lists: the match-making screen 2, the main page 3, the supporters' tab 1.</summary>
    public static int TierOf(SupportBannerSection section) => section switch
    {
        SupportBannerSection.MatchMaking => 2,
        SupportBannerSection.MainMenu => 3,
        _ => 1,
    };
}

public sealed class SupportBannersDataGetterRequesterImplementation : SupportBannersDataGetterRequester
{
    /// <summary>
    /// The place becomes a lowest tier, so page 1 of the match-making screen is asked for with
    /// page=1 and tier_gte=2. Null marks a failure and keeps it distinct from a page without
    /// banners.
    /// </summary>
    public Task<List<SupportBannerModel>?> Request(SupportBannerSection section, int page) =>
        SupporterCalls.Send<SupportDataGetterResponse, List<SupportBannerModel>?>(
            () => new SupportsDataGetterRequest(page, SupporterCalls.TierOf(section)),
            answer => new SupportBannerAdapterImplementation().ConvertToSupportBannerModels(answer.SupportDtos), null);
}

public sealed class SupportBannersPageDataGetterRequesterImplementation : SupportBannersPageDataGetterRequester
{
    /// <summary>
    /// Asks the same route as the plain list but keeps whether a further page exists. The next link
    /// itself is not followed: a caller asks again with the following page number while HasNext is
    /// true.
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
    /// The type test also matches a failed result, because Result builds the same generic type for
    /// both outcomes, so IsSucceed is what keeps a missing record away from the adapter.
    /// </summary>
    public async Task<SupportBannerModel?> GetSupportBannerModel(string supportId) =>
        await RequestToGetSpecificSupportData(supportId) is SupporterRequesterResultImplementation<SupportBannerDto> { } result && result.IsSucceed()
            ? new SupportBannerAdapterImplementation().ConvertToSupportBannerModel(result.GetResponseData())
            : null;
}

public sealed class UnusedSupportBannersGetterRequesterImplementation : UnusedSupportBannersGetterRequester
{
    /// <summary>
    /// Goes through Send rather than Result because its failed value carries an empty list instead
    /// of null, so callers can go through the data after either outcome.
    /// </summary>
    public Task<SupporterRequesterResult> Request(string query = "") =>
        SupporterCalls.Send<UnusedSupportBannersGetterResponse, SupporterRequesterResult>(
            () => new UnusedSupportBannersGetterRequest(query),
            answer => new SupporterRequesterResultImplementation<List<SupportBannerModel>>(
                true, new SupportBannerAdapterImplementation().ConvertToSupportBannerModels(answer.SupportUsageRootDto)),
            new SupporterRequesterResultImplementation<List<SupportBannerModel>>(false, []));
}

public sealed class SubmitSupporterRequesterImplementation : SubmitSupporterRequester
{
    /// <summary>
    /// The created banner is not handed on, so an answer whose record could not be read still gives
    /// a successful result.
    /// </summary>
    public Task<SupporterRequesterResult> Request(SubmitSupporterDto dto) =>
        SupporterCalls.Done<SubmitSupportResponse>(() => new SubmitSupportRequest(dto));
}

public sealed class CancelSupporterRequesterImplementation : CancelSupporterRequester
{
    public Task<SupporterRequesterResult> Request(string supportId) =>
        SupporterCalls.Done<CancelSupportResponse>(() => new CancelSupportRequest(supportId));
}

public sealed class ReactOnSupportBannerRequesterImplementation : ReactOnSupportBannerRequester
{
    /// <summary>
    /// An empty slug is refused before sending; others are escaped into one path segment, so "a/b"
    /// travels as "a%2Fb".
    /// </summary>
    public Task<SupporterRequesterResult> RequestToAddReaction(int supportBannerId, string reactionSlug) =>
        SupporterCalls.Done<ReactOnSupportBannerResponse>(() => new ReactOnSupportBannerRequest(supportBannerId, reactionSlug));

    /// <summary>
    /// No slug is needed, since the route names only the banner.
    /// </summary>
    public Task<SupporterRequesterResult> RequestToRemoveReaction(int supportBannerId) =>
        SupporterCalls.Done<RemoveReactionFromSupportBannerResponse>(() => new RemoveReactionFromSupportBannerRequest(supportBannerId));
}

public sealed class SupportTypeDataGetterRequesterImplementation : SupportTypeDataGetterRequester
{
    /// <summary>
    /// Null entries in the server's list are already dropped by the response, so callers get only
    /// real records.
    /// </summary>
    public Task<SupporterRequesterResult> RequestToGetSupportTypes() =>
        SupporterCalls.Result<SupportTypesGetterResponse, List<SupportTypeDto>>(() => new SupportTypeListGetterRequest(), answer => answer.SupportTypes);
}

public sealed class MentionTypeDataGetterRequesterImplementation : MentionTypeDataGetterRequester
{
    public Task<SupporterRequesterResult> Request() =>
        SupporterCalls.Result<MentionTypeListGetterResponse, List<MentionRelationDto>>(() => new MentionTypeListGetterRequest(), answer => answer.MentionTypes);
}

public sealed class ReactionsDataGetterRequesterImplementation : ReactionsDataGetterRequester
{
    public Task<SupporterRequesterResult> Request() =>
        SupporterCalls.Result<ReactionsListGetterResponse, List<ReactionDto>>(() => new ReactionsListGetterRequest(), answer => answer.Reactions);
}

public sealed class AdvanceSupporterConfigurationGetterRequesterImplementation : AdvanceSupporterConfigurationGetterRequester
{
    public Task<SupporterRequesterResult> Request() =>
        SupporterCalls.Result<AdvanceSupporterConfigurationGetterResponse, SupportConfigRootDto>(
            () => new AdvanceSupporterConfigurationGetterRequest(), answer => answer.data);
}

/// <summary>
/// Reports a banner to the moderators: the loading overlay shows while the report travels, and the player is thanked only
/// once the server has kept it; a report that fails says so.
/// </summary>
public sealed class SupportReportRequesterImplementation : SupportReportRequester
{
    public const float ToastSeconds = 3;

    /// <summary>
    /// The task is dropped, so the outcome reaches the player only through the toast.
    /// </summary>
    public void RequestToReport(int supportId) => _ = Report(supportId);

    /// <summary>The report, for callers that wait for its outcome.</summary>
    public async Task<bool> Report(int supportId)
    {
        LoadingOverlay.Show("");
        bool kept;
        try
        {
            // A failed request comes back as false rather than as an exception, which lets one
            // flag choose the toast below.
            kept = await SupporterCalls.Send<ReportSupportBannerResponse, bool>(() => new ReportSupportBannerRequest(supportId), _ => true, false);
        }
        finally
        {
            // Hiding in a finally keeps the overlay from staying up over the screen if the call
            // throws.
            LoadingOverlay.Hide();
        }

        // Runs after the overlay is hidden, and for both outcomes.
        ServiceLocator.Find<ToastController>().FireToast(kept ? ToastKey.SupportReportSent : ToastKey.ServerConnectionError, ToastSeconds, TriggerPlace.Instantly);
        return kept;
    }
}
