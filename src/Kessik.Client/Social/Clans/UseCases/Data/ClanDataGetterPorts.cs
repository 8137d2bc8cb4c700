using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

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
