/*
 * Sends the group's donation traffic: giving a donation, paging through past ones and listing the
 * members' leaderboard. Each request fixes its method and path in the constructor and passes a
 * factory that builds the typed response from the JSON answer. Donating differs in that it also
 * adds a header through the request builder.
 */
using Kessik.Client.Net;
using Kessik.Client.Net.Logging;
using Kessik.Client.Social.Friends;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Features.LayerThree.Group;

/// <summary>A donation of the player's gems; its attempt's key goes in a header, so that a repeat gives the gems once.</summary>
public sealed class BuyGroupDonationRequestAndResponse(int groupId, string donationId, string attemptKey)
    : PlainRequest<BuyGroupGiftResponse>(
        POST, $"/api/social/group/donation/{Uri.EscapeDataString(donationId)}/donate/", answer => new(answer),
        new() { ["group"] = groupId })
{
    // A repeat of the same donation must be built with the same key; a new key marks a new
    // attempt.
    public string AttemptKey { get; } = attemptKey;

    protected override void AddHeaderOrParameterToRequestBuilder() => requestBuilder.AddHeader(PurchaseAttempt.Header, AttemptKey);
}

public sealed class BuyGroupGiftResponse : IData
{
    /// <summary>
    /// The answer is logged after redaction and no field of it is kept; a null answer is logged as
    /// empty text.
    /// </summary>
    public BuyGroupGiftResponse(JsonNode? response) =>
        Log.Info($"[BuyGroupGiftResponse]: {Redaction.ResponseBody(response?.ToJsonPrettyPrintString() ?? "")}");
}

/// <summary>
/// Building the response also stores the next page's number when the data store is open, so reading
/// an answer has an effect beyond the returned object.
/// </summary>
public sealed class DonationHistoryRequest(int groupId, int page)
    : PlainRequest<DonationHistoryResponse>(
        GET, $"/api/social/group/{groupId}/donation/history/?page={page}", answer => new(answer));

/// <summary>The path is the server's, its query as it stands.</summary>
public sealed class GetGroupMembersLeaderboardRequest(int groupId)
    : PlainRequest<GetGroupMembersLeaderboardResponse>(
        GET, string.Format(System.Globalization.CultureInfo.InvariantCulture, "/api/social/group/{0}/leaderboard/?offset=10/", groupId),
        answer => new(answer));

public sealed class GetGroupMembersLeaderboardResponse(JsonNode? response) : IData
{
    /// <summary>
    /// An answer that is not a JSON array gives an empty list, and null entries are dropped. Rank
    /// is taken from the row, not from its position.
    /// </summary>
    public List<GroupMemberLeaderboardDto> ResponseList { get; } =
    [
        .. (response as JsonArray ?? []).OfType<JsonNode>().Select(row => new GroupMemberLeaderboardDto
        {
            User = SocialProfilesDeserializer.GetDeserializedProfile(row.Child("user")),
            Role = row.Text("role"),
            Xp = row.GetInt("xp"),
            Nickname = row.Text("nickname"),
            Rank = row.GetInt("rank"),
        }),
    ];
}
