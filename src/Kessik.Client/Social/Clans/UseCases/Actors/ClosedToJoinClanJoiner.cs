using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

/// <summary>A closed clan takes nobody; nothing is asked of the server.</summary>
public sealed class ClosedToJoinClanJoiner(ClanJoinFailureNotifierSecondaryPort failureNotifier) : SpecificClanJoiningPolicyJoiner
{
    public Task DoPolicy(int clanID)
    {
        failureNotifier.Notify(new ClanIsClosedToJoinError());
        return Task.CompletedTask;
    }
}
