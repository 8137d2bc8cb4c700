using Kessik.Client.Player.Users.Model;
using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

// Every actor is composed with the collaborators of its action, in one order for all; one that its flow has no use for
// (most are handed a feasibility checker that only the founder and the policy changer ask) stays unread, not kept in a field.
#pragma warning disable CS9113

/// <summary>An open clan: the player is a member at once; the clan itself comes with the next load.</summary>
public sealed class OpenToJoinCLanJoiner(
    ClanJoinRequesterSecondaryPort requester, ClanMemberAdditionPolicyInitializerPrimaryPort policyInitializer,
    UserMembershipRetriever userMembershipRetriever, ClanInitializerPrimaryPort clanInitializer,
    ClanJoinSucceedNotifierSecondaryPort succeedNotifier, ClanJoinFailureNotifierSecondaryPort failureNotifier)
    : SpecificClanJoiningPolicyJoiner
{

    public async Task DoPolicy(int clanID)
    {
        await RequesterResults.Route(requester.RequestToJoinClan(clanID), failureNotifier.Notify, _ =>
        {
            policyInitializer.SetClanMemberAdditionPolicy(new AddEveryonePolicy());
            userMembershipRetriever.Retrieve()?.ChangeClanRole(new NormalMember());
            succeedNotifier.Notify(new JoinedToClanSucceed());
        });
    }
}
