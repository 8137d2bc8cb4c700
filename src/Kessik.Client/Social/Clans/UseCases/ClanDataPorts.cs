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

    ExtendTagData GenerateClanExtendTagData(
        Cost? cost, TimeSpan extensionDuration, DateTime expirationDate, ClanTag clanTag,
        int daysBeforeTagExpirationToShowAlarm, TimeSpan reacquiringOpportunityDuration);

    EditClanData GenerateEditClanData(List<Cost> costs, Clan clan, ClanMemberAdditionPolicy? memberAdditionPolicy);

    List<ClanData> GenerateSuggestedClans(RequesterResult requesterResult, List<ClanAbility>? clanAbilities);

    List<ClanData> GenerateSearchedClans(RequesterResult requesterResult, List<ClanAbility>? clanAbilities);

    ClanData? GenerateOthersClanData(RequesterResult requesterResult);

    PlayerTagProfileData GenerateClanTagData(ClanTag clanTag, bool isTagHidden);

    TagState GenerateTagState(ClanTag? clanTag, TimeSpan reacquiringOpportunityDuration, int daysBeforeTagExpirationToShowAlarm);

    int? ExtractNextPageNumber<T>(RequesterResult requesterResult);

    List<ClanAction> GenerateClanActionHistory(RequesterResult requesterResult);
}

public interface ClanActionsHistoryGetterRequesterSecondaryPort
{
    /// <summary>On success a <see cref="PaginatedData{T}"/> of <see cref="ClanAction"/>.</summary>
    Task<RequesterResult> RequestToGetClanActionsHistory(int pageNumber);
}

public interface ClanJoinRequestsGetterRequesterSecondaryPort
{
    /// <summary>On success a <see cref="PaginatedData{T}"/> of <see cref="ClanJoinRequest"/>.</summary>
    Task<RequesterResult> RequestToGetClanJoinRequests(int pageNumber);
}

public interface ClanReleasedTagsGetterRequesterSecondaryPort
{
    /// <summary>On success a <see cref="PaginatedData{T}"/> of <see cref="ClanAttributeData"/>, each a <see cref="ClanTagData"/>.</summary>
    Task<RequesterResult> RequestToGetReleasedTags(string? searchQuery, int pageNumber);
}

public interface SearchedClanGetterRequesterSecondaryPort
{
    /// <summary>On success a <see cref="PaginatedData{T}"/> of <see cref="ClanData"/>.</summary>
    Task<RequesterResult> RequestToGetSearchedClans(string? query, int pageNumber);
}

public interface SuggestedClanGetterRequesterSecondaryPort
{
    /// <summary>On success a <see cref="PaginatedData{T}"/> of <see cref="ClanData"/>.</summary>
    Task<RequesterResult> RequestToGetSuggestedClans(int pageNumber);
}

public interface OthersClanGetterRequesterSecondaryPort
{
    /// <summary>On success one <see cref="ClanData"/>.</summary>
    Task<RequesterResult> RequestToGetOthersClan(int clanId);
}

public interface ClanTagDataGetterRequesterSecondaryPort
{
    /// <summary>On success the player's own <see cref="ClanTag"/>.</summary>
    Task<RequesterResult> RequestGetPlayerTag();

    /// <summary>On success the <see cref="PlayerTagState"/> that the server keeps for the player, read from his clan.</summary>
    Task<RequesterResult> RequestGetPlayerTagState();
}

/// <summary>Whether the player hides his clan's tag from others.</summary>
public sealed record PlayerTagState(bool IsHidden);

public interface ClanMainDataPropagatorSecondaryPort
{
    void Propagate(ClanMainData clanMainData);
}

public interface ClanManageClanDataPropagateSecondaryPort
{
    void PropagateData(ClanMainData clanMainData);
}

public interface ClanEditClanDataPropagatorSecondaryPort
{
    void PropagateData(EditClanData editClanData);
}

public interface ClanExtendTagDataPropagatorSecondaryPort
{
    void Propagate(ExtendTagData extendTagData);
}

public interface ClanReacquireTagDataPropagatorSecondaryPort
{
    void PropagateData(ReacquireTagData reacquireTagData);
}

public interface ClanSubmitTagDataPopagateSecondaryPort
{
    void PropagateData(SubmitTagData submitTagData);
}

public interface ClanSubmitReleasedTagDataPopagatorSecondaryPort
{
    void PropagateData(SubmitTagData submitTagData);
}

public interface ClanCreationDataPopagateSecondaryPort
{
    void PropagateData(CreateClanData createClanData);
}

public interface OthersClanDataPropagatorSecondaryPort
{
    void PropagateClanData(ClanData? clanData);
}

// A paged propagator is given no list and no next page when the page could not be fetched, so that a list tells a failure
// from an empty page.

public interface SuggestedClanDataPropagatorSecondaryPort
{
    void Propagate(List<ClanData>? clans, int? nextPageNumber);
}

public interface SearchedClansDataPropagatorSecondaryPort
{
    void PropagateData(List<ClanData>? clans, int? nextPageNumber);
}

public interface ClanActionsHistoryDataPropagatorSecondaryPort
{
    void PropagateData(List<ClanAction>? clanActions, int? nextPageNumber);
}

public interface ClanJoinRequestsDataPropagatorSecondaryPort
{
    void PropagateData(List<ClanJoinRequest>? clanJoinRequests, int? nextPageNumber);
}

public interface ClanReleasedTagsDataPropagatorSecondaryPort
{
    void PropagateData(List<ClanAttributeData>? releasedTags, int? nextPageNumber);
}
