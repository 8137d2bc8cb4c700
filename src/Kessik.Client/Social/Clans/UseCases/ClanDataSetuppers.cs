using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Tags;

namespace Kessik.Client.Social.Clans.UseCases;

/// <summary>Prepares what one clan screen shows and hands it to that screen's propagator.</summary>
public interface ClanDataSetupper;

/// <summary>The player's clan page: read from the containers at once.</summary>
public sealed class ClanMainClanDataSetupper(
    ClanMainDataPropagatorSecondaryPort propagator, ClanDataGeneratorSecondaryPort generator, ClanRetriever clanRetriever,
    ClanTagRetriever tagRetriever, ClanActionsHistoryRetriever historyRetriever, JoinRequestsRetriever joinRequestsRetriever,
    UserMembershipRetriever userMembershipRetriever, ClanMemberAdditionPolicyRetriever policyRetriever,
    ClanLevelRetriever levelRetriever) : ClanDataSetupper
{
    private readonly ClanMainDataPropagatorSecondaryPort _propagator = propagator;
    private readonly MainDataReader _reader = new(
        generator, clanRetriever, tagRetriever, historyRetriever, joinRequestsRetriever, userMembershipRetriever,
        policyRetriever, levelRetriever);

    public void Setup() => _propagator.Propagate(_reader.Read());
}

/// <summary>The manage popup: the same record as the clan page, for its own listeners.</summary>
public sealed class ManageClanDataSetupper(
    ClanManageClanDataPropagateSecondaryPort propagator, ClanDataGeneratorSecondaryPort generator, ClanRetriever clanRetriever,
    ClanTagRetriever tagRetriever, ClanActionsHistoryRetriever historyRetriever, JoinRequestsRetriever joinRequestsRetriever,
    UserMembershipRetriever userMembershipRetriever, ClanMemberAdditionPolicyRetriever policyRetriever,
    ClanLevelRetriever levelRetriever) : ClanDataSetupper
{
    private readonly ClanManageClanDataPropagateSecondaryPort _propagator = propagator;
    private readonly MainDataReader _reader = new(
        generator, clanRetriever, tagRetriever, historyRetriever, joinRequestsRetriever, userMembershipRetriever,
        policyRetriever, levelRetriever);

    public void Setup() => _propagator.PropagateData(_reader.Read());
}

internal sealed class MainDataReader(
    ClanDataGeneratorSecondaryPort generator, ClanRetriever clanRetriever, ClanTagRetriever tagRetriever,
    ClanActionsHistoryRetriever historyRetriever, JoinRequestsRetriever joinRequestsRetriever,
    UserMembershipRetriever userMembershipRetriever, ClanMemberAdditionPolicyRetriever policyRetriever,
    ClanLevelRetriever levelRetriever)
{
    /// <exception cref="InvalidOperationException">The player has no clan.</exception>
    public ClanMainData Read()
    {
        var clan = clanRetriever.RetrieveClan() ?? throw new InvalidOperationException("The player has no clan.");
        var tag = tagRetriever.GetClanTag();
        var level = levelRetriever.RetrieveCurrentLevel();
        var reacquiring = tagRetriever.GetReacquiringOpportunityDuration();
        var alarmDays = tagRetriever.GetDaysBeforeTagExpirationToShowAlarm();
        var history = historyRetriever.RetrieveHistory();
        var requests = joinRequestsRetriever.RetrieveAllRequests();
        var role = userMembershipRetriever.Retrieve()?.GetClanRole();
        var policy = policyRetriever.RetrieveClanMemberAdditionPolicy();
        var total = joinRequestsRetriever.GetAllRequestsCount();
        return generator.GenerateClanMainData(clan, tag, reacquiring, history, requests, role, policy, alarmDays, level, total);
    }
}

public sealed class ClanEditClanClanDataSetupper(
    ClanEditClanDataPropagatorSecondaryPort propagator, ClanDataGeneratorSecondaryPort generator, CostRetriever costRetriever,
    ClanRetriever clanRetriever, ClanMemberAdditionPolicyRetriever policyRetriever) : ClanDataSetupper
{
    private readonly ClanEditClanDataPropagatorSecondaryPort _propagator = propagator;
    private readonly ClanDataGeneratorSecondaryPort _generator = generator;
    private readonly CostRetriever _costRetriever = costRetriever;
    private readonly ClanRetriever _clanRetriever = clanRetriever;
    private readonly ClanMemberAdditionPolicyRetriever _policyRetriever = policyRetriever;

    public void Setup()
    {
        var clan = _clanRetriever.RetrieveClan() ?? throw new InvalidOperationException("The player has no clan.");
        _propagator.PropagateData(_generator.GenerateEditClanData(
            _costRetriever.RetrieveCosts(), clan, _policyRetriever.RetrieveClanMemberAdditionPolicy()));
    }
}

public sealed class ClanExtendTagClanDataSetupper(
    ClanExtendTagDataPropagatorSecondaryPort propagator, ClanDataGeneratorSecondaryPort generator, CostRetriever costRetriever,
    ClanTagRetriever tagRetriever) : ClanDataSetupper
{
    private readonly ClanExtendTagDataPropagatorSecondaryPort _propagator = propagator;
    private readonly ClanDataGeneratorSecondaryPort _generator = generator;
    private readonly CostRetriever _costRetriever = costRetriever;
    private readonly ClanTagRetriever _tagRetriever = tagRetriever;

    public void Setup()
    {
        var tag = _tagRetriever.GetClanTag() ?? throw new InvalidOperationException("The clan has no tag.");
        var costs = _costRetriever.RetrieveCosts();
        Cost? cost = tag.GetName().Length switch
        {
            2 => costs.OfType<ExtendTwoLetterClanTagCost>().FirstOrDefault(),
            3 => costs.OfType<ExtendThreeLetterClanTagCost>().FirstOrDefault(),
            _ => null,
        };
        _propagator.Propagate(_generator.GenerateClanExtendTagData(
            cost, _tagRetriever.GetTagExtensionDuration(), tag.GetExpireDateTime(), tag,
            _tagRetriever.GetDaysBeforeTagExpirationToShowAlarm(), _tagRetriever.GetReacquiringOpportunityDuration()));
    }
}

public sealed class ClanSubmitTagClanDataSetupper(
    ClanSubmitTagDataPopagateSecondaryPort propagator, ClanDataGeneratorSecondaryPort generator, CostRetriever costRetriever,
    ClanTagRetriever tagRetriever) : ClanDataSetupper
{
    private readonly ClanSubmitTagDataPopagateSecondaryPort _propagator = propagator;
    private readonly ClanDataGeneratorSecondaryPort _generator = generator;
    private readonly CostRetriever _costRetriever = costRetriever;
    private readonly ClanTagRetriever _tagRetriever = tagRetriever;

    public void Setup() => _propagator.PropagateData(
        _generator.GenerateClanSubmitTagData(_costRetriever.RetrieveCosts(), _tagRetriever.GetTagActivationDuration()));
}

public sealed class ClanSubmitReleasedTagClanDataSetupper(
    ClanSubmitReleasedTagDataPopagatorSecondaryPort propagator, ClanDataGeneratorSecondaryPort generator,
    CostRetriever costRetriever, ClanTagRetriever tagRetriever) : ClanDataSetupper
{
    private readonly ClanSubmitReleasedTagDataPopagatorSecondaryPort _propagator = propagator;
    private readonly ClanDataGeneratorSecondaryPort _generator = generator;
    private readonly CostRetriever _costRetriever = costRetriever;
    private readonly ClanTagRetriever _tagRetriever = tagRetriever;

    public void Setup() => _propagator.PropagateData(
        _generator.GenerateClanSubmitTagData(_costRetriever.RetrieveCosts(), _tagRetriever.GetTagActivationDuration()));
}

public sealed class CreateClanDataSetupper(
    ClanCreationDataPopagateSecondaryPort propagator, ClanDataGeneratorSecondaryPort generator, CostRetriever costRetriever)
    : ClanDataSetupper
{
    private readonly ClanCreationDataPopagateSecondaryPort _propagator = propagator;
    private readonly ClanDataGeneratorSecondaryPort _generator = generator;
    private readonly CostRetriever _costRetriever = costRetriever;

    public void Setup() => _propagator.PropagateData(_generator.GenerateCreateClanData(_costRetriever.RetrieveCosts()));
}

/// <summary>Built with the others; no screen of this client takes a lapsed tag back this way, so it has nothing to set up.</summary>
public sealed class ClanReacquireTagClanDataSetupper(
    ClanReacquireTagDataPropagatorSecondaryPort propagator, ClanDataGeneratorSecondaryPort generator,
    CostRetriever costRetriever, ClanTagRetriever tagRetriever) : ClanDataSetupper
{
    private readonly ClanReacquireTagDataPropagatorSecondaryPort _propagator = propagator;
    private readonly ClanDataGeneratorSecondaryPort _generator = generator;
    private readonly CostRetriever _costRetriever = costRetriever;
    private readonly ClanTagRetriever _tagRetriever = tagRetriever;
}

public sealed class ClanActionsHistoryDataSetupper(
    ClanActionsHistoryDataPropagatorSecondaryPort propagator, ClanDataGeneratorSecondaryPort generator,
    ClanActionsHistoryGetterRequesterSecondaryPort requester) : ClanDataSetupper
{
    private readonly ClanActionsHistoryDataPropagatorSecondaryPort _propagator = propagator;
    private readonly ClanDataGeneratorSecondaryPort _generator = generator;
    private readonly ClanActionsHistoryGetterRequesterSecondaryPort _requester = requester;

    public async void Setup(int pageNumber)
    {
        var result = await _requester.RequestToGetClanActionsHistory(pageNumber);
        if (result.IsSucceed)
            _propagator.PropagateData(
                _generator.GenerateClanActionHistory(result), _generator.ExtractNextPageNumber<ClanAction>(result));
        else
            _propagator.PropagateData(null, null);
    }
}

public sealed class ClanJoinRequestsDataSetupper(
    ClanJoinRequestsDataPropagatorSecondaryPort propagator, ClanDataGeneratorSecondaryPort generator,
    ClanJoinRequestsGetterRequesterSecondaryPort requester) : ClanDataSetupper
{
    private readonly ClanJoinRequestsDataPropagatorSecondaryPort _propagator = propagator;
    private readonly ClanDataGeneratorSecondaryPort _generator = generator;
    private readonly ClanJoinRequestsGetterRequesterSecondaryPort _requester = requester;

    public async void Setup(int pageNumber)
    {
        var result = await _requester.RequestToGetClanJoinRequests(pageNumber);
        var page = RequesterResults.DataOf<PaginatedData<ClanJoinRequest>>(result);
        if (page is not null)
            _propagator.PropagateData(page.Data, _generator.ExtractNextPageNumber<ClanJoinRequest>(result));
        else
            _propagator.PropagateData(null, null);
    }
}

public sealed class ClanReleasedTagsDataSetupper(
    ClanReleasedTagsDataPropagatorSecondaryPort propagator, ClanReleasedTagsGetterRequesterSecondaryPort requester,
    ClanDataGeneratorSecondaryPort generator) : ClanDataSetupper
{
    private readonly ClanReleasedTagsDataPropagatorSecondaryPort _propagator = propagator;
    private readonly ClanReleasedTagsGetterRequesterSecondaryPort _requester = requester;
    private readonly ClanDataGeneratorSecondaryPort _generator = generator;

    public async void Setup(string? searchQuery, int pageNumber)
    {
        var result = await _requester.RequestToGetReleasedTags(searchQuery, pageNumber);
        var page = RequesterResults.DataOf<PaginatedData<ClanAttributeData>>(result);
        if (page is not null)
            _propagator.PropagateData(page.Data, _generator.ExtractNextPageNumber<ClanAttributeData>(result));
        else
            _propagator.PropagateData(null, null);
    }
}

public sealed class SearchedClanDataSetupper(
    SearchedClansDataPropagatorSecondaryPort propagator, ClanDataGeneratorSecondaryPort generator,
    SearchedClanGetterRequesterSecondaryPort requester, ClanLevelRetriever levelRetriever) : ClanDataSetupper
{
    private readonly SearchedClansDataPropagatorSecondaryPort _propagator = propagator;
    private readonly ClanDataGeneratorSecondaryPort _generator = generator;
    private readonly SearchedClanGetterRequesterSecondaryPort _requester = requester;
    private readonly ClanLevelRetriever _levelRetriever = levelRetriever;

    public async void Setup(string? searchQuery, int pageNumber)
    {
        var result = await _requester.RequestToGetSearchedClans(searchQuery, pageNumber);
        if (result.IsSucceed)
            _propagator.PropagateData(
                _generator.GenerateSearchedClans(result, _levelRetriever.RetrieveClanAbilities()),
                _generator.ExtractNextPageNumber<ClanData>(result));
        else
            _propagator.PropagateData(null, null);
    }
}

public sealed class SuggestedClanDataSetupper(
    SuggestedClanDataPropagatorSecondaryPort propagator, ClanDataGeneratorSecondaryPort generator,
    SuggestedClanGetterRequesterSecondaryPort requester, ClanLevelRetriever levelRetriever) : ClanDataSetupper
{
    private readonly SuggestedClanDataPropagatorSecondaryPort _propagator = propagator;
    private readonly ClanDataGeneratorSecondaryPort _generator = generator;
    private readonly SuggestedClanGetterRequesterSecondaryPort _requester = requester;
    private readonly ClanLevelRetriever _levelRetriever = levelRetriever;

    public async void Setup(int pageNumber)
    {
        var result = await _requester.RequestToGetSuggestedClans(pageNumber);
        if (result.IsSucceed)
            _propagator.Propagate(
                _generator.GenerateSuggestedClans(result, _levelRetriever.RetrieveClanAbilities()),
                _generator.ExtractNextPageNumber<ClanData>(result));
        else
            _propagator.Propagate(null, null);
    }
}

public sealed class OthersClanDataSetupper(
    OthersClanDataPropagatorSecondaryPort propagator, ClanDataGeneratorSecondaryPort generator,
    OthersClanGetterRequesterSecondaryPort requester) : ClanDataSetupper
{
    private readonly OthersClanDataPropagatorSecondaryPort _propagator = propagator;
    private readonly ClanDataGeneratorSecondaryPort _generator = generator;
    private readonly OthersClanGetterRequesterSecondaryPort _requester = requester;

    /// <summary>A clan that could not be fetched is propagated as nothing at all.</summary>
    public async void Setup(int clanId)
    {
        var result = await _requester.RequestToGetOthersClan(clanId);
        if (result.IsSucceed && _generator.GenerateOthersClanData(result) is { } clanData)
            _propagator.PropagateClanData(clanData);
    }
}

/// <summary>
/// The player's own tag for his profile; the hidden flag is the one the containers hold. Before the clan's load has brought
/// it since the launch, it is read from the player's clan here, so that the switch never shows a choice he did not make.
/// </summary>
public sealed class PlayerTagDataSetupper(
    ClanDataGeneratorSecondaryPort generator, PlayerTagDataPropagatorSecondaryPort propagator,
    ClanTagDataGetterRequesterSecondaryPort requester, ClanTagContainer tagRetriever) : ClanDataSetupper
{
    private readonly ClanDataGeneratorSecondaryPort _generator = generator;
    private readonly PlayerTagDataPropagatorSecondaryPort _propagator = propagator;
    private readonly ClanTagDataGetterRequesterSecondaryPort _requester = requester;
    private readonly ClanTagContainer _tagRetriever = tagRetriever;

    /// <summary>A tag whose hidden flag cannot be learned is propagated as none, as a tag that could not be fetched.</summary>
    public async void Setup()
    {
        var result = await _requester.RequestGetPlayerTag();
        var tag = RequesterResults.DataOf<ClanTag>(result);
        if (tag is not null && !_tagRetriever.KnowsMyTagState())
        {
            if (RequesterResults.DataOf<PlayerTagState>(await _requester.RequestGetPlayerTagState()) is { } state)
                _tagRetriever.InitializePlayerTagState(state.IsHidden);
            else
                tag = null;
        }

        _propagator.PropagateData(tag is null ? null : _generator.GenerateClanTagData(tag, _tagRetriever.IsMyTagHidden()));
    }
}
