using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

// Every actor is composed with the collaborators of its action, in one order for all; one that its flow has no use for
// (most are handed a feasibility checker that only the founder and the policy changer ask) stays unread, not kept in a field.
#pragma warning disable CS9113

/// <summary>Changes the clan's art, its avatar in practice.</summary>
public sealed class ClanCosmeticEditor(
    ClanRetriever clanRetriever, UserMembershipRetriever userMembershipRetriever,
    ClanCosmeticEditionSucceedNotifierSecondaryPort succeedNotifier,
    ClanCosmeticEditionFailureNotifierSecondaryPort failureNotifier, ClanActionFeasibilityChecker feasibilityChecker,
    ClanCosmeticEditionRequesterSecondaryPort requester, ClanActionLoggerSecondaryPort actionLogger) : ClanActorBase
{
    private readonly EditCosmeticClanAction clanAction = new(Clock.LocalNow.DateTime, userMembershipRetriever.Retrieve());

    public Task ChangeClanCosmetic<T>(T newClanAsset) where T : ClanAsset => Guarded(async () =>
    {
        var clan = CurrentClan(clanRetriever);
        await RequesterResults.Route(
            requester.RequestToChangeClanCosmetics(clan, newClanAsset), _ => failureNotifier.Notify(ConnectionFailure), _ =>
            {
                clan.GetClanCosmeticModel().ChangeClanAsset(newClanAsset);
                succeedNotifier.Notify();
                actionLogger.Log(clanAction);
            });
    });
}
