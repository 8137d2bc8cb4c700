/*
 * Prepares the data of the clan screens and pushes it out through propagator ports; no Setup
 * returns a value. One group of classes reads clan state already held behind the retrievers, has
 * the generator turn it into a screen record and propagates that before Setup returns. The other
 * group awaits a requester first, so its Setup returns to the caller while the answer is pending
 * and the data arrives later through the propagator. The clan page, manage, edit and extend setups
 * throw when the clan or tag they need is absent, so the containers must be filled before them.
 * The profile tag setup also writes to a container: it stores the hidden flag it had to ask for.
 */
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
    /// <summary>
    /// Built once and kept, which is enough because the reader holds the retrievers and not their
    /// values: each Setup reads the state of that moment.
    /// </summary>
    private readonly MainDataReader reader = new(
        generator, clanRetriever, tagRetriever, historyRetriever, joinRequestsRetriever, userMembershipRetriever,
        policyRetriever, levelRetriever);

    public void Setup() => propagator.Propagate(reader.Read());
}

/// <summary>The manage popup: the same record as the clan page, for its own listeners.</summary>
public sealed class ManageClanDataSetupper(
    ClanManageClanDataPropagateSecondaryPort propagator, ClanDataGeneratorSecondaryPort generator, ClanRetriever clanRetriever,
    ClanTagRetriever tagRetriever, ClanActionsHistoryRetriever historyRetriever, JoinRequestsRetriever joinRequestsRetriever,
    UserMembershipRetriever userMembershipRetriever, ClanMemberAdditionPolicyRetriever policyRetriever,
    ClanLevelRetriever levelRetriever) : ClanDataSetupper
{
    private readonly MainDataReader reader = new(
        generator, clanRetriever, tagRetriever, historyRetriever, joinRequestsRetriever, userMembershipRetriever,
        policyRetriever, levelRetriever);

    public void Setup() => propagator.PropagateData(reader.Read());
}

/// <summary>
/// Gathers the arguments of the clan record for both the clan page and the manage popup, so a value
/// added here reaches both. It keeps nothing between reads.
/// </summary>
internal sealed class MainDataReader(
    ClanDataGeneratorSecondaryPort generator, ClanRetriever clanRetriever, ClanTagRetriever tagRetriever,
    ClanActionsHistoryRetriever historyRetriever, JoinRequestsRetriever joinRequestsRetriever,
    UserMembershipRetriever userMembershipRetriever, ClanMemberAdditionPolicyRetriever policyRetriever,
    ClanLevelRetriever levelRetriever)
{
    /// <exception cref="InvalidOperationException">The player has no clan.</exception>
    public ClanMainData Read()
    {
        // Checked before anything else is read, so without a clan the exception leaves Setup and
        // the propagator is not called. The tag, policy and level below may be null and are passed
        // on as such.
        var clan = clanRetriever.RetrieveClan() ?? throw new InvalidOperationException("The player has no clan.");
        var tag = tagRetriever.GetClanTag();
        var level = levelRetriever.RetrieveCurrentLevel();
        var reacquiring = tagRetriever.GetReacquiringOpportunityDuration();
        var alarmDays = tagRetriever.GetDaysBeforeTagExpirationToShowAlarm();
        var history = historyRetriever.RetrieveHistory();
        // This is the container's own list, not a copy, so a change made to it here or further on
        // would change the container's state.
        var requests = joinRequestsRetriever.RetrieveAllRequests();
        // A membership that is not loaded gives a null role instead of an exception, and the
        // record is still built.
        var role = userMembershipRetriever.Retrieve()?.GetClanRole();
        var policy = policyRetriever.RetrieveClanMemberAdditionPolicy();
        // Counted by the server apart from the loaded list, so the two may differ: with 10
        // requests loaded of 37, the list has 10 entries and this is 37. Don't replace it with the
        // list's length.
        var total = joinRequestsRetriever.GetAllRequestsCount();
        // The arguments follow the generator's order, not the order of reading above. The alarm
        // days and the total are both int, so swapping them would still compile.
        return generator.GenerateClanMainData(clan, tag, reacquiring, history, requests, role, policy, alarmDays, level, total);
    }
}

public sealed class ClanEditClanClanDataSetupper(
    ClanEditClanDataPropagatorSecondaryPort propagator, ClanDataGeneratorSecondaryPort generator, CostRetriever costRetriever,
    ClanRetriever clanRetriever, ClanMemberAdditionPolicyRetriever policyRetriever) : ClanDataSetupper
{
    /// <summary>
    /// Needs a loaded clan and throws before propagating without one. The policy may be null, and
    /// the whole price list is passed on, leaving the choice of price to the generator.
    /// </summary>
    public void Setup()
    {
        var clan = clanRetriever.RetrieveClan() ?? throw new InvalidOperationException("The player has no clan.");
        propagator.PropagateData(generator.GenerateEditClanData(
            costRetriever.RetrieveCosts(), clan, policyRetriever.RetrieveClanMemberAdditionPolicy()));
    }
}

public sealed class ClanExtendTagClanDataSetupper(
    ClanExtendTagDataPropagatorSecondaryPort propagator, ClanDataGeneratorSecondaryPort generator, CostRetriever costRetriever,
    ClanTagRetriever tagRetriever) : ClanDataSetupper
{
    public void Setup()
    {
        // There is nothing to extend without a tag, and both the price and the expiry below are
        // taken from it, so a missing tag throws here.
        var tag = tagRetriever.GetClanTag() ?? throw new InvalidOperationException("The clan has no tag.");
        var costs = costRetriever.RetrieveCosts();
        // The price class follows from the length of the tag's name: a name such as "AB" has
        // length 2 and takes the first two-letter price, "ABC" the first three-letter one. Another
        // length, or a list without that price, gives null, which is passed on as no cost and does
        // not stop the setup. A further tag length needs its own arm here.
        Cost? cost = tag.GetName().Length switch
        {
            2 => costs.OfType<ExtendTwoLetterClanTagCost>().FirstOrDefault(),
            3 => costs.OfType<ExtendThreeLetterClanTagCost>().FirstOrDefault(),
            _ => null,
        };
        propagator.Propagate(generator.GenerateClanExtendTagData(
            cost, tagRetriever.GetTagExtensionDuration(), tag.GetExpireDateTime(), tag,
            tagRetriever.GetDaysBeforeTagExpirationToShowAlarm(), tagRetriever.GetReacquiringOpportunityDuration()));
    }
}

public sealed class ClanSubmitTagClanDataSetupper(
    ClanSubmitTagDataPopagateSecondaryPort propagator, ClanDataGeneratorSecondaryPort generator, CostRetriever costRetriever,
    ClanTagRetriever tagRetriever) : ClanDataSetupper
{
    /// <summary>
    /// Needs neither a clan nor a tag, only the prices and the activation duration. With no prices
    /// loaded the cost container gives an empty list, not null.
    /// </summary>
    public void Setup() => propagator.PropagateData(
        generator.GenerateClanSubmitTagData(costRetriever.RetrieveCosts(), tagRetriever.GetTagActivationDuration()));
}

/// <summary>
/// Builds the same record from the same values as the submit setup above, but delivers it through a
/// port of its own, so the listeners of one are not called for the other.
/// </summary>
public sealed class ClanSubmitReleasedTagClanDataSetupper(
    ClanSubmitReleasedTagDataPopagatorSecondaryPort propagator, ClanDataGeneratorSecondaryPort generator,
    CostRetriever costRetriever, ClanTagRetriever tagRetriever) : ClanDataSetupper
{
    public void Setup() => propagator.PropagateData(
        generator.GenerateClanSubmitTagData(costRetriever.RetrieveCosts(), tagRetriever.GetTagActivationDuration()));
}

public sealed class CreateClanDataSetupper(
    ClanCreationDataPopagateSecondaryPort propagator, ClanDataGeneratorSecondaryPort generator, CostRetriever costRetriever)
    : ClanDataSetupper
{
    /// <summary>
    /// Reads only the prices, so it can run while the player has no clan.
    /// </summary>
    public void Setup() => propagator.PropagateData(generator.GenerateCreateClanData(costRetriever.RetrieveCosts()));
}

/// <summary>
/// Built with the others; no screen of this client takes a lapsed tag back this way, so it has nothing to set up and reads
/// none of what it is composed with.
/// </summary>
#pragma warning disable CS9113
public sealed class ClanReacquireTagClanDataSetupper(
    ClanReacquireTagDataPropagatorSecondaryPort propagator, ClanDataGeneratorSecondaryPort generator,
    CostRetriever costRetriever, ClanTagRetriever tagRetriever) : ClanDataSetupper;
#pragma warning restore CS9113

public sealed class ClanActionsHistoryDataSetupper(
    ClanActionsHistoryDataPropagatorSecondaryPort propagator, ClanDataGeneratorSecondaryPort generator,
    ClanActionsHistoryGetterRequesterSecondaryPort requester) : ClanDataSetupper
{
    /// <summary>
    /// Control returns to the caller at the await, so code after a call to Setup must not count on
    /// the page being there; it comes through the propagator.
    /// </summary>
    public async void Setup(int pageNumber)
    {
        var result = await requester.RequestToGetClanActionsHistory(pageNumber);
        // The generator reads the result only after success. An empty page also takes this branch
        // and gives a list, while two nulls stand for a failed fetch; merging the two cases would
        // hide failures from the screen.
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
        // The page itself is tested here and not the success flag, since its list is handed on
        // directly. The generator is used only for the next page's number.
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
        var result = await requester.RequestToGetReleasedTags(searchQuery, pageNumber);
        // As with the join requests, a missing page becomes two nulls, while a page without
        // matches keeps its own list and counts as an answer.
        var page = RequesterResults.DataOf<PaginatedData<ClanAttributeData>>(result);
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
        // The abilities are read after the answer has come, so they are those held at that moment.
        // They may be null, which the generator's parameter allows, and the clan level container
        // here leaves them null.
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
    public async void Setup(int pageNumber)
    {
        // Suggestions take no search text, only a page number; the answer is then handled as for
        // searched clans, with nulls for a failed fetch.
        var result = await requester.RequestToGetSuggestedClans(pageNumber);
        if (result.IsSucceed)
            propagator.Propagate(
                generator.GenerateSuggestedClans(result, levelRetriever.RetrieveClanAbilities()),
                generator.ExtractNextPageNumber<ClanData>(result));
        else
            propagator.Propagate(null, null);
    }
}

public sealed class OthersClanDataSetupper(
    OthersClanDataPropagatorSecondaryPort propagator, ClanDataGeneratorSecondaryPort generator,
    OthersClanGetterRequesterSecondaryPort requester) : ClanDataSetupper
{
    /// <summary>A clan that could not be fetched is propagated as nothing at all.</summary>
    public async void Setup(int clanId)
    {
        var result = await requester.RequestToGetOthersClan(clanId);
        // Both a failed request and an answer the generator makes no clan of end without a call to
        // the propagator. This differs from the paged setups, which report failure with nulls, so
        // a listener here gets no signal.
        if (result.IsSucceed && generator.GenerateOthersClanData(result) is { } clanData)
            propagator.PropagateClanData(clanData);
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
    /// <summary>A tag whose hidden flag cannot be learned is propagated as none, as a tag that could not be fetched.</summary>
    public async void Setup()
    {
        // The fetched tag is used for this profile only and is not stored in the container, whose
        // own tag stays as it was.
        var result = await requester.RequestGetPlayerTag();
        var tag = RequesterResults.DataOf<ClanTag>(result);
        // The second request is made only when there is a tag to show and the flag is still
        // unknown. Once the flag has been stored, by the clan's load or below, later calls skip
        // it.
        if (tag is not null && !tagRetriever.KnowsMyTagState())
        {
            // Storing the flag also marks it as known, and this must happen before the flag is
            // read back below. On failure nothing is stored, so the flag stays unknown and the
            // next Setup that gets a tag asks again.
            if (RequesterResults.DataOf<PlayerTagState>(await requester.RequestGetPlayerTagState()) is { } state)
                tagRetriever.InitializePlayerTagState(state.IsHidden);
            else
                tag = null;
        }

        propagator.PropagateData(tag is null ? null : generator.GenerateClanTagData(tag, tagRetriever.IsMyTagHidden()));
    }
}
