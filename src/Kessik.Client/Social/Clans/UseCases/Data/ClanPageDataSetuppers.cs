/*
 * Collects what a clan screen needs and hands it to that screen's propagator. The clan page and
 * the manage popup both read through MainDataReader and differ only in who is told; the edit and
 * creation setuppers have the generator build a record from the costs, and for editing also from
 * the clan and its admission policy. Those four finish within Setup(), while
 * OthersClanDataSetupper asks a requester by clan id and propagates once the answer is in.
 */
namespace Kessik.Client.Social.Clans.UseCases;

/// <summary>The player's clan page: read from the containers at once.</summary>
public sealed class ClanMainClanDataSetupper(
    ClanMainDataPropagatorSecondaryPort propagator, ClanDataGeneratorSecondaryPort generator, ClanRetriever clanRetriever,
    ClanTagRetriever tagRetriever, ClanActionsHistoryRetriever historyRetriever, JoinRequestsRetriever joinRequestsRetriever,
    UserMembershipRetriever userMembershipRetriever, ClanMemberAdditionPolicyRetriever policyRetriever,
    ClanLevelRetriever levelRetriever) : ClanDataSetupper
{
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

public sealed class ClanEditClanClanDataSetupper(
    ClanEditClanDataPropagatorSecondaryPort propagator, ClanDataGeneratorSecondaryPort generator, CostRetriever costRetriever,
    ClanRetriever clanRetriever, ClanMemberAdditionPolicyRetriever policyRetriever) : ClanDataSetupper
{
    public void Setup()
    {
        // A player without a clan stops here with an exception, before costs are read or anything
        // is propagated, so the clan must be in its container first.
        var clan = clanRetriever.RetrieveClan() ?? throw new InvalidOperationException("The player has no clan.");
        propagator.PropagateData(generator.GenerateEditClanData(
            costRetriever.RetrieveCosts(), clan, policyRetriever.RetrieveClanMemberAdditionPolicy()));
    }
}

public sealed class CreateClanDataSetupper(
    ClanCreationDataPopagateSecondaryPort propagator, ClanDataGeneratorSecondaryPort generator, CostRetriever costRetriever)
    : ClanDataSetupper
{
    public void Setup() => propagator.PropagateData(generator.GenerateCreateClanData(costRetriever.RetrieveCosts()));
}

public sealed class OthersClanDataSetupper(
    OthersClanDataPropagatorSecondaryPort propagator, ClanDataGeneratorSecondaryPort generator,
    OthersClanGetterRequesterSecondaryPort requester) : ClanDataSetupper
{
    /// <summary>A clan that could not be fetched is propagated as nothing at all.</summary>
    public async void Setup(int clanId)
    {
        // Setup returns to its caller at the first pending await; the caller gets no task to wait
        // on, so the propagator is the only sign that the data has come.
        var result = await requester.RequestToGetOthersClan(clanId);
        // Two conditions must hold: the request succeeded and the generator made a record of it. A
        // null record is dropped like a failed request.
        if (result.IsSucceed && generator.GenerateOthersClanData(result) is { } clanData)
            propagator.PropagateClanData(clanData);
    }
}
