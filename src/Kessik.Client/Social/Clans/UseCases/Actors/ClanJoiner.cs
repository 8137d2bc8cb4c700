using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

// Every actor is composed with the collaborators of its action, in one order for all; one that its flow has no use for
// (most are handed a feasibility checker that only the founder and the policy changer ask) stays unread, not kept in a field.
#pragma warning disable CS9113

/// <summary>Joins or asks to join, as the clan's policy says.</summary>
public sealed class ClanJoiner(
    ClanJoinFailureNotifierSecondaryPort failureNotifier, ClanActionFeasibilityChecker feasibilityChecker,
    Dictionary<Type, SpecificClanJoiningPolicyJoiner> policyJoiners, UserMembershipRetriever userMembershipRetriever)
    : ClanActorBase
{

    public Task JoinClan(int clanID, ClanMemberAdditionPolicy memberAdditionPolicy) => Guarded(() =>
    {
        if (!policyJoiners.TryGetValue(memberAdditionPolicy.GetType(), out var joiner))
            throw new InvalidOperationException($"No way to join a clan of {memberAdditionPolicy.GetType().Name}.");
        return joiner.DoPolicy(clanID);
    });
}
