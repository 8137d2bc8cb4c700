/*
 * Loads one page of a clan list and hands it to that list's propagator. Each Setup awaits its
 * requester, takes the items and the next page number from the result, and propagates both, or two
 * nulls when the page could not be had. The classes keep no page state, so the caller supplies the
 * page number each time. Setup is async void: the caller cannot await it, and the call to the
 * propagator is what marks the end of a load.
 */
using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

public sealed class ClanActionsHistoryDataSetupper(
    ClanActionsHistoryDataPropagatorSecondaryPort propagator, ClanDataGeneratorSecondaryPort generator,
    ClanActionsHistoryGetterRequesterSecondaryPort requester) : ClanDataSetupper
{
    public async void Setup(int pageNumber)
    {
        var result = await requester.RequestToGetClanActionsHistory(pageNumber);
        // The generator receives the whole result and unpacks it, so success has to be checked
        // before either call.
        if (result.IsSucceed)
            propagator.PropagateData(
                generator.GenerateClanActionHistory(result), generator.ExtractNextPageNumber<ClanAction>(result));
        else
            propagator.PropagateData(null, null);
    }
}

public sealed class ClanJoinRequestsDataSetupper(
    ClanJoinRequestsDataPropagatorSecondaryPort propagator, ClanDataGeneratorSecondaryPort generator,
    ClanJoinRequestsGetterRequesterSecondaryPort requester) : ClanDataSetupper
{
    public async void Setup(int pageNumber)
    {
        var result = await requester.RequestToGetClanJoinRequests(pageNumber);
        // The page itself is tested, not IsSucceed: whenever DataOf yields no page, the list is
        // told of a failure. An empty page is not null and goes through as an empty list.
        var page = RequesterResults.DataOf<PaginatedData<ClanJoinRequest>>(result);
        if (page is not null)
            propagator.PropagateData(page.Data, generator.ExtractNextPageNumber<ClanJoinRequest>(result));
        else
            propagator.PropagateData(null, null);
    }
}

public sealed class ClanReleasedTagsDataSetupper(
    ClanReleasedTagsDataPropagatorSecondaryPort propagator, ClanReleasedTagsGetterRequesterSecondaryPort requester,
    ClanDataGeneratorSecondaryPort generator) : ClanDataSetupper
{
    public async void Setup(string? searchQuery, int pageNumber)
    {
        // The query goes to the requester unchanged, null included, so what a missing query means
        // is decided there.
        var result = await requester.RequestToGetReleasedTags(searchQuery, pageNumber);
        var page = RequesterResults.DataOf<PaginatedData<ClanAttributeData>>(result);
        // The page's items are passed on as they came; the generator is needed here just for the
        // next page number.
        if (page is not null)
            propagator.PropagateData(page.Data, generator.ExtractNextPageNumber<ClanAttributeData>(result));
        else
            propagator.PropagateData(null, null);
    }
}

public sealed class SearchedClanDataSetupper(
    SearchedClansDataPropagatorSecondaryPort propagator, ClanDataGeneratorSecondaryPort generator,
    SearchedClanGetterRequesterSecondaryPort requester, ClanLevelRetriever levelRetriever) : ClanDataSetupper
{
    public async void Setup(string? searchQuery, int pageNumber)
    {
        var result = await requester.RequestToGetSearchedClans(searchQuery, pageNumber);
        // The abilities are read after the answer has arrived, so they are those held at that
        // moment, not when Setup was called.
        if (result.IsSucceed)
            propagator.PropagateData(
                generator.GenerateSearchedClans(result, levelRetriever.RetrieveClanAbilities()),
                generator.ExtractNextPageNumber<ClanData>(result));
        else
            propagator.PropagateData(null, null);
    }
}

public sealed class SuggestedClanDataSetupper(
    SuggestedClanDataPropagatorSecondaryPort propagator, ClanDataGeneratorSecondaryPort generator,
    SuggestedClanGetterRequesterSecondaryPort requester, ClanLevelRetriever levelRetriever) : ClanDataSetupper
{
    /// <summary>
    /// Works as the searched clans do, but without a query, and through a propagator whose method
    /// is named Propagate.
    /// </summary>
    public async void Setup(int pageNumber)
    {
        var result = await requester.RequestToGetSuggestedClans(pageNumber);
        if (result.IsSucceed)
            propagator.Propagate(
                generator.GenerateSuggestedClans(result, levelRetriever.RetrieveClanAbilities()),
                generator.ExtractNextPageNumber<ClanData>(result));
        else
            propagator.Propagate(null, null);
    }
}
