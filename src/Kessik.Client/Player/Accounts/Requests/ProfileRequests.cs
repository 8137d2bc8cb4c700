/*
 * Reads and changes player profiles, with each path built by PlayerPath from the player's id.
 * Changes to the player's own profile, and the reading of it, go through AccountAnswerRequest, so
 * their answers replace the stored record. Another player's profile and the price of a rename are
 * plain answers, parsed once on construction and handed out by a getter.
 */
using Kessik.Client.Net;
using Kessik.Client.Player.Users.Records;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Player.Accounts.Requests;

internal static class PlayerPath
{
    /// <summary>
    /// Escapes the id so that it stays one path segment: "42" with "update/" gives
    /// /api/player/42/update/, and without a rest /api/player/42/.
    /// </summary>
    public static string Of(string id, string rest = "") => $"/api/player/{Uri.EscapeDataString(id)}/{rest}";

    public static string Update(string id) => Of(id, "update/");

    /// <summary>
    /// Serves two requests that differ only in verb: GET asks the price, POST makes the change.
    /// </summary>
    public static string Rename(string id) => Of(id, "change/profile_name/");
}

/// <summary>Sends only what is given: a name or avatar that is not empty, an age code other than -1.</summary>
public sealed class EditProfileDataRequest(
    string id, string profileName, string avatarID, int ageClassificationCode, bool? isSearchable)
    : AccountAnswerRequest(POST, PlayerPath.Update(id), new()
    {
        ["profile_name"] = profileName == "" ? null : (JsonNode)profileName,
        ["avatar"] = avatarID == "" ? null : new JsonObject { ["current"] = avatarID },
        ["age_range"] = ageClassificationCode == -1 ? null : (JsonNode)ageClassificationCode,
        ["is_searchable"] = isSearchable is { } searchable ? (JsonNode)searchable : null,
    });

public sealed class EditProfileNameRequest(string playerId, string profileName)
    : AccountAnswerRequest(POST, PlayerPath.Rename(playerId), new() { ["profile_name"] = profileName });

public sealed class GetEditProfileNameCostRequest(string playerId)
    : PlainRequest<GetEditProfileNameCostResponseData>(GET, PlayerPath.Rename(playerId), answer => new(answer));

public sealed class GetEditProfileNameCostResponseData(JsonNode? answer) : IData
{
    /// <summary>
    /// An answer without an amount counts as a price of 1000, not as free.
    /// </summary>
    private readonly int cost = answer.GetInt("amount", 1000);

    public int GetChangeProfileCost() => cost;
}

public sealed class GetThisUserProfileInfoRequest(string id) : AccountAnswerRequest(GET, PlayerPath.Of(id));

public sealed class GetOtherUserProfileInfoRequest(string id)
    : PlainRequest<OtherUserProfileResponseData>(GET, PlayerPath.Of(id), answer => new(answer));

public sealed class OtherUserProfileResponseData(JsonNode? answer) : IData
{
    /// <summary>
    /// A profile that does not say whether it is searchable counts as searchable. Xp, level and
    /// losses are not read here and stay zero.
    /// </summary>
    private readonly OtherUserProfileDataStructure profile = new(
        answer.GetInt("id"), answer.GetString("profile_name"), answer.GetJsonNode("avatar").GetString("current"),
        answer.GetInt("cup"),
        answer.GetInt("city_wins"), answer.GetInt("rizov_wins"), answer.GetInt("roriva_wins"), answer.GetString("quorvel_id"),
        answer.GetBoolean("is_searchable", true), ProfileThemeReader.ReadThemeNameFrom(answer),
        answer.GetJsonNode("clan").GetString("tag", null));

    public OtherUserProfileDataStructure GetOtherProfileData() => profile;
}
