/*
 * Fetches the server's paged clan lists: suggestions, search hits, released tags, the action
 * history and join requests. Each requester builds the request for one page and hands it to
 * ClanCall.Read with a function that turns the answer into domain objects. That function wraps
 * them in PaginatedData, with the page's Previous and Next passed on unchanged. An empty Results
 * list makes an empty page, while a missing one throws inside the function. The requesters keep no
 * state between calls.
 */
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.UseCases;
using RequesterResult = Kessik.Client.Social.Clans.UseCases.RequesterResult;

namespace Kessik.Client.Social.Clans.Requests;

// The clan use cases' way to the server. Every operation answers with a RequesterResult and never throws; a refusal the
// server explains carries the failure result its code means.

public sealed class SuggestedClanGetterRequester : SuggestedClanGetterRequesterSecondaryPort
{
    public Task<RequesterResult> RequestToGetSuggestedClans(int suggestedClansPageNumber) => ClanCall.Read(
        new SuggestedClansGetterRequest(suggestedClansPageNumber),
        answer => ClanLists.Page(answer.GetSuggestedClanData(), tagBeforeCosmetics: true));
}

public sealed class SearchedClanGetterRequester : SearchedClanGetterRequesterSecondaryPort
{
    public Task<RequesterResult> RequestToGetSearchedClans(string? query, int pageNumber) => ClanCall.Read(
        new SearchClanRequest(query, pageNumber), answer => ClanLists.Page(answer.GetSearchClanData(), tagBeforeCosmetics: false));
}

/// <summary>Released tags, searched in upper case as tags are kept.</summary>
public sealed class ReleasedTagsGetterRequester : ClanReleasedTagsGetterRequesterSecondaryPort
{
    /// <summary>
    /// The search text is upper-cased by the invariant culture, so "kiwi" becomes "KIWI" even on a
    /// device set to Turkish, whose own rules would give a dotted capital I. A null query is sent
    /// as the empty text.
    /// </summary>
    public Task<RequesterResult> RequestToGetReleasedTags(string? searchQuery, int pageNumber) => ClanCall.Read(
        new ReleasedTagsGetterRequest((searchQuery ?? "").ToUpperInvariant(), pageNumber),
        answer =>
        {
            var page = answer.GetReleasedTagsDto();
            // Read once for the whole page, so that its tags all carry the same instant.
            var now = Clock.Provider.GetUtcNow().UtcDateTime;
            List<ClanAttributeData> tags =
            [
                .. (page.Results ?? throw new InvalidOperationException("The page lists no tags."))
                    .Select(tag => new ClanTagData(tag.Id, null, tag.Tag ?? "", DateTime.MaxValue, now)),
            ];
            return new RequesterResultImplementation<PaginatedData<ClanAttributeData>>(true, new(page.Previous, page.Next, tags));
        });
}

public sealed class ClanActionsHistoryGetterRequester : ClanActionsHistoryGetterRequesterSecondaryPort
{
    public Task<RequesterResult> RequestToGetClanActionsHistory(int pageNumber) => ClanCall.Read(
        new GetClanNotificationsRequest(pageNumber),
        answer =>
        {
            var page = answer.GetClanNotificationData();
            var actions = new ClanDataAdapter().CreateClanActionHistory(
                page.Results ?? throw new InvalidOperationException("The page lists no actions."));
            return new RequesterResultImplementation<PaginatedData<ClanAction>>(true, new(page.Previous, page.Next, actions));
        });
}

public sealed class ClanJoinRequestsGetterRequester : ClanJoinRequestsGetterRequesterSecondaryPort
{
    public Task<RequesterResult> RequestToGetClanJoinRequests(int pageNumber) => ClanCall.Read(
        new GetJoinRequestsClanRequest(pageNumber),
        answer =>
        {
            var page = answer.GetClanJoinRequestsResponseDto();
            // CreateJoinRequests takes the whole page, not the list, so the missing list is caught
            // here before the adapter sees it.
            _ = page.Results ?? throw new InvalidOperationException("The page lists no requests.");
            return new RequesterResultImplementation<PaginatedData<ClanJoinRequest>>(
                true, new(page.Previous, page.Next, new ClanDataAdapter().CreateJoinRequests(page)));
        });
}
