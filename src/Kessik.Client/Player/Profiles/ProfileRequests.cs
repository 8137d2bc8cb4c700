/*
 * Fetches other players' profiles and sends friend requests. A profile requester creates its
 * request, whose answer becomes a ProfileResponseDto by way of the JSON model, and then maps that
 * to the ProfileResponse that callers get; a failure goes to ProfileRequests.Failed and comes back
 * as null. A friend request has no typed answer and yields just a bool. The requesters keep no
 * state between calls, and the installers at the end register one instance of each.
 */
using Kessik.Client.Net;
using Kessik.Client.Player.Users.Records;
using Kessik.Core.Services;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Player.Profiles;

/// <summary>
/// Both requesters create this even when the server sends no avatar, so test Current for null and
/// not just the avatar itself.
/// </summary>
public sealed record ProfileAvatar(string? Current);

/// <summary>
/// Null as a whole when the profile was fetched by id. Fetched by account id it is present, with
/// null members where the server gave no maturity level.
/// </summary>
public sealed record ProfileMaturityLevel(int? Id, int? Index, int? StartMaturity, int? NextLevelStartMaturity);

/// <summary>
/// A player without a clan in the answer still gets one of these from the account id request, with
/// its members null; test Tag or Id to learn whether there is a clan.
/// </summary>
public sealed record ProfileClan(string? Tag, int? Id, string? Role);

/// <summary>Another player's profile, as the match's popups show it. The two ways of fetching it fill different fields.</summary>
public sealed record ProfileResponse(
    int Id, string? QuorvelId, ProfileAvatar? Avatar, string? ProfileName, int Cup, int CityWins, int CityLoses, int RizovWins,
    int RizovLoses, int RorivaLoses, int RorivaWins, ProfileMaturityLevel? MaturityLevel, ProfileClan? Clan,
    int? SeasonPassSubscriptionType)
{
    /// <summary>
    /// Already the theme's name, as ProfileResponseDto resolved it, and not the raw JSON value.
    /// </summary>
    public string? ProfileTheme { get; init; }

    public int Xp { get; init; }

    public int? Level { get; init; }
}

/// <summary>The profile's JSON record; keys other than these are ignored.</summary>
public sealed class ProfileResponseModel
{
    /// <summary>
    /// The plain int members read as 0 when their key is left out, so an absent count cannot be
    /// told from a real zero. The nullable ones keep that difference.
    /// </summary>
    [JsonProperty("id")] public int Id { get; init; }
    [JsonProperty("quorvel_id")] public string? QuorvelId { get; init; }
    [JsonProperty("app_id")] public string? GameAppId { get; init; }
    [JsonProperty("avatar")] public AvatarRecord? Avatar { get; init; }
    [JsonProperty("profile_name")] public string? ProfileName { get; init; }
    /// <summary>
    /// Kept as a raw token, so that reading the record does not depend on the shape of the theme's
    /// value; ProfileResponseDto has PlayerGoldenNameThemeReader turn it into a name.
    /// </summary>
    [JsonProperty("profile_theme")] public JToken? ProfileTheme { get; init; }
    [JsonProperty("xp")] public int Xp { get; init; }
    [JsonProperty("cup")] public int Cup { get; init; }
    [JsonProperty("level")] public int? Level { get; init; }
    [JsonProperty("city_wins")] public int CityWins { get; init; }
    [JsonProperty("city_loses")] public int CityLoses { get; init; }
    [JsonProperty("rizov_wins")] public int RizovWins { get; init; }
    [JsonProperty("rizov_loses")] public int RizovLoses { get; init; }
    [JsonProperty("roriva_loses")] public int RorivaLoses { get; init; }
    [JsonProperty("roriva_wins")] public int RorivaWins { get; init; }
    [JsonProperty("maturity_level")] public MaturityLevelRecord? MaturityLevel { get; init; }
    [JsonProperty("clan")] public ClanRecord? Clan { get; init; }
    [JsonProperty("season_pass_subscription_type")] public int? SeasonPassSubscriptionType { get; init; }

    public sealed class AvatarRecord
    {
        [JsonProperty("current")] public string? Current { get; init; }
    }

    /// <summary>
    /// The members are nullable so that a missing index stays apart from index 0.
    /// </summary>
    public sealed class MaturityLevelRecord
    {
        [JsonProperty("id")] public int? Id { get; init; }
        [JsonProperty("index")] public int? Index { get; init; }
        [JsonProperty("start_maturity")] public int? StartMaturity { get; init; }
        [JsonProperty("next_level_start_maturity")] public int? NextLevelStartMaturity { get; init; }
    }

    public sealed class ClanRecord
    {
        [JsonProperty("tag")] public string? Tag { get; init; }
        [JsonProperty("id")] public int? Id { get; init; }
        [JsonProperty("role")] public string? Role { get; init; }
    }
}

/// <summary>The typed answer of both profile requests: the record's fields, the theme as its name.</summary>
public sealed class ProfileResponseDto : IData
{
    /// <summary>
    /// Both profile requests pass this constructor as their answer reader, so a change to the
    /// mapping affects fetching by id and by account id alike.
    /// </summary>
    public ProfileResponseDto(JsonNode? answer)
    {
        // A null answer is logged as empty text instead of failing at this step.
        var text = answer?.ToJsonString() ?? "";
        // Logged before the record is read, so that an answer which cannot be parsed still shows
        // up in the log.
        Log.Info($"[PlayerProfileGetterRequest] {text}");
        // The record is needed just while the values are copied, and its JsonProperty names are
        // the contract with the server. A new field needs a property there, a property here and a
        // line in this constructor.
        var record = answer.ReadAs<ProfileResponseModel>();
        (Id, QuorvelId, GameAppId, Avatar, ProfileName) = (record.Id, record.QuorvelId, record.GameAppId, record.Avatar, record.ProfileName);
        (Xp, Cup, CityWins, CityLoses, RizovWins, RizovLoses) =
            (record.Xp, record.Cup, record.CityWins, record.CityLoses, record.RizovWins, record.RizovLoses);
        (RorivaLoses, RorivaWins, MaturityLevel, Clan) = (record.RorivaLoses, record.RorivaWins, record.MaturityLevel, record.Clan);
        SeasonPassSubscriptionType = record.SeasonPassSubscriptionType;
        ProfileTheme = PlayerGoldenNameThemeReader.ReadThemeName(record.ProfileTheme);
    }

    public int Id { get; }
    public string? QuorvelId { get; }
    public string? GameAppId { get; }
    public ProfileResponseModel.AvatarRecord? Avatar { get; }
    public string? ProfileName { get; }
    public string? ProfileTheme { get; }
    public int Xp { get; }
    public int Cup { get; }
    public int? Level { get; }
    public int CityWins { get; }
    public int CityLoses { get; }
    public int RizovWins { get; }
    public int RizovLoses { get; }
    public int RorivaLoses { get; }
    public int RorivaWins { get; }
    public ProfileResponseModel.MaturityLevelRecord? MaturityLevel { get; }
    public ProfileResponseModel.ClanRecord? Clan { get; }
    public int? SeasonPassSubscriptionType { get; }
}

/// <summary>A player's profile by their id on the server.</summary>
public sealed class PlayerProfileGetterRequest(string playerId)
    : PlainRequest<ProfileResponseDto>(HTTPRequestType.GET, "/api/player/" + Uri.EscapeDataString(playerId) + "/", answer => new(answer))
{
    /// <summary>
    /// The id as it was given; the path holds the escaped form, so an id with a slash stays one
    /// path segment ("a/b" becomes "a%2Fb").
    /// </summary>
    public string PlayerId { get; } = playerId;
}

/// <summary>A player's profile by their account id, the code that players share.</summary>
public sealed class PlayerProfileGetterWithOrganizationIdRequest(string organizationId) : PlainRequest<ProfileResponseDto>(
    HTTPRequestType.GET, "/api/player/retrieve_by_quorvel_id/" + Uri.EscapeDataString(organizationId) + "/", answer => new(answer))
{
    /// <summary>
    /// Unescaped, unlike the copy in the path.
    /// </summary>
    public string OrganizationId { get; } = organizationId;
}

/// <summary>A friend request, to a player named by one of their id, code or number.</summary>
public sealed class FindPlayerRequest(string? playerId, string? quorvelId, string? mobileNumber) : PlainRequest(
    HTTPRequestType.POST, "/api/player/friendship/request/",
    new() { ["player_id"] = playerId, ["quorvel_id"] = quorvelId, ["mobile_number"] = mobileNumber });

/// <summary>
/// Kept apart from Service, so that code which just needs a profile can depend on this one method;
/// PlayerProfileGetterRequestService joins the two for registration.
/// </summary>
public interface PlayerProfileGetterRequester
{
    /// <summary>None when the request fails.</summary>
    Task<ProfileResponse?> SendRequest(string profileId);
}

public interface PlayerProfileGetterWithOrganizationIdRequester
{
    /// <summary>None when the request fails.</summary>
    Task<ProfileResponse?> SendRequest(string organizationId);
}

public interface AddFriendRequester
{
    /// <summary>True when the server accepted the request. In the match only the player's id is given.</summary>
    Task<bool> SendRequest(string? playerId, string? quorvelId, string? mobileNumber);
}

public interface PlayerProfileGetterRequestService : Service, PlayerProfileGetterRequester;

public interface PlayerProfileGetterWithOrganizationIdRequestService : Service, PlayerProfileGetterWithOrganizationIdRequester;

public interface AddFriendRequesterService : Service, AddFriendRequester;

/// <summary>By id: no clan or maturity, which the match does not show.</summary>
public sealed class PlayerProfileGetterRequesterImplementation : PlayerProfileGetterRequestService
{
    /// <summary>
    /// Id is 0 in this result, so a caller that needs the player's id must keep the profileId it
    /// passed in. Clan, maturity level and season pass are null here because they are not passed
    /// on, which says nothing about the player. The cast gives the success handler the same
    /// nullable result type as Failed.
    /// </summary>
    public Task<ProfileResponse?> SendRequest(string profileId) => new PlayerProfileGetterRequest(profileId).Ask(
        dto => (ProfileResponse?)(new ProfileResponse(0, dto.QuorvelId, new(dto.Avatar?.Current), dto.ProfileName, dto.Cup,
            dto.CityWins, dto.CityLoses, dto.RizovWins, dto.RizovLoses, dto.RorivaLoses, dto.RorivaWins, null, null, null)
        {
            ProfileTheme = dto.ProfileTheme,
        }),
        ProfileRequests.Failed);
}

/// <summary>By account id: with the clan and the maturity, without the Roriva's counts.</summary>
public sealed class PlayerProfileGetterWithOrganizationIdRequesterImplementation : PlayerProfileGetterWithOrganizationIdRequestService
{
    /// <summary>
    /// The two zeros stand in the places of RorivaLoses and RorivaWins and mean that the counts are
    /// not passed on, not that none were played. The arguments are positional and many are ints, so
    /// a swapped pair would still compile; keep them in the order of the ProfileResponse
    /// parameters.
    /// </summary>
    public Task<ProfileResponse?> SendRequest(string organizationId) => new PlayerProfileGetterWithOrganizationIdRequest(organizationId).Ask(
        dto => (ProfileResponse?)(new ProfileResponse(dto.Id, dto.QuorvelId, new(dto.Avatar?.Current), dto.ProfileName, dto.Cup,
            dto.CityWins, dto.CityLoses, dto.RizovWins, dto.RizovLoses, 0, 0,
            new(dto.MaturityLevel?.Id, dto.MaturityLevel?.Index, dto.MaturityLevel?.StartMaturity, dto.MaturityLevel?.NextLevelStartMaturity),
            new(dto.Clan?.Tag, dto.Clan?.Id, dto.Clan?.Role), null)
        {
            ProfileTheme = dto.ProfileTheme,
        }),
        ProfileRequests.Failed);
}

/// <summary>Refusals are the server's to word; here a failure is only a false.</summary>
public sealed class AddFriendRequesterImplementation : AddFriendRequesterService
{
    public Task<bool> SendRequest(string? playerId, string? quorvelId, string? mobileNumber)
    {
        var request = new FindPlayerRequest(playerId, quorvelId, mobileNumber);
        // Has to come before Succeeds, which runs the request with the settings it has by then.
        request.SetHandleError(false);
        // Goes through Succeeds and not Ask, so ProfileRequests.Failed is not involved and this
        // class logs nothing about a refusal.
        return request.Succeeds();
    }
}

internal static class ProfileRequests
{
    /// <summary>
    /// The shared failure handler of both profile requests. It gets the response text, logs it and
    /// returns null, so callers must check the result for null to notice a failure.
    /// </summary>
    public static ProfileResponse? Failed(string response)
    {
        Log.Error("Unhandled error: " + response);
        return null;
    }
}

public sealed class PlayerProfileGetterRequesterInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new PlayerProfileGetterRequesterImplementation());
}

public sealed class PlayerProfileGetterWithOrganizationIdRequesterInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new PlayerProfileGetterWithOrganizationIdRequesterImplementation());
}

public sealed class AddFriendRequesterInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new AddFriendRequesterImplementation());
}
