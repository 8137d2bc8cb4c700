/*
 * Hands pages of search results, suggested clans, join requests and clan history to the screens
 * registered for them. A caller invokes the port method on a propagator, which repeats the call
 * with the same arguments to its listeners; Register and UnRegister, inherited from
 * ClanDataPropagatorBase, maintain that list. No page is stored, so a listener must be registered
 * before the call, and one that comes later gets nothing until the next.
 */
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.UseCases;

namespace Kessik.Client.Social.Clans.Presenters;

public sealed class SearchedClansDataPropagator : ClanDataPropagatorBase<SearchedClansDataPropagatorSecondaryPort>, SearchedClansDataPropagatorSecondaryPort
{
    private readonly List<SearchedClansDataPropagatorSecondaryPort> _listeners = [];

    private protected override List<SearchedClansDataPropagatorSecondaryPort> Listeners => _listeners;

    /// <summary>
    /// Either argument may be null and is passed on as it is, so listeners must cope with a missing
    /// list or page number. They all receive the same List object: one that edits it changes what
    /// the later ones see.
    /// </summary>
    public void PropagateData(List<ClanData>? clans, int? nextPageNumber) => Each(listener => listener.PropagateData(clans, nextPageNumber));
}

public sealed class SuggestedClansDataPropagator : ClanDataPropagatorBase<SuggestedClanDataPropagatorSecondaryPort>, SuggestedClanDataPropagatorSecondaryPort
{
    private readonly List<SuggestedClanDataPropagatorSecondaryPort> _listeners = [];

    private protected override List<SuggestedClanDataPropagatorSecondaryPort> Listeners => _listeners;

    public void Propagate(List<ClanData>? clans, int? nextPageNumber) => Each(listener => listener.Propagate(clans, nextPageNumber));
}

public sealed class ClanJoinRequestsDataPropagator : ClanDataPropagatorBase<ClanJoinRequestsDataPropagatorSecondaryPort>, ClanJoinRequestsDataPropagatorSecondaryPort
{
    private readonly List<ClanJoinRequestsDataPropagatorSecondaryPort> _listeners = [];

    private protected override List<ClanJoinRequestsDataPropagatorSecondaryPort> Listeners => _listeners;

    public void PropagateData(List<ClanJoinRequest>? clanJoinRequests, int? nextPageNumber) => Each(listener => listener.PropagateData(clanJoinRequests, nextPageNumber));
}

public sealed class ClanActionsHistoryDataPropagator : ClanDataPropagatorBase<ClanActionsHistoryDataPropagatorSecondaryPort>, ClanActionsHistoryDataPropagatorSecondaryPort
{
    private readonly List<ClanActionsHistoryDataPropagatorSecondaryPort> _listeners = [];

    private protected override List<ClanActionsHistoryDataPropagatorSecondaryPort> Listeners => _listeners;

    public void PropagateData(List<ClanAction>? clanActions, int? nextPageNumber) => Each(listener => listener.PropagateData(clanActions, nextPageNumber));
}
