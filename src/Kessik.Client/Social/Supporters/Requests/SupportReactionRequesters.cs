using Kessik.Client.Social.Supporters.Model;

namespace Kessik.Client.Social.Supporters.Requests;

// The requesters behind the ports the presenters see. Each sends one request and answers with a task that always completes:
// a failure, or a request that could not even be made, answers no data and never throws. None retries.

public interface ReactOnSupportBannerRequester
{
    Task<SupporterRequesterResult> RequestToAddReaction(int supportBannerId, string reactionSlug);

    Task<SupporterRequesterResult> RequestToRemoveReaction(int supportBannerId);
}

public interface SupportReportRequester
{
    void RequestToReport(int supportId);
}

public interface ReactionsDataGetterRequester
{
    Task<SupporterRequesterResult> Request();
}

public sealed class ReactOnSupportBannerRequesterImplementation : ReactOnSupportBannerRequester
{
    public Task<SupporterRequesterResult> RequestToAddReaction(int supportBannerId, string reactionSlug) =>
        SupporterCalls.Done<ReactOnSupportBannerResponse>(() => new ReactOnSupportBannerRequest(supportBannerId, reactionSlug));

    public Task<SupporterRequesterResult> RequestToRemoveReaction(int supportBannerId) =>
        SupporterCalls.Done<RemoveReactionFromSupportBannerResponse>(() => new RemoveReactionFromSupportBannerRequest(supportBannerId));
}

public sealed class ReactionsDataGetterRequesterImplementation : ReactionsDataGetterRequester
{
    public Task<SupporterRequesterResult> Request() =>
        SupporterCalls.Result<ReactionsListGetterResponse, List<ReactionDto>>(() => new ReactionsListGetterRequest(), answer => answer.Reactions);
}
