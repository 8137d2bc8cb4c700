using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

/// <summary>A request-only clan: the player asks, and stays outside until the leader accepts.</summary>
public sealed class RequestToJoinClanJoiner(
    ClanJoinSucceedNotifierSecondaryPort succeedNotifier, ClanJoinFailureNotifierSecondaryPort failureNotifier,
    ClanCreateJoiningRequestRequesterSecondaryPort requester) : SpecificClanJoiningPolicyJoiner
{
    public async Task DoPolicy(int clanID)
    {
        await RequesterResults.Route(
            requester.RequestToCreateJoinRequest(clanID), failureNotifier.Notify,
            _ => succeedNotifier.Notify(new JoinRequestSentSucceeded()));
    }
}
