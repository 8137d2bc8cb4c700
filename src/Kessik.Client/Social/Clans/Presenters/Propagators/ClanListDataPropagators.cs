using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.UseCases;

namespace Kessik.Client.Social.Clans.Presenters;

public sealed class SearchedClansDataPropagator : ClanListeners<SearchedClansDataPropagatorSecondaryPort>, SearchedClansDataPropagatorSecondaryPort, ClanDataPropagator<SearchedClansDataPropagatorSecondaryPort>
{
    private readonly List<SearchedClansDataPropagatorSecondaryPort> _listeners = [];

    private protected override List<SearchedClansDataPropagatorSecondaryPort> Listeners => _listeners;

    public void PropagateData(List<ClanData>? clans, int? nextPageNumber) => Each(listener => listener.PropagateData(clans, nextPageNumber));

    public void Register(SearchedClansDataPropagatorSecondaryPort listener) => Add(listener);

    public void UnRegister(SearchedClansDataPropagatorSecondaryPort listener) => Remove(listener);
}

public sealed class SuggestedClansDataPropagator : ClanListeners<SuggestedClanDataPropagatorSecondaryPort>, SuggestedClanDataPropagatorSecondaryPort, ClanDataPropagator<SuggestedClanDataPropagatorSecondaryPort>
{
    private readonly List<SuggestedClanDataPropagatorSecondaryPort> _listeners = [];

    private protected override List<SuggestedClanDataPropagatorSecondaryPort> Listeners => _listeners;

    public void Propagate(List<ClanData>? clans, int? nextPageNumber) => Each(listener => listener.Propagate(clans, nextPageNumber));

    public void Register(SuggestedClanDataPropagatorSecondaryPort listener) => Add(listener);

    public void UnRegister(SuggestedClanDataPropagatorSecondaryPort listener) => Remove(listener);
}

public sealed class ClanJoinRequestsDataPropagator : ClanListeners<ClanJoinRequestsDataPropagatorSecondaryPort>, ClanJoinRequestsDataPropagatorSecondaryPort, ClanDataPropagator<ClanJoinRequestsDataPropagatorSecondaryPort>
{
    private readonly List<ClanJoinRequestsDataPropagatorSecondaryPort> _listeners = [];

    private protected override List<ClanJoinRequestsDataPropagatorSecondaryPort> Listeners => _listeners;

    public void PropagateData(List<ClanJoinRequest>? clanJoinRequests, int? nextPageNumber) => Each(listener => listener.PropagateData(clanJoinRequests, nextPageNumber));

    public void Register(ClanJoinRequestsDataPropagatorSecondaryPort listener) => Add(listener);

    public void UnRegister(ClanJoinRequestsDataPropagatorSecondaryPort listener) => Remove(listener);
}

public sealed class ClanActionsHistoryDataPropagator : ClanListeners<ClanActionsHistoryDataPropagatorSecondaryPort>, ClanActionsHistoryDataPropagatorSecondaryPort, ClanDataPropagator<ClanActionsHistoryDataPropagatorSecondaryPort>
{
    private readonly List<ClanActionsHistoryDataPropagatorSecondaryPort> _listeners = [];

    private protected override List<ClanActionsHistoryDataPropagatorSecondaryPort> Listeners => _listeners;

    public void PropagateData(List<ClanAction>? clanActions, int? nextPageNumber) => Each(listener => listener.PropagateData(clanActions, nextPageNumber));

    public void Register(ClanActionsHistoryDataPropagatorSecondaryPort listener) => Add(listener);

    public void UnRegister(ClanActionsHistoryDataPropagatorSecondaryPort listener) => Remove(listener);
}
