/*
 * Assembles the one record that both the clan page and the manage popup show. Read() pulls each
 * piece from its retriever, synchronously and afresh on each call, and leaves the combining to the
 * generator; it keeps no result between calls.
 */
namespace Kessik.Client.Social.Clans.UseCases;

internal sealed class MainDataReader(
    ClanDataGeneratorSecondaryPort generator, ClanRetriever clanRetriever, ClanTagRetriever tagRetriever,
    ClanActionsHistoryRetriever historyRetriever, JoinRequestsRetriever joinRequestsRetriever,
    UserMembershipRetriever userMembershipRetriever, ClanMemberAdditionPolicyRetriever policyRetriever,
    ClanLevelRetriever levelRetriever)
{
    /// <exception cref="InvalidOperationException">The player has no clan.</exception>
    public ClanMainData Read()
    {
        // The clan is the only piece checked here: the tag and role are passed on even when null.
        var clan = clanRetriever.RetrieveClan() ?? throw new InvalidOperationException("The player has no clan.");
        var tag = tagRetriever.GetClanTag();
        var level = levelRetriever.RetrieveCurrentLevel();
        var reacquiring = tagRetriever.GetReacquiringOpportunityDuration();
        var alarmDays = tagRetriever.GetDaysBeforeTagExpirationToShowAlarm();
        var history = historyRetriever.RetrieveHistory();
        var requests = joinRequestsRetriever.RetrieveAllRequests();
        // No membership gives a null role instead of an exception.
        var role = userMembershipRetriever.Retrieve()?.GetClanRole();
        var policy = policyRetriever.RetrieveClanMemberAdditionPolicy();
        // Asked of the retriever separately, not counted from the requests list above.
        var total = joinRequestsRetriever.GetAllRequestsCount();
        return generator.GenerateClanMainData(clan, tag, reacquiring, history, requests, role, policy, alarmDays, level, total);
    }
}
