using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

// Every actor is composed with the collaborators of its action, in one order for all; one that its flow has no use for
// (most are handed a feasibility checker that only the founder and the policy changer ask) stays unread, not kept in a field.
#pragma warning disable CS9113

/// <summary>Renames the clan; the server charges the name's price, and refuses one the wallet cannot pay.</summary>
public sealed class ClanNameEditor(
    ClanRetriever clanRetriever, UserMembershipRetriever userMembershipRetriever,
    ClanNameEditionSucceedNotifierSecondaryPort succeedNotifier, ClanNameEditionFailureNotifierSecondaryPort failureNotifier,
    ClanActionFeasibilityChecker feasibilityChecker, ClanNameEditionRequesterSecondaryPort requester,
    ClanActionLoggerSecondaryPort actionLogger) : ClanActorBase
{
    private readonly EditClanNameAction clanAction = new(Clock.UtcNow, userMembershipRetriever.Retrieve());

    public Task ChangeClanName(string newClanName) => Guarded(async () =>
    {
        var clan = CurrentClan(clanRetriever);
        await RequesterResults.Route(requester.RequestToEditClanName(clan, newClanName), failureNotifier.Notify, _ =>
        {
            clan.ChangeClanName(newClanName);
            succeedNotifier.NotifySucceedEditName(newClanName);
            actionLogger.Log(clanAction);
        });
    });
}
