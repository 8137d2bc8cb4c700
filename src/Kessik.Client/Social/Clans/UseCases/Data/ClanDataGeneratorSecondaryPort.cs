/*
 * Declares the step between clan state or server answers and the screens: what it returns is what
 * the propagators take. Some methods build from values the caller has already read from the
 * containers, others unpack a RequesterResult. For a paged answer the list and the next page
 * number come from two separate calls on the same result.
 */
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Tags;

namespace Kessik.Client.Social.Clans.UseCases;

/// <summary>Turns the clan state and the requesters' answers into what each screen shows.</summary>
public interface ClanDataGeneratorSecondaryPort
{
    ClanMainData GenerateClanMainData(
        Clan clan, ClanTag? clanTag, TimeSpan reacquiringOpportunityDuration, List<ClanAction> actionsHistory,
        List<ClanJoinRequest> clanJoinRequests, ClanRole? userClanRole, ClanMemberAdditionPolicy? memberAdditionPolicy,
        int daysBeforeTagExpirationToShowAlarm, ClanLevel? clanLevel, int totalNumberOfJoinRequests);

    SubmitTagData GenerateClanSubmitTagData(List<Cost> costs, TimeSpan activationDuration);

    CreateClanData GenerateCreateClanData(List<Cost> costs);

    /// <summary>
    /// The cost may be null, as CostRetriever.RetrieveCost gives null when no price of the asked
    /// class is held; the tag itself is required.
    /// </summary>
    ExtendTagData GenerateClanExtendTagData(
        Cost? cost, TimeSpan extensionDuration, DateTime expirationDate, ClanTag clanTag,
        int daysBeforeTagExpirationToShowAlarm, TimeSpan reacquiringOpportunityDuration);

    EditClanData GenerateEditClanData(List<Cost> costs, Clan clan, ClanMemberAdditionPolicy? memberAdditionPolicy);

    /// <summary>
    /// The abilities may be null, which is what ClanLevelContainer hands out, so an implementation
    /// must accept that.
    /// </summary>
    List<ClanData> GenerateSuggestedClans(RequesterResult requesterResult, List<ClanAbility>? clanAbilities);

    List<ClanData> GenerateSearchedClans(RequesterResult requesterResult, List<ClanAbility>? clanAbilities);

    ClanData? GenerateOthersClanData(RequesterResult requesterResult);

    PlayerTagProfileData GenerateClanTagData(ClanTag clanTag, bool isTagHidden);

    TagState GenerateTagState(ClanTag? clanTag, TimeSpan reacquiringOpportunityDuration, int daysBeforeTagExpirationToShowAlarm);

    /// <summary>
    /// T is the item type of the page inside the result, so it must match the request: ClanAction
    /// for the history, ClanJoinRequest for join requests.
    /// </summary>
    int? ExtractNextPageNumber<T>(RequesterResult requesterResult);

    List<ClanAction> GenerateClanActionHistory(RequesterResult requesterResult);
}
